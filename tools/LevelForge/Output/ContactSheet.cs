/*
 * Paints one set into a single PNG: a header line, then a grid of cells, each a picture with two
 * lines of text under it. The pictures come from ThumbnailPainter.Paint, drawn straight onto the
 * shared canvas. Picks and Levels are read side by side by level index, so both must be filled for
 * all Targets before Write is called.
 */
using LevelForge.Levels;
using SkiaSharp;

namespace LevelForge.Output;

/// <summary>A sheet of one level set's pictures with each level's id, tiles, floors and median, for looking over a category.</summary>
public static class ContactSheet
{
    private const int Cell = ThumbnailPainter.Size;
    private const int Label = 30;
    private const int Header = 28;

    public static void Write(string path, LevelSet set)
    {
        var columns = set.Count <= 20 ? 5 : set.Count <= 30 ? 6 : 10;
        // Rounds up so that a part-filled last row gets its space: 21 levels in 6 columns give 26
        // / 6 = 4 rows.
        var rows = (set.Count + columns - 1) / columns;
        using var bitmap = new SKBitmap(columns * Cell, Header + rows * (Cell + Label));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(0x23, 0x3F, 0x35));
            using var title = new SKFont(SKTypeface.Default, 18);
            using var small = new SKFont(SKTypeface.Default, 11);
            using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
            using var grey = new SKPaint { Color = new SKColor(0xC8, 0xD8, 0xD0), IsAntialias = true };
            canvas.DrawText($"{set.Name} ({set.Kind})", 8, 20, SKTextAlign.Left, title, white);
            for (var i = 0; i < set.Count; i++)
            {
                var x = i % columns * Cell;
                // Integer division picks the row and the remainder the column: with 5 columns,
                // level index 7 lands at x 320, y 28 + 190 = 218.
                var y = Header + i / columns * (Cell + Label);
                var pick = set.Picks[i]!;
                var level = set.Levels[i]!;
                ThumbnailPainter.Paint(canvas, pick.Layout, new SKRect(x, y, x + Cell, y + Cell));
                canvas.DrawText($"#{level.BoardID}  {pick.Count} tiles  {pick.Floors} fl  {level.Median:0}s", x + 4, y + Cell + 12, SKTextAlign.Left, small, white);
                canvas.DrawText($"{pick.Source} {pick.Variant} {pick.Style}", x + 4, y + Cell + 25, SKTextAlign.Left, small, grey);
            }
        }
        // The canvas is disposed by now, so the drawing is finished before the bitmap is turned
        // into an image.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}
