using System.Collections;
using Engine;
using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>
/// The catalogue's theme groups over the toolkit's labelled assets: tile themes by <c>TILES_LOCAL</c> and
/// <c>TILE_&lt;name&gt;</c>, backgrounds by <c>BACKGROUND_LOCAL</c> and <c>GROUP_&lt;name&gt;</c>. The local group
/// ships with the program; nothing is downloadable on the desktop, so the downloadable group finds nothing.
/// </summary>
public sealed class LabelledThemeGroups : IThemeGroups
{
    /// <summary>The entry type of a background: made into a <see cref="ThemeBackground"/> object.</summary>
    public const string BackgroundType = "Background";

    /// <summary>The entry type of a tile theme: read from its bundle as a <see cref="TilesTypeAsset"/>.</summary>
    public const string TileThemeType = "TilesTypeAsset";

    /// <summary>Tells the current world's groups how backgrounds and tile themes are made, and gives the catalogue these groups.</summary>
    public static void Install(AssetBundleProvider catalogue)
    {
        var groups = LabelledAssetGroups.Current;
        groups.RegisterAssetType(BackgroundType, ThemeBackground.Build);
        groups.RegisterAssetType(TileThemeType, ReadTileTheme);
        catalogue.ThemeGroups = new LabelledThemeGroups();
    }

    private static LabelledAssetsManager Manager => LabelledAssetsManager.Instance;

    public IEnumerator LoadLocalBackground(string name, Action<GameObject> onFound, Action? onNotFound) =>
        Manager.LoadLocalBackground(name, onFound, onNotFound);

    public IEnumerator LoadRemoteBackground(string name, Action<GameObject> onFound, Action? onNotFound) =>
        Manager.LoadRemoteBackground(name, onFound, onNotFound);

    public IEnumerator LoadLocalTileTheme(string name, Action<TilesTypeAsset> onFound, Action? onNotFound) =>
        Manager.LoadLocalTileTheme(name, onFound, onNotFound);

    public IEnumerator LoadRemoteTileTheme(string name, Action<TilesTypeAsset> onFound, Action? onNotFound) =>
        Manager.LoadRemoteTileTheme(name, onFound, onNotFound);

    // Named as its bundle asset, as the themes bundle names it: the catalogue keeps its cache by that name, and an
    // entry that stands for another theme (the local loader's fallback "2") hands out that theme's own record.
    private static object? ReadTileTheme(LabelledAssetEntry entry)
    {
        var theme = AssetBundleManager.Instance.LoadAsset<TilesTypeAsset>(entry.Bundle, entry.Asset);
        if (theme is not null && string.IsNullOrEmpty(theme.name))
            theme.name = entry.Asset;
        return theme;
    }
}
