using LevelForge.Geometry;
using SkiaSharp;

namespace LevelForge.Output;

/// <summary>
/// Draws a layout from above as a level's picture: each tile a rounded face with its edge showing below and to the
/// right, every floor raised up and to the left and coloured by its height, so the stacks read at a glance.
/// </summary>
public static class ThumbnailPainter
{
    /// <summary>Side of the square picture, in pixels.</summary>
    public const int Size = 160;

    private const float Margin = 6f;
    private const float RowHeight = 1.3f;
    private const float Lift = 0.16f; // how far up and left each floor sits, in tile widths
    private const float Gap = 0.07f;

    private static readonly SKColor[] _Faces =
    {
        new(0xEF, 0xE6, 0xCF), new(0xF5, 0xCB, 0x7A), new(0xEE, 0x96, 0x55), new(0xD8, 0x5F, 0x5B), new(0xA8, 0x45, 0x75),
    };

    private static readonly SKColor _Outline = new(0x4A, 0x33, 0x28, 0xD0);

    /// <summary>The picture of <paramref name="layout"/> as PNG bytes.</summary>
    public static byte[] Png(Layout layout, int size = Size)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            Paint(canvas, layout, new SKRect(0, 0, size, size));
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Draws <paramref name="layout"/> centred in <paramref name="area"/>.</summary>
    public static void Paint(SKCanvas canvas, Layout layout, SKRect area)
    {
        if (layout.Count == 0)
            return;
        var floors = layout.FloorCount;
        var depth = Lift * 0.9f;
        var widthUnits = layout.Width / 2f + (floors - 1) * Lift + depth;
        var heightUnits = layout.Height / 2f * RowHeight + (floors - 1) * Lift + depth;
        var scale = Math.Min((area.Width - 2 * Margin) / widthUnits, (area.Height - 2 * Margin) / heightUnits);
        var left = area.Left + (area.Width - widthUnits * scale) / 2 + (floors - 1) * Lift * scale;
        var top = area.Top + (area.Height - heightUnits * scale) / 2 + (floors - 1) * Lift * scale;

        using var face = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = _Outline, StrokeWidth = Math.Max(0.8f, scale * 0.06f) };
        var radius = scale * 0.16f;

        for (var f = 0; f < floors; f++)
        {
            var tiles = layout.OnFloor(f).ToList();
            var colour = _Faces[Math.Min(f, _Faces.Length - 1)];
            face.Color = colour;
            edge.Color = Darker(colour, 0.62f);
            SKRect RectOf(GridTile t) => new(
                left + (t.X / 2f - f * Lift + Gap / 2) * scale,
                top + (t.Y / 2f * RowHeight - f * Lift + Gap / 2) * scale,
                left + (t.X / 2f + 1 - f * Lift - Gap / 2) * scale,
                top + ((t.Y / 2f + 1) * RowHeight - f * Lift - Gap / 2) * scale);

            foreach (var t in tiles)
            {
                var r = RectOf(t);
                r.Offset(depth * scale, depth * scale);
                canvas.DrawRoundRect(r, radius, radius, edge);
            }
            foreach (var t in tiles)
            {
                var r = RectOf(t);
                canvas.DrawRoundRect(r, radius, radius, face);
                canvas.DrawRoundRect(r, radius, radius, outline);
            }
        }
    }

    private static SKColor Darker(SKColor c, float k) => new((byte)(c.Red * k), (byte)(c.Green * k), (byte)(c.Blue * k), c.Alpha);
}
