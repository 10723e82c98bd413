using SkiaSharp;

namespace ArtForge.Tiles;

/// <summary>
/// The shape of one tile sprite. The sprite covers exactly one slot of the board (3.7 × 4.9 world units at
/// 30 pixels a unit); the face lies top-left and the tile's thickness shows on the right and bottom, 0.3 units
/// deep, the same as the shift of one floor, so a tile on the floor above covers the face below it exactly.
/// </summary>
public static class TileGeometry
{
    public const int Width = 111;
    public const int Height = 147;
    public const float Depth = 9f;
    public const float Radius = 10f;

    public static readonly SKRect Face = new(0.5f, 0.5f, Width - Depth - 0.5f, Height - Depth - 0.5f);

    /// <summary>Where the symbol of a suit tile goes, leaving the top-left corner for the small index.</summary>
    public static readonly SKRect SymbolBox = new(15, 17, 89, 129);

    /// <summary>Where a single large symbol goes (winds, dragons, flowers, seasons).</summary>
    public static readonly SKRect WideBox = new(10, 12, 92, 128);

    public static SKPoint IndexAt => new(11.5f, 13f);

    public static SKRoundRect FaceShape(float inset = 0, float dx = 0, float dy = 0)
    {
        var r = new SKRect(Face.Left + inset + dx, Face.Top + inset + dy, Face.Right - inset + dx, Face.Bottom - inset + dy);
        return new SKRoundRect(r, Math.Max(1, Radius - inset), Math.Max(1, Radius - inset));
    }
}
