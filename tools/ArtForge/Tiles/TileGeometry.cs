using SkiaSharp;

namespace ArtForge.Tiles;

/// <summary>
/// The shape of one tile sprite, in design units of 30 to a world unit: the sprite covers exactly one slot of the
/// board (3.7 × 4.9 world units, 111 × 147 design units). The face lies top-left and the tile's thickness shows on
/// the right and bottom, 16 units deep: nearly twice the shift of one floor (9 units), so that a tile on a higher
/// floor shows a plain edge over the one below it even on a small board. Sprites are rendered <see cref="Scale"/>
/// pixels to a design unit, enough for the largest tiles a maximised window shows.
/// </summary>
public static class TileGeometry
{
    public const int Width = 111;
    public const int Height = 147;
    public const float Depth = 16f;
    public const float Radius = 10f;

    /// <summary>How far a tile on the next floor lies up and to the left, as the game places it.</summary>
    public const float FloorShift = 9f;

    /// <summary>Pixels per design unit in the rendered sprites (60 pixels to a world unit).</summary>
    public const int Scale = 2;

    public const int PixelWidth = Width * Scale;
    public const int PixelHeight = Height * Scale;

    public static readonly SKRect Face = new(0.5f, 0.5f, Width - Depth - 0.5f, Height - Depth - 0.5f);

    /// <summary>The face the symbols are laid out on; <see cref="FitFace"/> brings it onto <see cref="Face"/>.</summary>
    public static readonly SKRect DesignFace = new(0.5f, 0.5f, Width - FloorShift - 0.5f, Height - FloorShift - 0.5f);

    /// <summary>Where the symbol of a suit tile goes, leaving the top-left corner for the small index (on the design face).</summary>
    public static readonly SKRect SymbolBox = new(15, 17, 89, 129);

    /// <summary>Where a single large symbol goes (winds, dragons, flowers, seasons), on the design face.</summary>
    public static readonly SKRect WideBox = new(10, 12, 92, 128);

    public static SKPoint IndexAt => new(11.5f, 13f);

    public static SKRoundRect FaceShape(float inset = 0, float dx = 0, float dy = 0)
    {
        var r = new SKRect(Face.Left + inset + dx, Face.Top + inset + dy, Face.Right - inset + dx, Face.Bottom - inset + dy);
        return new SKRoundRect(r, Math.Max(1, Radius - inset), Math.Max(1, Radius - inset));
    }

    /// <summary>Scales the canvas so that what is drawn on the design face lands, undistorted and centred, on the face.</summary>
    public static void FitFace(SKCanvas canvas)
    {
        var k = Math.Min(Face.Width / DesignFace.Width, Face.Height / DesignFace.Height);
        canvas.Translate(Face.MidX - DesignFace.MidX * k, Face.MidY - DesignFace.MidY * k);
        canvas.Scale(k);
    }

    /// <summary>Renders a drawing in design units into a sprite of <see cref="PixelWidth"/> × <see cref="PixelHeight"/> pixels.</summary>
    public static SKImage Render(Action<SKCanvas> draw) =>
        Drawing.Raster.Render(PixelWidth, PixelHeight, c =>
        {
            c.Scale(Scale);
            draw(c);
        });
}
