/*
 * Adds a body material's texture to the tile face: Paint picks a branch from theme.Material and
 * draws translucent colour over TileGeometry.Face. Random placement comes from one generator
 * seeded by StableSeed from the theme name, so a theme keeps its pattern between runs. Several
 * branches also call Sheen, a soft white glow near the upper left. A material without a case
 * leaves the canvas untouched. No clip is set here, so trimming marks that run past the face is up
 * to the canvas passed in.
 */
using ArtForge.Drawing;
using SkiaSharp;
using static ArtForge.Drawing.Colors;

namespace ArtForge.Tiles;

/// <summary>The surface texture of each body material, drawn faintly over the face so the symbols stay clear.</summary>
public static class MaterialPainter
{
    public static void Paint(SKCanvas canvas, TileTheme theme)
    {
        var r = TileGeometry.Face;
        // The random branches draw from this one sequence, so adding, removing or reordering a
        // Range call shifts the later values and changes the look of existing themes.
        var rng = new Rng(StableSeed(theme.Name));
        using var p = new SKPaint { IsAntialias = true };
        switch (theme.Material)
        {
            case BodyMaterial.Ivory:
            case BodyMaterial.Porcelain:
                Sheen(canvas, r, theme.Material == BodyMaterial.Porcelain ? 0.55f : 0.4f);
                break;
            case BodyMaterial.Jade:
                for (var i = 0; i < 9; i++)
                {
                    var cx = rng.Range(r.Left, r.Right);
                    var cy = rng.Range(r.Top, r.Bottom);
                    var rad = rng.Range(14, 34);
                    var c = i % 2 == 0 ? Alpha(SKColors.White, 0.22f) : Alpha(Darker(theme.FaceDark, 0.3f), 0.16f);
                    // The gradient reaches zero alpha exactly at the circle's radius, so the
                    // blotch has no visible rim. Fading to the same colour with alpha 0 keeps the
                    // tint steady instead of sliding towards another colour.
                    p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), rad, new[] { c, c.WithAlpha(0) }, SKShaderTileMode.Clamp);
                    canvas.DrawCircle(cx, cy, rad, p);
                }
                p.Shader = null;
                Sheen(canvas, r, 0.35f);
                break;
            case BodyMaterial.Wood:
                p.Style = SKPaintStyle.Stroke;
                for (var i = 0; i < 22; i++)
                {
                    // Grain lines are spread evenly over the face plus 10 on either side, then
                    // nudged by up to 1.5. For a width of 90 the spacing is 110 / 22 = 5.
                    var x0 = r.Left - 10 + i * (r.Width + 20) / 22f + rng.Range(-1.5f, 1.5f);
                    var amp = rng.Range(1.5f, 4f);
                    var phase = rng.Range(0, 6.28f);
                    using var path = new SKPath();
                    for (var y = r.Top - 2; y <= r.Bottom + 2; y += 3)
                    {
                        // Two waves are added: one repeats about every 140 units with a random
                        // phase, the other about every 480. Using i as the second phase makes
                        // neighbouring lines drift differently.
                        var x = x0 + amp * MathF.Sin(y * 0.045f + phase) + 3 * MathF.Sin(y * 0.013f + i);
                        // True only on the first pass, where y equals r.Top - 2, so the path opens
                        // with a move and continues with lines.
                        if (y <= r.Top - 2) path.MoveTo(x, y); else path.LineTo(x, y);
                    }
                    p.StrokeWidth = rng.Range(0.5f, 1.4f);
                    p.Color = Alpha(Darker(theme.FaceDark, 0.35f), rng.Range(0.10f, 0.22f));
                    canvas.DrawPath(path, p);
                }
                Sheen(canvas, r, 0.25f);
                break;
            case BodyMaterial.Lacquer:
                // The three stops make a diagonal streak that peaks at 0.13 alpha halfway. Clamp
                // extends the transparent ends, so filling the whole face shows only the streak.
                p.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top + 10), new SKPoint(r.Left + 40, r.Top + 55),
                    new[] { Alpha(SKColors.White, 0.0f), Alpha(SKColors.White, 0.13f), Alpha(SKColors.White, 0.0f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
                canvas.DrawRect(r, p);
                p.Shader = null;
                // A fine gold inlay line inside the rim.
                using (var inlay = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.9f, Color = Alpha(theme.Palette.Gold, 0.55f) })
                    canvas.DrawRoundRect(TileGeometry.FaceShape(4.5f), inlay);
                break;
            case BodyMaterial.Marble:
                p.Style = SKPaintStyle.Stroke;
                p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.9f);
                for (var i = 0; i < 5; i++)
                {
                    using var path = new SKPath();
                    var y = rng.Range(r.Top - 10, r.Bottom);
                    path.MoveTo(r.Left - 5, y);
                    // Veins enter and leave 5 units beyond the sides, which keeps their ends off
                    // the face. The end height varies from 20 above to 60 below the start, so they
                    // tend to run downwards.
                    path.CubicTo(r.Left + rng.Range(10, 40), y + rng.Range(-40, 40), r.Left + rng.Range(50, 90), y + rng.Range(-30, 50), r.Right + 5, y + rng.Range(-20, 60));
                    p.StrokeWidth = rng.Range(0.6f, 1.8f);
                    p.Color = Alpha(Darker(theme.FaceDark, 0.25f), rng.Range(0.25f, 0.45f));
                    canvas.DrawPath(path, p);
                }
                p.MaskFilter = null;
                Sheen(canvas, r, 0.45f);
                break;
            case BodyMaterial.Paper:
                p.Style = SKPaintStyle.Stroke;
                p.StrokeWidth = 0.5f;
                for (var i = 0; i < 70; i++)
                {
                    var x = rng.Range(r.Left, r.Right);
                    var y = rng.Range(r.Top, r.Bottom);
                    var a = rng.Range(0, 6.28f);
                    var len = rng.Range(3, 9);
                    p.Color = Alpha(Darker(theme.FaceDark, 0.3f), rng.Range(0.08f, 0.18f));
                    // Turns a random angle and length into an end point: angle 0 with length 6
                    // gives a horizontal fibre 6 long.
                    canvas.DrawLine(x, y, x + len * MathF.Cos(a), y + len * MathF.Sin(a), p);
                }
                break;
            case BodyMaterial.Glass:
                // Corner to corner, the white fades out by 30%, stays clear until 62%, flashes in
                // a narrow glint that peaks at 68%, and is gone by 78%.
                p.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom),
                    new[] { Alpha(SKColors.White, 0.55f), Alpha(SKColors.White, 0f), Alpha(SKColors.White, 0f), Alpha(SKColors.White, 0.3f), Alpha(SKColors.White, 0f) },
                    new[] { 0f, 0.3f, 0.62f, 0.68f, 0.78f }, SKShaderTileMode.Clamp);
                canvas.DrawRect(r, p);
                break;
            case BodyMaterial.Bamboo:
                p.Style = SKPaintStyle.Stroke;
                for (var i = 0; i < 26; i++)
                {
                    var x = r.Left + i * r.Width / 26f + rng.Range(-1, 1);
                    p.StrokeWidth = rng.Range(0.4f, 1.0f);
                    p.Color = Alpha(Darker(theme.FaceDark, 0.25f), rng.Range(0.08f, 0.16f));
                    // The lower end shifts by at most 1 from the upper one, so the fibres stay
                    // nearly vertical.
                    canvas.DrawLine(x, r.Top, x + rng.Range(-1, 1), r.Bottom, p);
                }
                Sheen(canvas, r, 0.3f);
                break;
            case BodyMaterial.Gilt:
                Sheen(canvas, r, 0.5f);
                using (var inlay = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.4f, Color = Alpha(theme.EdgeFront, 0.9f) })
                    canvas.DrawRoundRect(TileGeometry.FaceShape(4f), inlay);
                break;
        }
    }

    /// <summary>
    /// Lays a round white glow over r, strongest at 30% across and 22% down, and faded out at three
    /// quarters of the width. A width of 100 gives a radius of 75. The strength is the alpha at the
    /// centre.
    /// </summary>
    private static void Sheen(SKCanvas canvas, SKRect r, float strength)
    {
        using var p = new SKPaint { IsAntialias = true };
        var c = Alpha(SKColors.White, strength);
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(r.Left + r.Width * 0.3f, r.Top + r.Height * 0.22f), r.Width * 0.75f,
            new[] { c, c.WithAlpha(0) }, SKShaderTileMode.Clamp);
        canvas.DrawRect(r, p);
    }

    /// <summary>A seed from the theme name that is the same on every run (string hashes are randomised per process).</summary>
    public static ulong StableSeed(string text)
    {
        // Mixes in one UTF-16 unit at a time by XOR and then multiplication, so character order
        // matters. The product is meant to wrap at 64 bits. Changing either constant reseeds the
        // textures of existing themes.
        ulong h = 1469598103934665603UL;
        foreach (var ch in text)
        {
            h ^= ch;
            h *= 1099511628211UL;
        }
        return h;
    }
}
