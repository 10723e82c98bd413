/*
 * Paints scene elements straight onto one canvas, so the order in which a background calls these
 * methods is the stacking order: later calls cover earlier ones. Sizes and positions are in canvas
 * units, with y growing downwards. Methods that vary their shapes draw from one seeded generator
 * held by the instance, while the petal and leaf shapes are static and take their placement from
 * the caller, typically as the callback of the scattering method. Colours arrive as hex strings
 * and are parsed where they are used.
 */
using ArtForge.Drawing;
using SkiaSharp;
using static ArtForge.Drawing.Colors;

namespace ArtForge.Backgrounds;

/// <summary>The building blocks of the backgrounds: skies, celestial discs, ridges, water, silhouettes, scattered motifs and patterns.</summary>
public sealed class Scenery
{
    public SKCanvas Canvas { get; }
    public float W { get; }
    public float H { get; }
    /// <summary>
    /// One random sequence shared by the whole scene: adding, removing or reordering a call that
    /// draws from it changes everything random painted afterwards.
    /// </summary>
    public Rng Rng { get; }

    public Scenery(SKCanvas canvas, float w, float h, ulong seed)
    {
        Canvas = canvas;
        W = w;
        H = h;
        Rng = new Rng(seed);
    }

    /// <summary>
    /// Spreads the colours evenly from top to bottom: three stops sit at 0, 0.5 and 1. At least two
    /// are needed, because positions are divided by the count minus one.
    /// </summary>
    public void Sky(params string[] stops)
    {
        var colors = stops.Select(Hex).ToArray();
        var pos = Enumerable.Range(0, colors.Length).Select(i => i / (float)(colors.Length - 1)).ToArray();
        using var p = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, H), colors, pos, SKShaderTileMode.Clamp) };
        Canvas.DrawRect(0, 0, W, H, p);
    }

    /// <summary>
    /// Fills the whole canvas, not just the circle; clamping repeats the fully transparent rim
    /// colour beyond the radius, so nothing shows there. The rim keeps the same hue at zero alpha,
    /// so the fade does not drift towards another colour.
    /// </summary>
    public void Glow(float x, float y, float r, string color, float alpha)
    {
        var c = Alpha(Hex(color), alpha);
        using var p = new SKPaint { Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r, new[] { c, c.WithAlpha(0) }, SKShaderTileMode.Clamp) };
        Canvas.DrawRect(0, 0, W, H, p);
    }

    /// <summary>
    /// Darkens only the outer part: the gradient stays clear up to 55% of its radius, then rises to
    /// full strength at 0.75 H from a centre slightly above the middle. For H = 1000 that is clear
    /// to 412 and darkest from 750 outwards.
    /// </summary>
    public void Vignette(float strength = 0.45f)
    {
        var c = Alpha(SKColors.Black, strength);
        using var p = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(W / 2, H * 0.48f), H * 0.75f, new[] { c.WithAlpha(0), c.WithAlpha(0), c },
                new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp),
        };
        Canvas.DrawRect(0, 0, W, H, p);
    }

    /// <summary>
    /// The glow reaches four times the radius and is painted first, so the solid disc stays crisp
    /// on top of it.
    /// </summary>
    public void Disc(float x, float y, float r, string color, string? glow = null, float glowAlpha = 0.35f)
    {
        if (glow is not null)
            Glow(x, y, r * 4, glow, glowAlpha);
        using var p = new SKPaint { IsAntialias = true, Color = Hex(color) };
        Canvas.DrawCircle(x, y, r, p);
    }

    /// <summary>A range of hills or mountains: a ridge around <paramref name="baseY"/> filled down to the bottom edge.</summary>
    public void Ridge(float baseY, float height, string color, float sharpness = 0.5f, float frequency = 1f, string? topColor = null, float alpha = 1f)
    {
        // Five sine waves of rising frequency and falling weight (1, 1/2 to 1/5) make up the
        // outline. ToArray matters: the sum below walks the terms once per x, and a lazy query
        // would draw new random values each time, turning the ridge into noise.
        var terms = Enumerable.Range(0, 5).Select(k => (f: (0.004f + k * 0.005f) * frequency * Rng.Range(0.7f, 1.3f), p: Rng.Range(0, 6.28f), a: 1f / (k + 1))).ToArray();
        using var path = new SKPath();
        // The outline starts and ends 10 units outside the canvas, which keeps its antialiased
        // sides and bottom out of view.
        path.MoveTo(-10, H + 10);
        for (var x = -10f; x <= W + 10; x += 3)
        {
            var v = 0f;
            foreach (var (f, p, a) in terms)
            {
                var s = MathF.Sin(x * f + p);
                // Blends a smooth wave with a creased one. At sharpness 1 only 1 - 2|s| remains,
                // which peaks in a point at 1 where the sine crosses zero and dips to -1 where it
                // is at either extreme; at 0 the plain sine gives round hills.
                v += a * ((1 - sharpness) * s + sharpness * (1 - 2 * MathF.Abs(s)));
            }
            // The weights add up to about 2.28, so dividing by 2.2 keeps the crest within roughly
            // 1.04 times the height above or below baseY.
            path.LineTo(x, baseY - height * v / 2.2f);
        }
        path.LineTo(W + 10, H + 10);
        path.Close();
        using var paint = new SKPaint { IsAntialias = true };
        var bottom = Alpha(Hex(color), alpha);
        var top = topColor is null ? bottom : Alpha(Hex(topColor), alpha);
        // The top colour is reached one height above baseY and the fade runs to the canvas bottom,
        // so the crest itself usually shows a slight mix.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, baseY - height), new SKPoint(0, H), new[] { top, bottom }, null, SKShaderTileMode.Clamp);
        Canvas.DrawPath(path, paint);
    }

    /// <summary>A band of mist: a horizontal soft gradient that fades above and below.</summary>
    public void Mist(float y, float thickness, string color, float alpha)
    {
        // The rectangle covers exactly the gradient's span, so the band ends where alpha is zero
        // and leaves no visible edge. The full thickness is therefore twice the argument.
        var c = Alpha(Hex(color), alpha);
        using var p = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, y - thickness), new SKPoint(0, y + thickness), new[] { c.WithAlpha(0), c, c.WithAlpha(0) }, null, SKShaderTileMode.Clamp),
        };
        Canvas.DrawRect(0, y - thickness, W, thickness * 2, p);
    }

    /// <summary>
    /// Lays a gradient from the far colour at the waterline to the near colour at the bottom, then
    /// 70 horizontal glints. The divisions by H - top require the waterline to lie above the canvas
    /// bottom.
    /// </summary>
    public void Water(float top, string near, string far, string sparkle, float sparkleAlpha = 0.25f)
    {
        using var p = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, H), new[] { Hex(far), Hex(near) }, null, SKShaderTileMode.Clamp) };
        Canvas.DrawRect(0, top, W, H - top, p);
        using var line = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < 70; i++)
        {
            // The power crowds glints towards the waterline, as distance would: a draw of 0.5
            // becomes 0.33 of the way down.
            var y = top + MathF.Pow(Rng.Next(), 1.6f) * (H - top);
            // Glints grow with nearness: the length factor runs from 0.5 at the waterline to 1.5
            // at the bottom, and the stroke width below from 1 to 3.
            var len = Rng.Range(12, 70) * (0.5f + (y - top) / (H - top));
            var x = Rng.Range(-20, W);
            line.StrokeWidth = 1 + 2 * (y - top) / (H - top);
            line.Color = Alpha(Hex(sparkle), sparkleAlpha * Rng.Range(0.4f, 1f));
            Canvas.DrawLine(x, y, x + len, y, line);
        }
    }

    /// <summary>A moon or sun's reflection: a column of short bright strokes under it.</summary>
    public void Reflection(float x, float top, float width, string color, float alpha)
    {
        using var line = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeWidth = 3 };
        for (var y = top + 6; y < H; y += 9)
        {
            // Runs from near 0 under the waterline towards 1 at the bottom, widening and dimming
            // the column. Halfway down, the width factor is 0.9 before the random part, and alpha
            // is 65% of the given value.
            var t = (y - top) / (H - top);
            var w = width * (0.4f + t) * Rng.Range(0.4f, 1f);
            line.Color = Alpha(Hex(color), alpha * (1 - t * 0.7f));
            Canvas.DrawLine(x - w / 2 + Rng.Range(-6, 6), y, x + w / 2 + Rng.Range(-6, 6), y, line);
        }
    }

    public void Stars(int count, float maxY, string color, float maxSize = 2.2f)
    {
        using var p = new SKPaint { IsAntialias = true };
        for (var i = 0; i < count; i++)
        {
            var x = Rng.Range(0, W);
            // The exponent gathers stars towards the top: a draw of 0.5 lands at 0.38 of maxY.
            var y = MathF.Pow(Rng.Next(), 1.4f) * maxY;
            var r = Rng.Range(0.5f, maxSize);
            p.Color = Alpha(Hex(color), Rng.Range(0.35f, 0.95f));
            Canvas.DrawCircle(x, y, r, p);
            // Only the largest stars get a faint halo of three times their radius; with the
            // default size that means a radius above 1.76.
            if (r > maxSize * 0.8f)
            {
                p.Color = Alpha(Hex(color), 0.25f);
                Canvas.DrawCircle(x, y, r * 3, p);
            }
        }
    }

    /// <summary>Scattered soft motifs (petals, leaves, snow, fireflies) kept mostly to the edges.</summary>
    public void Scatter(int count, Action<SKCanvas, float, float, float, float> draw, float edgeBias = 0.6f)
    {
        for (var i = 0; i < count; i++)
        {
            var x = Rng.Range(0, W);
            var y = Rng.Range(0, H);
            // Push motifs out of the middle, where the board lies.
            var dx = (x - W / 2) / (W / 2);
            // Offsets are measured from the centre in half-sizes, so the edges are at 1. The
            // larger of the two decides, which makes the thinned zone a rectangle: with a bias of
            // 0.6 it spans the middle 60% of width and height, and about four in five motifs there
            // are dropped.
            var dy = (y - H / 2) / (H / 2);
            if (MathF.Max(MathF.Abs(dx), MathF.Abs(dy)) < edgeBias && Rng.Next() < 0.8f)
                continue;
            draw(Canvas, x, y, Rng.Range(0.6f, 1.3f), Rng.Range(0, 360));
        }
    }

    /// <summary>
    /// Builds the petal around the origin, 18 units long at scale 1, and lets the canvas place it.
    /// Translating before rotating and scaling makes the petal turn and grow about its own centre;
    /// Save and Restore keep this from affecting later drawing.
    /// </summary>
    public static void Petal(SKCanvas c, float x, float y, float s, float rot, SKColor color)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(rot);
        c.Scale(s);
        using var path = new SKPath();
        path.MoveTo(0, -9);
        path.CubicTo(7, -7, 7, 5, 0, 9);
        path.CubicTo(-7, 5, -7, -7, 0, -9);
        path.Close();
        using var p = new SKPaint { IsAntialias = true, Color = color };
        c.DrawPath(path, p);
        c.Restore();
    }

    public static void Maple(SKCanvas c, float x, float y, float s, float rot, SKColor color)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(rot);
        c.Scale(s * 1.3f);
        using var p = new SKPaint { IsAntialias = true, Color = color };
        // Angles in degrees and lengths of the five lobes. With y pointing down, -90 is straight
        // up; the other pairs mirror each other about that axis, and the upright lobe is the
        // longest. All start from the shared point (0, 3).
        foreach (var (deg, len) in new[] { (-90f, 13f), (-40f, 11f), (-140f, 11f), (5f, 8f), (175f, 8f) })
        {
            var a = deg * MathF.PI / 180;
            using var lobe = Tiles.SymbolPen.Lens(new SKPoint(0, 3), new SKPoint(len * MathF.Cos(a), 3 + len * MathF.Sin(a)), len * 0.38f);
            c.DrawPath(lobe, p);
        }
        c.Restore();
    }

    /// <summary>A traditional pattern of overlapping wave scales over the whole picture.</summary>
    public void Seigaiha(float radius, string color, float alpha, float fromY = 0)
    {
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = radius * 0.06f, Color = Alpha(Hex(color), alpha) };
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.Transparent };
        var row = 0;
        // Rows lie half a radius apart and odd rows shift sideways by one radius, half the spacing
        // of the circles, so each scale sits between two of the row above.
        for (var y = fromY; y < H + radius; y += radius * 0.5f, row++)
        {
            var off = row % 2 == 0 ? 0 : radius;
            for (var x = -radius; x < W + radius * 2; x += radius * 2)
            {
                // Save and Restore belong to each scale: clips only ever intersect, so without
                // them the next scale would be cut by this one's box as well.
                Canvas.Save();
                using var clip = new SKPath();
                // The box ends at the circle's centre line, leaving just the upper half of the
                // rings; the extra unit leaves room for the stroke.
                clip.AddRect(new SKRect(x + off - radius - 1, y - radius - 1, x + off + radius + 1, y));
                Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
                // Three concentric rings at about 0.30, 0.61 and 0.91 of the radius, so the
                // outermost stays inside the scale's own width.
                for (var k = 1; k <= 3; k++)
                    Canvas.DrawCircle(x + off, y, radius * k / 3.3f, p);
                Canvas.Restore();
            }
        }
    }

    public void Clouds(float size, string color, float alpha)
    {
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.2f, Color = Alpha(Hex(color), alpha), StrokeCap = SKStrokeCap.Round };
        for (var y = size; y < H; y += size * 2.2f)
        {
            for (var x = (y / (size * 2.2f)) % 2 == 0 ? size : size * 2.2f; x < W; x += size * 4.4f)
            {
                // Shifts each cloud by up to 0.3 of its size in both directions, so the grid looks
                // less mechanical.
                var cx = x + Rng.Range(-size * 0.3f, size * 0.3f);
                var cy = y + Rng.Range(-size * 0.3f, size * 0.3f);
                using var path = new SKPath();
                // An auspicious cloud: three curls on a flat base.
                path.AddArc(new SKRect(cx - size, cy - size * 0.5f, cx, cy + size * 0.5f), 90, 270);
                // Arc angles run clockwise from the right-hand side. This middle curl starts at
                // its left and sweeps 200 degrees over the top, sitting higher than its two
                // neighbours.
                path.AddArc(new SKRect(cx - size * 0.45f, cy - size * 0.85f, cx + size * 0.45f, cy + size * 0.05f), 180, 200);
                path.AddArc(new SKRect(cx, cy - size * 0.5f, cx + size, cy + size * 0.5f), 200, 250);
                Canvas.DrawPath(path, p);
                // The base joins the lowest points of the outer curls: the left arc starts at 90
                // degrees and the right one ends at 200 + 250 = 450, which is also 90.
                Canvas.DrawLine(cx - size * 0.5f, cy + size * 0.5f, cx + size * 0.5f, cy + size * 0.5f, p);
                using var curl = new SKPath();
                // Shares its centre with the left curl at 0.4 of its radius, so it reads as the
                // inner turn of a spiral.
                curl.AddArc(new SKRect(cx - size * 0.7f, cy - size * 0.2f, cx - size * 0.3f, cy + size * 0.2f), 0, 300);
                Canvas.DrawPath(curl, p);
            }
        }
    }

    /// <summary>
    /// Each cell holds a square inset by 0.15 on all sides, plus short links to the squares above
    /// and to the left. With a cell of 100, the square spans 15 to 85 and the upward link runs from
    /// 15 to -15, where the previous square ends. Looping one cell past the canvas draws the links
    /// that reach back in from outside.
    /// </summary>
    public void Lattice(float cell, string color, float alpha)
    {
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, Color = Alpha(Hex(color), alpha) };
        for (var y = 0f; y < H + cell; y += cell)
        for (var x = 0f; x < W + cell; x += cell)
        {
            Canvas.DrawRect(x + cell * 0.15f, y + cell * 0.15f, cell * 0.7f, cell * 0.7f, p);
            Canvas.DrawLine(x + cell * 0.5f, y + cell * 0.15f, x + cell * 0.5f, y - cell * 0.15f, p);
            Canvas.DrawLine(x + cell * 0.15f, y + cell * 0.5f, x - cell * 0.15f, y + cell * 0.5f, p);
        }
    }

    /// <summary>A hemp-leaf pattern: six-pointed stars on a triangular grid.</summary>
    public void Asanoha(float cell, string color, float alpha)
    {
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, Color = Alpha(Hex(color), alpha) };
        // Row spacing of a triangular grid, the height of an equilateral triangle with side cell.
        // With odd rows shifted by half a cell, all six neighbours of a point are exactly one cell
        // away.
        var h = cell * MathF.Sqrt(3) / 2;
        for (var row = -1; row * h < H + h; row++)
        for (var col = -1; col * cell < W + cell; col++)
        {
            // Testing against 0 also handles row -1, whose remainder in C# is -1, so it is shifted
            // like the other odd rows.
            var cx = col * cell + (row % 2 == 0 ? 0 : cell / 2);
            var cy = row * h;
            for (var k = 0; k < 6; k++)
            {
                // The long spoke reaches the neighbouring grid point. The short one, turned 30
                // degrees further and cell / √3 long, ends at the middle of the triangle between
                // two neighbours, where three short spokes meet.
                var a = k * MathF.PI / 3;
                Canvas.DrawLine(cx, cy, cx + cell * MathF.Cos(a), cy + cell * MathF.Sin(a), p);
                var b = a + MathF.PI / 6;
                Canvas.DrawLine(cx, cy, cx + cell / MathF.Sqrt(3) * MathF.Cos(b), cy + cell / MathF.Sqrt(3) * MathF.Sin(b), p);
            }
        }
    }

    /// <summary>
    /// Height is a unit of proportion, not the exact extent: the topmost tier's tip ends 1.17
    /// heights above baseY.
    /// </summary>
    public void Pine(float x, float baseY, float height, string color)
    {
        using var p = new SKPaint { IsAntialias = true, Color = Hex(color) };
        Canvas.DrawRect(x - height * 0.03f, baseY - height * 0.2f, height * 0.06f, height * 0.2f, p);
        for (var k = 0; k < 4; k++)
        {
            // Each tier rises by 0.2 of the height while being 0.32 tall, so it overlaps the one
            // below by 0.12. Half-widths shrink from 0.32 to 0.14.
            var top = baseY - height * (0.35f + k * 0.2f) - height * 0.1f;
            var w = height * (0.32f - k * 0.06f);
            using var tri = new SKPath();
            tri.MoveTo(x, top - height * 0.12f);
            tri.LineTo(x + w, top + height * 0.2f);
            tri.LineTo(x - w, top + height * 0.2f);
            tri.Close();
            Canvas.DrawPath(tri, p);
        }
    }

    /// <summary>
    /// Stacks five storeys upwards from baseY, each 38 units (26 wall, 12 roof) times scale, then a
    /// spire of 40, so the whole stands 230 units tall at scale 1.
    /// </summary>
    public void Pagoda(float x, float baseY, float scale, string color)
    {
        using var p = new SKPaint { IsAntialias = true, Color = Hex(color) };
        var y = baseY;
        for (var k = 0; k < 5; k++)
        {
            var w = (70 - k * 10) * scale;
            var bodyH = 26 * scale;
            Canvas.DrawRect(x - w * 0.55f, y - bodyH, w * 1.1f, bodyH, p);
            using var roof = new SKPath();
            var ry = y - bodyH;
            // The eaves hang 4 units below the wall top and reach past the walls, and the curves
            // sweep inwards to a flat top narrower than the storey.
            roof.MoveTo(x - w * 1.05f, ry + 4 * scale);
            roof.QuadTo(x - w * 0.6f, ry - 2 * scale, x - w * 0.5f, ry - 12 * scale);
            roof.LineTo(x + w * 0.5f, ry - 12 * scale);
            roof.QuadTo(x + w * 0.6f, ry - 2 * scale, x + w * 1.05f, ry + 4 * scale);
            roof.Close();
            Canvas.DrawPath(roof, p);
            // The next storey stands on this roof's flat top; after the loop, y marks the foot of
            // the spire.
            y = ry - 12 * scale;
        }
        Canvas.DrawRect(x - 2 * scale, y - 40 * scale, 4 * scale, 40 * scale, p);
        for (var k = 0; k < 4; k++)
            Canvas.DrawCircle(x, y - 10 * scale - k * 8 * scale, 4 * scale, p);
    }

    public void BambooStalk(float x, float width, string color, float alpha, float lean = 0)
    {
        using var p = new SKPaint { IsAntialias = true, Color = Alpha(Hex(color), alpha) };
        using var joint = new SKPaint { IsAntialias = true, Color = Alpha(Darker(Hex(color), 0.3f), alpha), StrokeWidth = width * 0.18f };
        Canvas.Save();
        // Skewing moves a point sideways by lean times its y, so the stalk meets x at the top edge
        // and is off by lean * H at the bottom. Joints are drawn under the same skew and stay
        // attached.
        Canvas.Skew(lean, 0);
        Canvas.DrawRect(x - width / 2, -10, width, H + 20, p);
        // Joints start at a random height and follow at uneven gaps, so the number of random draws
        // depends on the canvas height.
        var y = Rng.Range(20, 120);
        while (y < H)
        {
            Canvas.DrawLine(x - width / 2 - 1, y, x + width / 2 + 1, y, joint);
            y += Rng.Range(110, 170);
        }
        Canvas.Restore();
    }

    /// <summary>
    /// The control point sits beside the midpoint, moved right and up by bend; a quadratic curve
    /// covers half that offset. A bend of 40 shifts the middle by 20 each way, and a negative bend
    /// sends it left and down.
    /// </summary>
    public void Branch(float x0, float y0, float x1, float y1, float bend, float width, string color)
    {
        using var path = new SKPath();
        path.MoveTo(x0, y0);
        path.QuadTo((x0 + x1) / 2 + bend, (y0 + y1) / 2 - bend, x1, y1);
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, Color = Hex(color) };
        Canvas.DrawPath(path, p);
    }

    public void Blossom(float x, float y, float r, string color, string center)
    {
        using var p = new SKPaint { IsAntialias = true, Color = Hex(color) };
        for (var k = 0; k < 5; k++)
        {
            // Petals stand 72 degrees apart, the first pointing straight up. Together they reach
            // 0.55 + 0.5 = 1.05 times r from the centre.
            var a = k * MathF.PI * 2 / 5 - MathF.PI / 2;
            Canvas.DrawCircle(x + r * 0.55f * MathF.Cos(a), y + r * 0.55f * MathF.Sin(a), r * 0.5f, p);
        }
        // Reuses the petal paint, so the centre must be drawn last to lie on top.
        p.Color = Hex(center);
        Canvas.DrawCircle(x, y, r * 0.25f, p);
    }
}
