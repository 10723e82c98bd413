/*
 * Wraps a canvas, a theme and its fonts so that painters ask for a shape and a colour and get it
 * in the theme's style. Fill and Glyph branch on Style; Disk goes through Fill and so takes on the
 * style too, while Stroke, FlatDisk and Ring look the same in all styles. Lens and Ellipse only
 * build paths for a caller to draw. The pen keeps no drawing state, so what is painted later
 * simply covers what came before.
 */
using ArtForge.Drawing;
using SkiaSharp;
using static ArtForge.Drawing.Colors;

namespace ArtForge.Tiles;

/// <summary>Fills and strokes shapes in the theme's symbol style, so every picture on a face shares one hand.</summary>
public sealed class SymbolPen
{
    public SKCanvas Canvas { get; }
    public TileTheme Theme { get; }
    public Fonts Fonts { get; }

    /// <summary>
    /// The pen only borrows these objects: it disposes none of them, so the canvas must stay alive
    /// while the pen is in use.
    /// </summary>
    public SymbolPen(SKCanvas canvas, TileTheme theme, Fonts fonts)
    {
        Canvas = canvas;
        Theme = theme;
        Fonts = fonts;
    }

    public TilePalette P => Theme.Palette;
    public SymbolStyle Style => Theme.Style;

    /// <summary>
    /// Faces other than the two serif ones fall through to the bold sans, including any value added
    /// to the enum later.
    /// </summary>
    public SKTypeface Cjk => Theme.Cjk switch
    {
        CjkFace.SerifBlack => Fonts.SerifBlack,
        CjkFace.SerifSemiBold => Fonts.SerifSemiBold,
        _ => Fonts.SansBold,
    };

    public SKTypeface Index => Style is SymbolStyle.Flat or SymbolStyle.Gilded ? Fonts.IndexSans : Fonts.IndexSerif;

    /// <summary>Fills a shape: shaded and outlined (classic), flat (flat, ink), or with a gilded edge (gilded).</summary>
    public void Fill(SKPath path, SKColor color, float outline = 0.7f)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        var b = path.Bounds;
        switch (Style)
        {
            case SymbolStyle.Classic:
                // The gradient runs across the path's own bounds, so small and large shapes alike
                // go from light at the top left to dark at the bottom right.
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
                    new[] { Lighter(color, 0.22f), color, Darker(color, 0.18f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
                Canvas.DrawPath(path, paint);
                // Drawn after the fill because half the line's width lies inside the shape. An
                // outline of 0 or less leaves it out.
                if (outline > 0)
                    Stroke(path, Alpha(Darker(color, 0.45f), 0.8f), outline);
                break;
            case SymbolStyle.Gilded:
                paint.Color = color;
                Canvas.DrawPath(path, paint);
                if (outline > 0)
                    Stroke(path, Alpha(P.Gold, 0.9f), outline * 0.9f);
                break;
            // The outline argument has no effect in the remaining styles.
            default:
                paint.Color = color;
                Canvas.DrawPath(path, paint);
                break;
        }
    }

    public void Stroke(SKPath path, SKColor color, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = color, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round };
        Canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Builds a circular path so that Fill can shade and outline it. Use FlatDisk where plain
    /// colour is wanted in every style, such as for holes.
    /// </summary>
    public void Disk(float cx, float cy, float r, SKColor color, float outline = 0.7f)
    {
        using var path = new SKPath();
        path.AddCircle(cx, cy, r);
        Fill(path, color, outline);
    }

    public void FlatDisk(float cx, float cy, float r, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        Canvas.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>
    /// The stroke straddles r: a radius of 10 with a width of 4 covers 8 to 12.
    /// </summary>
    public void Ring(float cx, float cy, float r, SKColor color, float width)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = color };
        Canvas.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>Draws a glyph with its ink centred on (cx, cy), fitted into the given box.</summary>
    public void Glyph(string text, SKTypeface typeface, float size, float cx, float cy, SKColor color, float maxW = float.MaxValue, float maxH = float.MaxValue)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        if (Style == SymbolStyle.Gilded)
        {
            using var glow = new SKPaint { IsAntialias = true, Color = Alpha(SKColors.Black, 0.45f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f) };
            // The blurred shadow is drawn first, slightly down and to the right, so the glyph
            // covers its middle. It takes the same size limits as the glyph, which keeps both at
            // one scale.
            Text.DrawCentered(Canvas, text, typeface, size, cx + 0.6f, cy + 0.9f, glow, maxW, maxH);
        }
        else if (Style == SymbolStyle.Classic)
        {
            using var lift = new SKPaint { IsAntialias = true, Color = Alpha(SKColors.White, 0.7f) };
            // A white copy up and to the left leaves a thin light edge beside the glyph.
            Text.DrawCentered(Canvas, text, typeface, size, cx - 0.5f, cy - 0.5f, lift, maxW, maxH);
        }
        Text.DrawCentered(Canvas, text, typeface, size, cx, cy, paint, maxW, maxH);
    }

    /// <summary>A leaf or petal: a pointed lens from <paramref name="a"/> to <paramref name="b"/>, <paramref name="width"/> at its widest.</summary>
    public static SKPath Lens(SKPoint a, SKPoint b, float width, float bulge = 0.5f)
    {
        var dx = b.X - a.X;
        var dy = b.Y - a.Y;
        var len = MathF.Sqrt(dx * dx + dy * dy);
        // The sideways vector is width long, yet a quadratic curve moves only halfway to its
        // control point. From (0, 0) to (10, 0) with width 4 the controls are (5, 4) and (5, -4),
        // the curve reaches 2 on either side, and the lens is 4 wide. The points must differ, as
        // len is a divisor.
        var nx = -dy / len * width;
        var ny = dx / len * width;
        // A bulge above 0.5 moves the widest part towards b: 0.7 puts it 60% of the way along. The
        // caller owns the returned path.
        var mx = a.X + dx * bulge;
        var my = a.Y + dy * bulge;
        var path = new SKPath();
        path.MoveTo(a);
        path.QuadTo(mx + nx, my + ny, b.X, b.Y);
        path.QuadTo(mx - nx, my - ny, a.X, a.Y);
        path.Close();
        return path;
    }

    /// <summary>An ellipse of radii (rx, ry) turned by <paramref name="degrees"/> around its centre.</summary>
    public static SKPath Ellipse(float cx, float cy, float rx, float ry, float degrees)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        // The path itself is turned, not the canvas, so Fill measures the tilted shape and its
        // light still comes from the top left.
        path.Transform(SKMatrix.CreateRotationDegrees(degrees, cx, cy));
        return path;
    }
}
