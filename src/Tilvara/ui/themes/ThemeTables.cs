using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// The theme assets and pictures behind the ids the choosers and the player's records hold. An id outside the
/// store's name lists, or one that names no theme, finds nothing, never an exception.
/// </summary>
internal static class ThemeTables
{
    /// <summary>The name of tile theme or background <paramref name="id"/>, or none.</summary>
    public static string? NameOf(UnlockType type, int id)
    {
        var names = type == UnlockType.Tile ? GameStore.Instance?.TilesTheme : GameStore.Instance?.BackgroundsTheme;
        return names is not null && id >= 0 && id < names.Count && names[id].Length > 0 ? names[id] : null;
    }

    /// <summary>Whether the theme is a calendar prize, which coins cannot buy.</summary>
    public static bool IsSpecial(UnlockType type, int id)
    {
        if (NameOf(type, id) is not { } name || !AssetBundleProvider.HasInstance)
            return false;
        var catalogue = AssetBundleProvider.Instance;
        return type == UnlockType.Tile
            ? catalogue.GetPieceTheme(name)?.isSpecial ?? false
            : catalogue.GetBackgroundTheme(name)?.IsSpecial ?? false;
    }

    /// <summary>The preview: a tile theme's whole set of faces, a background's picture.</summary>
    public static Sprite? PreviewOf(UnlockType type, int id)
    {
        if (NameOf(type, id) is not { } name || !AssetBundleProvider.HasInstance)
            return null;
        var catalogue = AssetBundleProvider.Instance;
        if (type == UnlockType.Tile)
            return catalogue.GetPieceBackgroundTheme(name) is { CompleteBackground.Length: > 0 } theme ? ThemeSprites.Resolve(theme.CompleteBackground) : null;
        return catalogue.GetBackgroundTheme(name) is { BackGround.Length: > 0 } background ? ThemeSprites.Resolve(background.BackGround) : null;
    }

    /// <summary>The ids that name a theme, in order.</summary>
    public static List<int> Ids(UnlockType type)
    {
        var names = type == UnlockType.Tile ? GameStore.Instance?.TilesTheme : GameStore.Instance?.BackgroundsTheme;
        var ids = new List<int>();
        for (var i = 0; i < (names?.Count ?? 0); i++)
            if (names![i].Length > 0)
                ids.Add(i);
        return ids;
    }
}
