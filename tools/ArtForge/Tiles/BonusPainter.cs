/*
 * Paints flower and season pictures from a zero-based index, each followed by its name as a small
 * glyph. Flower draws straight onto the face, while Season first lays down a medallion and passes
 * its centre on, so the season pictures are placed relative to that point. Plum and Spring share
 * the Blossom outline. Coordinates are in the tile's own space with y growing downwards, so an
 * angle of -90 degrees points up, and whatever is drawn later lies on top.
 */
using SkiaSharp;
using static ArtForge.Drawing.Colors;

namespace ArtForge.Tiles;

/// <summary>Draws the four flowers (plum, orchid, chrysanthemum, bamboo) and the four seasons (spring, summer, autumn, winter).</summary>
public static class BonusPainter
{
    /// <summary>
    /// The order of both arrays must match the cases in Flower and Season, since the same index
    /// picks the picture and its name.
    /// </summary>
    public static readonly string[] FlowerNames = { "梅", "蘭", "菊", "竹" };
    public static readonly string[] SeasonNames = { "春", "夏", "秋", "冬" };

    /// <summary>
    /// The index must be 0 to 3. The default case takes the fourth flower, but any index outside
    /// the array makes the name lookup throw after the picture has been drawn.
    /// </summary>
    public static void Flower(SymbolPen pen, int i)
    {
        switch (i)
        {
            case 0: Plum(pen); break;
            case 1: Orchid(pen); break;
            case 2: Chrysanthemum(pen); break;
            default: BambooSprig(pen); break;
        }
        Label(pen, FlowerNames[i], pen.P.Red);
    }

    public static void Season(SymbolPen pen, int i)
    {
        // Every season sits in a round medallion, which sets the group apart from the flowers.
        var c = new SKPoint(51, 66);
        var tint = pen.Theme.DarkFace ? pen.P.Gold : pen.P.Blue;
        // The medallion goes down before the picture so that it stays behind it. With radius 39
        // around (51, 66) it covers x 12 to 90 and y 27 to 105, leaving the label's position at
        // (84, 124) clear below.
        using (var disk = new SKPaint { IsAntialias = true, Color = Alpha(tint, pen.Theme.DarkFace ? 0.16f : 0.10f) })
            pen.Canvas.DrawCircle(c, 39, disk);
        pen.Ring(c.X, c.Y, 39, Alpha(tint, 0.55f), 1.6f);
        pen.Ring(c.X, c.Y, 35.5f, Alpha(tint, 0.3f), 0.8f);
        switch (i)
        {
            case 0: Spring(pen, c); break;
            case 1: Summer(pen, c); break;
            case 2: Autumn(pen, c); break;
            default: Winter(pen, c); break;
        }
        Label(pen, SeasonNames[i], pen.P.Blue);
    }

    /// <summary>The kind's name, small, in the lower right corner.</summary>
    private static void Label(SymbolPen pen, string name, SKColor color) =>
        pen.Glyph(name, pen.Cjk, 17, 84, 124, color, 18, 18);

