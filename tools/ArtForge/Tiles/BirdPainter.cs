/*
 * Paints a bird from filled shapes laid back to front, so each later part covers the joins of the
 * earlier ones. The canvas origin moves to the middle of the given box, which makes the
 * coordinates offsets from there with y growing downwards; they are fixed sizes and do not scale
 * with the box. Save and Restore bracket the drawing so that the caller's transform comes back
 * unchanged.
 */
using SkiaSharp;
using static ArtForge.Drawing.Colors;

namespace ArtForge.Tiles;

/// <summary>The one of bamboo: a bird perched on a bamboo twig, as on traditional sets.</summary>
public static class BirdPainter
{
    public static void Paint(SymbolPen pen, SKRect box)
    {
        var canvas = pen.Canvas;
        canvas.Save();
        canvas.Translate(box.MidX, box.MidY);
        var p = pen.P;
        var hole = pen.Theme.Hole;

        // The twig it sits on.
        SuitPainter.Stick(pen, new SKPoint(-2, 40), 62, 7, 90, p.Green);

        // Tail: three long feathers sweeping down to the left.
        var tailColors = new[] { p.Blue, p.Green, p.Red };
        for (var i = 0; i < 3; i++)
        {
            // Tips run from (-36, 44) for i = 0 to (-26, 18) for i = 2, which fans the feathers
            // out from one root at (-8, 8).
            using var feather = SymbolPen.Lens(new SKPoint(-8, 8), new SKPoint(-36 + i * 5, 44 - i * 13), 6.5f, 0.55f);
            pen.Fill(feather, tailColors[i], 0.6f);
            using var eye = new SKPath();
            eye.AddCircle(-30 + i * 5, 37 - i * 12, 2.6f);
            // The third feather is itself red, so its eye turns gold to stand out.
            pen.Fill(eye, i == 2 ? p.Gold : p.Red, 0.3f);
        }

        // Legs.
        using (var leg = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.8f, Color = Darker(p.Brown, 0.1f), StrokeCap = SKStrokeCap.Round })
        {
            canvas.DrawLine(2, 18, -1, 36, leg);
            canvas.DrawLine(9, 17, 9, 36, leg);
        }

        // Body and breast.
        using (var body = SymbolPen.Ellipse(3, 4, 19, 15, -28))
            pen.Fill(body, p.Green, 0.8f);
        using (var breast = SymbolPen.Ellipse(11, 5, 9, 11, -20))
            pen.Fill(breast, pen.Theme.DarkFace ? p.Orange : Lighter(p.Orange, 0.15f), 0.5f);
        using (var wing = SymbolPen.Lens(new SKPoint(-12, 0), new SKPoint(14, -4), 8, 0.4f))
        {
            pen.Fill(wing, p.Blue, 0.6f);
            using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.8f, Color = Alpha(hole, 0.8f) };
            canvas.DrawLine(-7, 0.5f, 9, -2.5f, line);
        }

        // Head with crest, eye and beak.
        using (var crest = new SKPath())
        {
            for (var i = 0; i < 3; i++)
            {
                // The plumes start inside the head's circle, which is painted afterwards and hides
                // their shared root. Collecting them in one path lets a single Fill colour all
                // three.
                using var plume = SymbolPen.Lens(new SKPoint(15, -21), new SKPoint(8 + i * 6, -38 + i * 1.5f), 2.8f);
                crest.AddPath(plume);
            }
            pen.Fill(crest, p.Red, 0.4f);
        }
        using (var head = new SKPath())
        {
            head.AddCircle(17, -16, 9.5f);
            pen.Fill(head, p.Red, 0.7f);
        }
        using (var beak = new SKPath())
        {
            beak.MoveTo(25, -19);
            beak.LineTo(35, -14);
            beak.LineTo(25.5f, -11.5f);
            beak.Close();
            pen.Fill(beak, p.Gold, 0.5f);
        }
        pen.FlatDisk(19.5f, -17.5f, 2.8f, hole);
        pen.FlatDisk(20f, -17.5f, 1.5f, pen.Theme.DarkFace ? p.Ink : Darker(p.Ink, 0.2f));
        canvas.Restore();
    }
}
