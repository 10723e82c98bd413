using System.Globalization;

namespace Quenloft.Tilvara;

// The tile's sprites from the current tile theme, which arrives later through the catalogue.
public partial class Piece
{
    /// <summary>The theme every tile falls back to.</summary>
    public const string DefaultTheme = "7";

    /// <summary>The tile theme the sprites were last taken from.</summary>
    public string? ThemeName { get; private set; }

    partial void ApplyTileTheme()
    {
        if (!AssetBundleProviderExists)
            return;
        var wanted = (GameStore.Instance?.ConfigData?.CurTileBgTheme ?? int.Parse(DefaultTheme, CultureInfo.InvariantCulture))
            .ToString(CultureInfo.InvariantCulture);
        var catalogue = AssetBundleProvider.Instance;
        catalogue.GetTileTheme(wanted, theme =>
        {
            if (theme != null)
            {
                TakeSprites(theme);
                return;
            }
            catalogue.GetTileTheme(DefaultTheme, fallback =>
            {
                if ((fallback ?? catalogue.GetPieceTheme(DefaultTheme)) is { } found)
                    TakeSprites(found);
            });
        });
    }

    private static bool AssetBundleProviderExists => AssetBundleProvider.HasInstance;

    // The theme comes a few frames later; the tile may have been given back or given another kind meanwhile.
    private void TakeSprites(TilesTypeAsset theme)
    {
        if (IsDestroyed || _TileType is not { } kind)
            return;
        ThemeName = theme.name;
        var group = (int)kind.TileGroup;
        if (_Symbol != null && group < theme.Sprites.Count && kind.ID >= 0 && kind.ID < theme.Sprites[group].Sprites.Count)
            _Symbol.Sprite = ThemeSprites.Resolve(theme.Sprites[group].Sprites[kind.ID]);
        if (_Background != null)
            _Background.Sprite = ThemeSprites.Resolve(theme.Background);
        if (_Outline_Outer != null)
            _Outline_Outer.Sprite ??= ThemeSprites.Resolve(ThemeSprites.OutlineReference);
    }
}