    /// <summary>
    /// Traces a closed flower outline in polar form: the radius swells and shrinks once per petal
    /// while the angle makes one full turn. The valleys lie at turn plus whole petal widths and the
    /// petal tips halfway between. The caller owns the returned path and must dispose it.
    /// </summary>
    private static SKPath Blossom(SKPoint c, float r, int petals, float notch, float turn)
    {
        var path = new SKPath();
        const int steps = 200;
        for (var s = 0; s <= steps; s++)
        {
            var a = s * MathF.PI * 2 / steps + turn;
            var local = (a - turn) * petals / (MathF.PI * 2);
            var frac = local - MathF.Floor(local);
            var lobe = MathF.Sin(frac * MathF.PI);
            // The radius runs from 0.45 r in a valley to r at a tip. With five petals each one
            // takes 40 steps: s = 20 gives frac 0.5 and the full r, s = 40 gives frac 0 and 0.45
            // r. The power 0.6 makes the petals rounder than a plain sine would.
            var rr = r * (0.45f + 0.55f * MathF.Pow(lobe, 0.6f));
            if (notch > 0)
                rr -= r * notch * MathF.Exp(-MathF.Pow((frac - 0.5f) * 14, 2));
            var p = new SKPoint(c.X + rr * MathF.Cos(a), c.Y + rr * MathF.Sin(a));
            if (s == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    /// <summary>
    /// Sets six dots 60 degrees apart on a circle of radius r, turned by 0.3 radians, around a
    /// darker centre. Sizes follow r, so small blossoms get small dots.
    /// </summary>
    private static void Stamens(SymbolPen pen, SKPoint c, float r, SKColor color)
    {
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3 + 0.3f;
            pen.FlatDisk(c.X + r * MathF.Cos(a), c.Y + r * MathF.Sin(a), r * 0.22f, color);
        }
        pen.FlatDisk(c.X, c.Y, r * 0.35f, Darker(color, 0.2f));
    }

    private static void Plum(SymbolPen pen)
    {
        var p = pen.P;
        using var branch = new SKPath();
        branch.MoveTo(16, 122);
        branch.CubicTo(30, 100, 28, 78, 50, 64);
        branch.CubicTo(66, 54, 70, 40, 84, 22);
        pen.Stroke(branch, p.Brown, 5.2f);
        using var twig = new SKPath();
        twig.MoveTo(42, 72);
        twig.CubicTo(34, 58, 30, 48, 22, 38);
        pen.Stroke(twig, p.Brown, 3f);
        using var twig2 = new SKPath();
        twig2.MoveTo(62, 54);
        twig2.CubicTo(72, 58, 80, 66, 88, 66);
        pen.Stroke(twig2, p.Brown, 2.4f);
        // The blossoms come after the wood and sit on its joints and near its ends: (50, 64) is
        // where the two curves of the branch meet, and (24, 40) covers the end of the first twig.
        foreach (var (x, y, r, turn) in new[] { (50f, 64f, 13f, 0.2f), (24f, 40f, 10f, 0.9f), (80f, 28f, 10.5f, 0.5f), (30f, 98f, 10f, 1.3f), (84f, 65f, 7.5f, 0.1f) })
        {
            using var flower = Blossom(new SKPoint(x, y), r, 5, 0, turn);
            pen.Fill(flower, Lighter(p.Pink, 0.1f), 0.6f);
            Stamens(pen, new SKPoint(x, y), r * 0.4f, p.Red);
        }
        foreach (var (x, y) in new[] { (64f, 42f), (38f, 82f), (14f, 52f) })
            pen.Disk(x, y, 3.6f, p.Red, 0.4f);
    }

    private static void Orchid(SymbolPen pen)
    {
        var p = pen.P;
        var root = new SKPoint(50, 124);
        foreach (var (tx, ty, w) in new[] { (12f, 40f, 4.5f), (28f, 22f, 4f), (90f, 44f, 4.5f), (74f, 20f, 3.6f), (58f, 30f, 3.2f) })
        {
            using var leaf = new SKPath();
            // The control points lie w to either side of this point, so the edges going up and
            // coming back part by about w halfway along. Shifting it 14 units bends the leaf: for
            // the tip (12, 40) it moves from x 31 to 45, so the leaf rises steeply first and then
            // arches outwards.
            var mid = new SKPoint((root.X + tx) / 2 + (tx < root.X ? 14 : -14), (root.Y + ty) / 2);
            leaf.MoveTo(root);
            leaf.QuadTo(mid.X - w, mid.Y, tx, ty);
            leaf.QuadTo(mid.X + w, mid.Y, root.X + 2, root.Y);
            leaf.Close();
            pen.Fill(leaf, p.Leaf, 0.5f);
        }
        foreach (var (cx, cy, s) in new[] { (38f, 60f, 1f), (64f, 76f, 0.85f) })
        {
            var c = new SKPoint(cx, cy);
            for (var k = 0; k < 3; k++)
            {
                // Gives -90, 30 and 150 degrees, so one long petal points straight up.
                var a = -MathF.PI / 2 + k * MathF.PI * 2 / 3;
                using var petal = SymbolPen.Lens(c, new SKPoint(c.X + 17 * s * MathF.Cos(a), c.Y + 17 * s * MathF.Sin(a)), 5.5f * s);
                pen.Fill(petal, Lighter(p.Purple, 0.25f), 0.5f);
            }
            for (var k = 0; k < 2; k++)
            {
                var a = -MathF.PI / 2 + MathF.PI / 3 + k * MathF.PI * 2 / 3 + MathF.PI / 3 * k;
                using var petal = SymbolPen.Lens(c, new SKPoint(c.X + 12 * s * MathF.Cos(a), c.Y + 12 * s * MathF.Sin(a)), 5f * s);
                pen.Fill(petal, p.Purple, 0.5f);
            }
            pen.Disk(c.X, c.Y + 2 * s, 4.2f * s, p.Red, 0.4f);
            pen.FlatDisk(c.X, c.Y + 1 * s, 1.6f * s, p.Gold);
        }
    }

    private static void Chrysanthemum(SymbolPen pen)
    {
        var p = pen.P;
        using var stem = new SKPath();
        stem.MoveTo(51, 124);
        stem.CubicTo(48, 104, 54, 92, 51, 72);
        pen.Stroke(stem, Darker(p.Leaf, 0.1f), 3.6f);
        foreach (var (x, y, a) in new[] { (51f, 106f, -1f), (51f, 94f, 1f) })
        {
            using var leaf = SymbolPen.Lens(new SKPoint(x, y), new SKPoint(x + a * 26, y - 10), 8);
            pen.Fill(leaf, p.Leaf, 0.5f);
        }
        var c = new SKPoint(51, 52);
        for (var layer = 0; layer < 3; layer++)
        {
            // Layers go from the outside in, so the shorter petals cover the roots of the longer
            // ones: 18 petals reaching 30 units, then 14 reaching 21.5, then 10 reaching 13. The
            // small turn per layer keeps the rows from lining up, and the final disk hides the
            // inner ends, which start 3 units from the centre.
            var count = 18 - layer * 4;
            var len = 30 - layer * 8.5f;
            var color = layer switch { 0 => p.Orange, 1 => Lighter(p.Gold, 0.1f), _ => Lighter(p.Gold, 0.35f) };
            for (var i = 0; i < count; i++)
            {
                var a = i * MathF.PI * 2 / count + layer * 0.17f;
                using var petal = SymbolPen.Lens(new SKPoint(c.X + 3 * MathF.Cos(a), c.Y + 3 * MathF.Sin(a)), new SKPoint(c.X + len * MathF.Cos(a), c.Y + len * MathF.Sin(a)), 3.4f - layer * 0.4f, 0.6f);
                pen.Fill(petal, color, 0.45f);
            }
        }
        pen.Disk(c.X, c.Y, 5.5f, Darker(p.Orange, 0.25f), 0.4f);
    }

    private static void BambooSprig(SymbolPen pen)
    {
        var p = pen.P;
        var stalks = new[] { (34f, 124f, 46f, 20f, 5.2f), (64f, 124f, 58f, 34f, 4.4f) };
        foreach (var (x0, y0, x1, y1, w) in stalks)
        {
            using var stalk = new SKPath();
            stalk.MoveTo(x0, y0);
            stalk.LineTo(x1, y1);
            pen.Stroke(stalk, p.Green, w, SKStrokeCap.Butt);
            for (var k = 1; k < 4; k++)
            {
                // Joints sit at a quarter, half and three quarters of the stalk; on the first
                // stalk the lowest is at (37, 98). They reach 0.7 w to each side, beyond the
                // stalk's half width of 0.5 w, so they show as ridges.
                var t = k / 4f;
                var jx = x0 + (x1 - x0) * t;
                var jy = y0 + (y1 - y0) * t;
                using var joint = new SKPaint { IsAntialias = true, StrokeWidth = 1.2f, Color = Darker(p.Green, 0.45f) };
                pen.Canvas.DrawLine(jx - w * 0.7f, jy, jx + w * 0.7f, jy, joint);
            }
        }
        // Leaf clusters, three narrow leaves each.
        foreach (var (x, y, dir) in new[] { (42f, 50f, -1f), (55f, 60f, 1f), (38f, 84f, -1f), (61f, 86f, 1f), (47f, 26f, 1f) })
        {
            for (var k = 0; k < 3; k++)
            {
                // For dir = 1 the angles are -0.55, -0.13 and 0.29 radians, a fan opening to the
                // right. For dir = -1 they are mirrored about the vertical by starting from pi and
                // reversing the sign.
                var a = (dir < 0 ? MathF.PI : 0) + dir * (-0.55f + k * 0.42f);
                using var leaf = SymbolPen.Lens(new SKPoint(x, y), new SKPoint(x + 26 * MathF.Cos(a), y + 26 * MathF.Sin(a) - 4), 4.2f, 0.35f);
                pen.Fill(leaf, k == 1 ? Darker(p.Leaf, 0.1f) : p.Leaf, 0.45f);
            }
        }
    }

    private static void Spring(SymbolPen pen, SKPoint c)
    {
        var p = pen.P;
        foreach (var (dx, dy, a) in new[] { (-14f, 22f, -1f), (14f, 22f, 1f) })
        {
            using var leaf = SymbolPen.Lens(new SKPoint(c.X, c.Y + 30), new SKPoint(c.X + dx * 1.6f, c.Y + dy - 8), 7);
            pen.Fill(leaf, p.Leaf, 0.5f);
        }
        // The turn of -90 + 36 degrees puts a petal tip, not a valley, straight up. The inner
        // blossom uses the same turn so its petals line up, and the stamen lines below run to the
        // same five tip directions.
        using var blossom = Blossom(new SKPoint(c.X, c.Y - 4), 25, 5, 0.22f, -MathF.PI / 2 + MathF.PI / 5);
        pen.Fill(blossom, Lighter(p.Pink, 0.2f), 0.7f);
        using var inner = Blossom(new SKPoint(c.X, c.Y - 4), 12, 5, 0.0f, -MathF.PI / 2 + MathF.PI / 5);
        pen.Fill(inner, p.Pink, 0f);
        for (var i = 0; i < 5; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI * 2 / 5;
            using var line = new SKPaint { IsAntialias = true, StrokeWidth = 0.9f, Color = Darker(p.Pink, 0.3f) };
            pen.Canvas.DrawLine(c.X, c.Y - 4, c.X + 9 * MathF.Cos(a), c.Y - 4 + 9 * MathF.Sin(a), line);
            pen.FlatDisk(c.X + 9.5f * MathF.Cos(a), c.Y - 4 + 9.5f * MathF.Sin(a), 1.7f, p.Gold);
        }
        pen.FlatDisk(c.X, c.Y - 4, 2.5f, p.Red);
    }

    private static void Summer(SymbolPen pen, SKPoint c)
    {
        var p = pen.P;
        var sun = new SKPoint(c.X, c.Y - 6);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6;
            // Rays start 15 units out, while the sun's disk has radius 13.5, which leaves a thin
            // gap between them.
            using var ray = SymbolPen.Lens(new SKPoint(sun.X + 15 * MathF.Cos(a), sun.Y + 15 * MathF.Sin(a)), new SKPoint(sun.X + 27 * MathF.Cos(a), sun.Y + 27 * MathF.Sin(a)), 3.2f);
            pen.Fill(ray, p.Gold, 0.4f);
        }
        pen.Disk(sun.X, sun.Y, 13.5f, p.Orange, 0.7f);
        pen.FlatDisk(sun.X - 4, sun.Y - 4, 4, Alpha(SKColors.White, 0.35f));
        // Waves below the sun.
        for (var row = 0; row < 2; row++)
        {
            using var wave = new SKPath();
            var y = c.Y + 22 + row * 8;
            wave.MoveTo(c.X - 30 + row * 4, y);
            for (var k = 0; k < 4; k++)
            {
                // Each pass adds one crest and one trough, 14 units wide, ending on the base line
                // so that the next joins smoothly. Four passes span 56 units; the second row is
                // shifted by 4, so together the rows reach 30 units to each side of the centre.
                var x = c.X - 30 + row * 4 + k * 14;
                wave.QuadTo(x + 3.5f, y - 6, x + 7, y);
                wave.QuadTo(x + 10.5f, y + 6, x + 14, y);
            }
            pen.Stroke(wave, row == 0 ? p.Blue : Lighter(p.Blue, 0.25f), 2.6f);
        }
    }

    private static void Autumn(SymbolPen pen, SKPoint c)
    {
        var p = pen.P;
        // A maple leaf: seven pointed lobes around the base of the stalk.
        var basePoint = new SKPoint(c.X, c.Y + 14);
        // Pairs of angle in degrees and length, mirrored left to right around the longest lobe,
        // which points up. The 40 and 140 degree lobes are short and point down beside the stalk.
        // The veins reuse this table, so they follow any change to the lobes.
        var lobes = new[] { (-90f, 34f), (-45f, 28f), (-135f, 28f), (0f, 22f), (180f, 22f), (40f, 12f), (140f, 12f) };
        using var leaf = new SKPath();
        foreach (var (deg, len) in lobes)
        {
            var a = deg * MathF.PI / 180;
            using var lobe = SymbolPen.Lens(basePoint, new SKPoint(basePoint.X + len * MathF.Cos(a), basePoint.Y + len * MathF.Sin(a)), len * 0.36f, 0.55f);
            leaf.AddPath(lobe);
        }
        // Merges the overlapping lobes into one outline, so that the fill treats the leaf as a
        // single shape. Simplify returns null when it fails; the copy then keeps the lobes and can
        // be disposed separately from leaf.
        using var solid = leaf.Simplify() ?? new SKPath(leaf);
        pen.Fill(solid, p.Red, 0.8f);
        using var veins = new SKPaint { IsAntialias = true, StrokeWidth = 1.1f, Color = Alpha(Darker(p.Red, 0.35f), 0.9f), StrokeCap = SKStrokeCap.Round };
        foreach (var (deg, len) in lobes)
        {
            var a = deg * MathF.PI / 180;
            pen.Canvas.DrawLine(basePoint.X, basePoint.Y, basePoint.X + len * 0.8f * MathF.Cos(a), basePoint.Y + len * 0.8f * MathF.Sin(a), veins);
        }
        using var stalk = new SKPath();
        stalk.MoveTo(basePoint);
        stalk.QuadTo(basePoint.X + 2, basePoint.Y + 12, basePoint.X + 8, basePoint.Y + 20);
        pen.Stroke(stalk, p.Brown, 2.4f);
        using var small = SymbolPen.Lens(new SKPoint(c.X + 18, c.Y + 20), new SKPoint(c.X + 30, c.Y + 8), 5);
        pen.Fill(small, p.Orange, 0.4f);
    }

    private static void Winter(SymbolPen pen, SKPoint c)
    {
        var p = pen.P;
        var color = pen.Theme.DarkFace ? p.Ink : p.Blue;
        var center = new SKPoint(c.X, c.Y - 1);
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3 - MathF.PI / 2;
            var dir = new SKPoint(MathF.Cos(a), MathF.Sin(a));
            var tip = new SKPoint(center.X + 30 * dir.X, center.Y + 30 * dir.Y);
            using var arm = new SKPath();
            arm.MoveTo(center);
            arm.LineTo(tip);
            pen.Stroke(arm, color, 3.4f);
            foreach (var (t, len) in new[] { (0.45f, 9f), (0.72f, 6.5f) })
            {
                // Side branches leave the arm 13.5 and 21.6 units from the centre, the outer pair
                // being shorter, which tapers the flake towards its tips.
                var b = new SKPoint(center.X + 30 * t * dir.X, center.Y + 30 * t * dir.Y);
                foreach (var side in new[] { -1f, 1f })
                {
                    // Turns the branch 56.25 degrees to each side of the arm's own direction, so
                    // it slants outwards.
                    var ba = a + side * MathF.PI / 3.2f;
                    using var branch = new SKPath();
                    branch.MoveTo(b);
                    branch.LineTo(b.X + len * MathF.Cos(ba), b.Y + len * MathF.Sin(ba));
                    pen.Stroke(branch, color, 2.4f);
                }
            }
            pen.Disk(tip.X, tip.Y, 2.6f, color, 0f);
        }
        // Covers the point where the six arms meet; the smaller disk on top then opens it into a
        // ring.
        pen.Disk(center.X, center.Y, 5, color, 0f);
        pen.FlatDisk(center.X, center.Y, 2.2f, pen.Theme.Hole);
    }
}
