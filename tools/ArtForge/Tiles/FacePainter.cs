/*
 * Chooses the painter for a tile kind by its group and then prints the corner index on top of the
 * picture. A pen built for each call carries the canvas, theme and fonts to the painters. The suit
 * painters receive the number counted from one, while the wind, dragon, flower and season painters
 * receive the zero-based index.
 */
using ArtForge.Drawing;
using SkiaSharp;

namespace ArtForge.Tiles;

/// <summary>Draws the symbol sprite of one tile kind: its picture and the small index in the upper left corner.</summary>
public static class FacePainter
{
    /// <summary>
    /// Looked up with the same index that HonourPainter.Wind receives, so the order here has to
    /// agree with the winds drawn there.
    /// </summary>
    private static readonly string[] _WindLetters = { "E", "S", "W", "N" };

    public static void Paint(SKCanvas canvas, TileTheme theme, Fonts fonts, TileKind kind)
    {
        var pen = new SymbolPen(canvas, theme, fonts);
        var n = kind.Index + 1;
        switch (kind.Group)
        {
            case TileGroup.NumbersDots:
                SuitPainter.Dots(pen, n);
                Index(pen, n.ToString(), pen.P.Blue);
                break;
            case TileGroup.NumbersBamboo:
                SuitPainter.Bamboo(pen, n);
                Index(pen, n.ToString(), pen.P.Green);
                break;
            case TileGroup.Numbers:
                SuitPainter.Characters(pen, n);
                Index(pen, n.ToString(), pen.P.Red);
                break;
            case TileGroup.Wind:
                HonourPainter.Wind(pen, kind.Index);
                Index(pen, _WindLetters[kind.Index], pen.P.Red);
                break;
            // Dragons get no corner index, unlike the other groups handled here.
            case TileGroup.Dragon:
                HonourPainter.Dragon(pen, kind.Index);
                break;
            case TileGroup.Flower:
                BonusPainter.Flower(pen, kind.Index);
                Index(pen, n.ToString(), pen.P.Red);
                break;
            case TileGroup.Season:
                BonusPainter.Season(pen, kind.Index);
                Index(pen, n.ToString(), pen.P.Blue);
                break;
        }
    }

    /// <summary>
    /// Places the text at the one point TileGeometry gives, so the index lines up across the kinds.
    /// </summary>
    private static void Index(SymbolPen pen, string text, SKColor color)
    {
        var at = TileGeometry.IndexAt;
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        Text.DrawCentered(pen.Canvas, text, pen.Index, 13.5f, at.X, at.Y, paint, 12, 12);
    }
}
