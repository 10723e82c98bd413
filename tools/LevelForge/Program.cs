using LevelForge.Geometry;
using LevelForge.Output;
using LevelForge.Shapes;
using SkiaSharp;

namespace LevelForge;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--figures")
        {
            var cells = new List<(string, Layout)>();
            foreach (var name in Figures.Names)
            {
                Figures.TryGet(name, out var fig);
                for (var s = fig.MinSize; s <= fig.MaxSize; s += Math.Max(1, (fig.MaxSize - fig.MinSize) / 3))
                    cells.Add(($"{name} {s}", Elevation.Build(fig.Make(s), Style.Pyramid, 3)));
            }
            Sheet(cells, args[1]);
            return 0;
        }
        return 0;
    }

    private static void Sheet(List<(string Label, Layout Layout)> cells, string path)
    {
        const int cell = 160, label = 16, columns = 8;
        var rows = (cells.Count + columns - 1) / columns;
        using var bitmap = new SKBitmap(columns * cell, rows * (cell + label));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x2E, 0x4A, 0x3E));
        using var font = new SKFont(SKTypeface.Default, 12);
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (var i = 0; i < cells.Count; i++)
        {
            var x = i % columns * cell;
            var y = i / columns * (cell + label);
            ThumbnailPainter.Paint(canvas, cells[i].Layout, new SKRect(x, y, x + cell, y + cell));
            canvas.DrawText($"{cells[i].Label} ({cells[i].Layout.Count})", x + 4, y + cell + 12, font, text);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}
