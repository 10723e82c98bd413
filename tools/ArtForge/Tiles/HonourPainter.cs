/*
 * Draws the seven honour faces through a SymbolPen, which supplies the canvas, palette, typeface
 * and style. The winds and two of the dragons are font glyphs centred in or near the middle of
 * TileGeometry.WideBox and limited to a little less than its size, while the last dragon is built
 * from strokes and small squares. Nothing is stored between calls.
 */
using SkiaSharp;
using static ArtForge.Drawing.Colors;

namespace ArtForge.Tiles;

/// <summary>Draws the winds and the dragons.</summary>
public static class HonourPainter
{
    /// <summary>
    /// Wind indexes this directly, so i must be 0 to 3, and the order here decides which face an
    /// index yields.
    /// </summary>
    private static readonly string[] _Winds = { "東", "南", "西", "北" };

    public static void Wind(SymbolPen pen, int i)
    {
        var box = TileGeometry.WideBox;
        var ink = pen.Style == SymbolStyle.Gilded || pen.Style == SymbolStyle.Ink ? pen.P.Ink : Darker(pen.P.Blue, 0.35f);
        pen.Glyph(_Winds[i], pen.Cjk, 78, box.MidX, box.MidY + 4, ink, box.Width - 4, box.Height - 26);
    }

    public static void Dragon(SymbolPen pen, int i)
    {
        var box = TileGeometry.WideBox;
        switch (i)
        {
            case 0:
                pen.Glyph("中", pen.Cjk, 86, box.MidX, box.MidY, pen.P.Red, box.Width - 2, box.Height - 12);
                break;
            case 1:
                pen.Glyph("發", pen.Cjk, 84, box.MidX, box.MidY, pen.P.Green, box.Width - 2, box.Height - 12);
                break;
            default:
                WhiteDragon(pen, box);
                break;
        }
    }

    /// <summary>The white dragon: an empty double frame with stepped corners.</summary>
    private static void WhiteDragon(SymbolPen pen, SKRect box)
    {
        var color = pen.Style == SymbolStyle.Gilded ? pen.P.Blue : pen.P.Blue;
        var outer = new SKRect(box.MidX - 30, box.MidY - 43, box.MidX + 30, box.MidY + 43);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = color, StrokeJoin = SKStrokeJoin.Miter };
        paint.StrokeWidth = pen.Style == SymbolStyle.Flat ? 5.5f : 5f;
        pen.Canvas.DrawRoundRect(outer, 3, 3, paint);
        var inner = outer;
        inner.Inflate(-9, -9);
        paint.StrokeWidth = 2.2f;
        pen.Canvas.DrawRect(inner, paint);
        using var fill = new SKPaint { IsAntialias = true, Color = color };
        // A square is 8 wide and starts 4 back from its corner point, so it sits centred on the
        // corner of the inner frame.
        foreach (var (x, y) in new[] { (inner.Left, inner.Top), (inner.Right, inner.Top), (inner.Left, inner.Bottom), (inner.Right, inner.Bottom) })
            pen.Canvas.DrawRect(x - 4, y - 4, 8, 8, fill);
        if (pen.Style == SymbolStyle.Classic)
        {
            // The highlight comes last because it lies on top of the outer stroke: its line runs
            // 2.2 inward, close to that stroke's inner edge at 2.5.
            paint.Color = Alpha(SKColors.White, 0.6f);
            paint.StrokeWidth = 1f;
            var hi = outer;
            hi.Inflate(-2.2f, -2.2f);
            pen.Canvas.DrawRoundRect(hi, 2, 2, paint);
        }
    }
}
