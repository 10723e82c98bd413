using Engine;
using Palvex.Essentials;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// The preview pictures of tile themes and backgrounds, by the index the player's settings hold. An index outside
/// the store's lists shows the first entry.
/// </summary>
internal sealed class ThemePreviews
{
    private readonly Dictionary<string, Sprite?> _Sprites = new(StringComparer.Ordinal);

    /// <summary>The whole-tile preview of tile theme <paramref name="index"/>.</summary>
    public static Sprite? Tiles(GameStore store, int index)
    {
        if (Pick(store.TilesTheme, index) is not { } name)
            return null;
        var theme = AssetBundleProvider.Instance.GetPieceTheme(name);
        return theme is null ? null : Load(AssetBundleProvider.ThemesBundle, theme.CompleteBackground);
    }

    /// <summary>The picture of background <paramref name="index"/>.</summary>
    public static Sprite? Background(GameStore store, int index) =>
        ScreenBackground.Of(index >= 0 && index < Math.Max(1, store.BackgroundsTheme.Count) ? index : 0);

    private static string? Pick(List<string> names, int index) =>
        names.Count == 0 ? null : names[index >= 0 && index < names.Count ? index : 0];

    private static Sprite? Load(string bundle, string? asset)
    {
        if (string.IsNullOrEmpty(asset))
            return null;
        var cache = World.Current.State<ThemePreviews>();
        if (cache._Sprites.TryGetValue(asset, out var sprite))
            return sprite;
        try
        {
            sprite = AssetBundleManager.Instance.LoadAsset<Sprite>(bundle, asset);
        }
        catch (AssetBundleException e)
        {
            Log.Error("[ThemePreviews] " + e.Message);
        }
        cache._Sprites[asset] = sprite;
        return sprite;
    }
}
