using System.Globalization;
using Engine;

namespace Quenloft.Tilvara.UI.Renderers;

/// <summary>
/// A tile drawn on the canvas in the current tile theme, for the strip that shows the last removed pair. The board's
/// own tiles live in the world under the moving camera; this one stays where the display puts it.
/// </summary>
public sealed class UITileView : Component
{
    public Image? _Body;
    public Image? _Face;

    private TileType? _TileType;

    public TileType? TileType => _TileType;

    /// <summary>Gives the view a kind and draws it in the current tile theme.</summary>
    public void Set(TileType tileType)
    {
        _TileType = tileType;
        if (!AssetBundleProvider.HasInstance)
            return;
        var wanted = (GameStore.Instance?.ConfigData?.CurTileBgTheme ?? 7).ToString(CultureInfo.InvariantCulture);
        var catalogue = AssetBundleProvider.Instance;
        catalogue.GetTileTheme(wanted, theme =>
        {
            var found = theme ?? catalogue.GetPieceTheme(Piece.DefaultTheme);
            if (found is null || IsDestroyed || _TileType is not { } kind)
                return;
            var group = (int)kind.TileGroup;
            if (_Face is not null && group < found.Sprites.Count && kind.ID >= 0 && kind.ID < found.Sprites[group].Sprites.Count)
                _Face.Sprite = ThemeSprites.Resolve(found.Sprites[group].Sprites[kind.ID]);
            if (_Body is not null)
                _Body.Sprite = ThemeSprites.Resolve(found.Background);
        });
    }
}
