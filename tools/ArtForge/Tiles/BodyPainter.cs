using ArtForge.Drawing;
using SkiaSharp;
using static ArtForge.Drawing.Colors;

namespace ArtForge.Tiles;

/// <summary>Draws the tile body: the face in its material, the bevel, and the two-layer thickness on the right and bottom.</summary>
public static class BodyPainter
{
    public static void Paint(SKCanvas canvas, TileTheme theme)
    {
        PaintDepth(canvas, theme);
        PaintFace(canvas, theme);
    }

    /// <summary>The thickness: the front layer in the face's edge colour, the back layer in the theme's back colour.</summary>
    private static void PaintDepth(SKCanvas canvas, TileTheme theme)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        var d = TileGeometry.Depth;
        var split = d * 0.42f;
        // Soft contact shadow inside the sprite, under the deepest layer.
        paint.Color = Alpha(SKColors.Black, 0.28f);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f);
        canvas.DrawRoundRect(TileGeometry.FaceShape(0, d - 0.3f, d - 0.3f), paint);
        paint.MaskFilter = null;
        for (var t = d; t > 0.01f; t -= 0.25f)
        {
            SKColor c;
            if (t > split)
            {
                var k = (t - split) / (d - split);
                c = Mix(Lighter(theme.EdgeBack, 0.12f), Darker(theme.EdgeBack, 0.35f), k);
            }
            else
            {
                var k = t / split;
                c = Mix(theme.EdgeFront, Darker(theme.EdgeFront, 0.22f), k);
            }
            paint.Color = c;
            canvas.DrawRoundRect(TileGeometry.FaceShape(0, t, t), paint);
        }
        // A thin seam where the two layers meet.
        using var seam = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.6f, Color = Alpha(Darker(theme.EdgeBack, 0.5f), 0.45f) };
        canvas.DrawRoundRect(TileGeometry.FaceShape(0, split, split), seam);
    }

    private static void PaintFace(SKCanvas canvas, TileTheme theme)
    {
        var face = TileGeometry.FaceShape();
        var r = TileGeometry.Face;
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom),
                new[] { theme.FaceLight, Mix(theme.FaceLight, theme.FaceDark, 0.45f), theme.FaceDark }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(face, fill);
        }

        canvas.Save();
        canvas.ClipRoundRect(face, SKClipOperation.Intersect, true);
        MaterialPainter.Paint(canvas, theme);
        canvas.Restore();

        // Bevel: light on the upper left, shade on the lower right.
        using var bevel = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.2f };
        var light = theme.DarkFace ? Alpha(SKColors.White, 0.22f) : Alpha(SKColors.White, 0.85f);
        var shade = theme.DarkFace ? Alpha(SKColors.Black, 0.45f) : Alpha(Darker(theme.FaceDark, 0.35f), 0.55f);
        bevel.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom),
            new[] { light, light.WithAlpha(0), shade.WithAlpha(0), shade }, new[] { 0f, 0.45f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(TileGeometry.FaceShape(1.3f), bevel);

        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.8f, Color = Alpha(Darker(theme.EdgeFront, 0.45f), 0.7f) };
        canvas.DrawRoundRect(face, rim);
    }

    /// <summary>The selection and hint outline: a white ring along the face that the game tints.</summary>
    public static void PaintOutline(SKCanvas canvas)
    {
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6f, Color = Alpha(SKColors.White, 0.55f),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.2f) };
        canvas.DrawRoundRect(TileGeometry.FaceShape(3.5f), glow);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3.6f, Color = SKColors.White };
        canvas.DrawRoundRect(TileGeometry.FaceShape(1.9f), ring);
    }
}
