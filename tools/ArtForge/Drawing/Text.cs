using SkiaSharp;

namespace ArtForge.Drawing;

/// <summary>Draws single glyphs and short labels centred on their ink, not on their advance box.</summary>
public static class Text
{
    /// <summary>Draws <paramref name="text"/> so that its visible ink is centred on (cx, cy), scaled to fit the box.</summary>
    public static void DrawCentered(SKCanvas canvas, string text, SKTypeface typeface, float size, float cx, float cy, SKPaint paint,
        float maxWidth = float.MaxValue, float maxHeight = float.MaxValue)
    {
        using var font = new SKFont(typeface, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        font.MeasureText(text, out var bounds, paint);
        var scale = Math.Min(1f, Math.Min(maxWidth / Math.Max(1, bounds.Width), maxHeight / Math.Max(1, bounds.Height)));
        if (scale < 1f)
        {
            font.Size = size * scale;
            font.MeasureText(text, out bounds, paint);
        }
        canvas.DrawText(text, cx - bounds.MidX, cy - bounds.MidY, SKTextAlign.Left, font, paint);
    }

    /// <summary>The path of the text's outline with its ink centred on (cx, cy).</summary>
    public static SKPath Outline(string text, SKTypeface typeface, float size, float cx, float cy)
    {
        using var font = new SKFont(typeface, size);
        var path = font.GetTextPath(text, new SKPoint(0, 0));
        var b = path.Bounds;
        path.Transform(SKMatrix.CreateTranslation(cx - b.MidX, cy - b.MidY));
        return path;
    }
}
