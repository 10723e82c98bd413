/*
 * Draws the numbered tiles by placing repeated motifs inside TileGeometry.SymbolBox. Dots and
 * Bamboo switch on the number and turn box fractions into points, then hand each point to Dot or
 * Stick, which choose their look from pen.Style; the one of dots goes to BigDot and the one of
 * bamboo to BirdPainter. Characters instead stacks two glyphs. Layers are painted from back to
 * front, and openings are painted in the theme's hole colour, not cut out, so the order of calls
 * within a motif matters.
 */
using SkiaSharp;
using static ArtForge.Drawing.Colors;

namespace ArtForge.Tiles;

/// <summary>Draws the three numbered suits: dots, bamboo sticks and characters, in their traditional arrangements.</summary>
public static class SuitPainter
{
    /// <summary>
    /// Position 0 holds the numeral for 1, which is why Characters subtracts one from n.
    /// </summary>
    private static readonly string[] _Numerals = { "一", "二", "三", "四", "五", "六", "七", "八", "九" };

    /// <summary>
    /// Lays out n dots, with the radius shrinking as the count grows so that neighbours stay apart.
    /// A number outside 1 to 9 matches no case and draws nothing.
    /// </summary>
    public static void Dots(SymbolPen pen, int n)
    {
        var box = TileGeometry.SymbolBox;
        // Maps fractions of the box to canvas points: (0, 0) is the top left corner and (0.5, 0.5)
        // the centre. Positions follow the box if it is resized, but the radii passed to Dot are
        // fixed units and do not.
        SKPoint At(float u, float v) => new(box.Left + u * box.Width, box.Top + v * box.Height);
        SKColor b = pen.P.Blue, g = pen.P.Green, r = pen.P.Red;
        switch (n)
        {
            case 1:
                // The radius is 0.47 of the width, which leaves 3% of the box free on either side.
                BigDot(pen, new SKPoint(box.MidX, box.MidY), box.Width * 0.47f);
                break;
            case 2:
                Dot(pen, At(0.5f, 0.25f), 17.5f, g);
                Dot(pen, At(0.5f, 0.75f), 17.5f, b);
                break;
            case 3:
                Dot(pen, At(0.2f, 0.15f), 12.5f, b);
                Dot(pen, At(0.5f, 0.5f), 12.5f, r);
                Dot(pen, At(0.8f, 0.85f), 12.5f, g);
                break;
            case 4:
                Dot(pen, At(0.25f, 0.24f), 15f, b);
                Dot(pen, At(0.75f, 0.24f), 15f, g);
                Dot(pen, At(0.25f, 0.76f), 15f, g);
                Dot(pen, At(0.75f, 0.76f), 15f, b);
                break;
            case 5:
                Dot(pen, At(0.2f, 0.17f), 12.5f, b);
                Dot(pen, At(0.8f, 0.17f), 12.5f, g);
                Dot(pen, At(0.5f, 0.5f), 12.5f, r);
                Dot(pen, At(0.2f, 0.83f), 12.5f, g);
                Dot(pen, At(0.8f, 0.83f), 12.5f, b);
                break;
            case 6:
                Dot(pen, At(0.27f, 0.15f), 12f, g);
                Dot(pen, At(0.73f, 0.15f), 12f, g);
                // The red rows land at 0.55 and 0.85, leaving a wider gap below the green pair at
                // 0.15.
                for (var row = 0; row < 2; row++)
                {
                    Dot(pen, At(0.27f, 0.55f + row * 0.3f), 12f, r);
                    Dot(pen, At(0.73f, 0.55f + row * 0.3f), 12f, r);
                }
                break;
            case 7:
                Dot(pen, At(0.17f, 0.1f), 10f, g);
                Dot(pen, At(0.5f, 0.22f), 10f, g);
                Dot(pen, At(0.83f, 0.34f), 10f, g);
                // Three small green dots slope down to the right above, so the red block starts
                // lower, with rows at 0.62 and 0.89.
                for (var row = 0; row < 2; row++)
                {
                    Dot(pen, At(0.3f, 0.62f + row * 0.27f), 10.5f, r);
                    Dot(pen, At(0.7f, 0.62f + row * 0.27f), 10.5f, r);
                }
                break;
            case 8:
                // The four rows fall at 0.11, 0.37, 0.63 and 0.89, which is symmetrical about the
                // middle.
                for (var row = 0; row < 4; row++)
                {
                    Dot(pen, At(0.29f, 0.11f + row * 0.26f), 10.5f, b);
                    Dot(pen, At(0.71f, 0.11f + row * 0.26f), 10.5f, b);
                }
                break;
            case 9:
                // Indexed by row, so the rows are blue, red and green from top to bottom. Columns
                // fall at 0.16, 0.50 and 0.84.
                var colors = new[] { b, r, g };
                for (var row = 0; row < 3; row++)
                for (var col = 0; col < 3; col++)
                    Dot(pen, At(0.16f + col * 0.34f, 0.15f + row * 0.35f), 11f, colors[row]);
                break;
        }
    }

    /// <summary>
    /// Paints one dot as concentric layers, largest first, because a later disk hides the middle of
    /// the earlier one. The radii are shares of r, so the same proportions hold at any size.
    /// </summary>
    private static void Dot(SymbolPen pen, SKPoint c, float r, SKColor color)
    {
        var hole = pen.Theme.Hole;
        switch (pen.Style)
        {
            case SymbolStyle.Classic:
                // With r = 12.5 the edges fall at 12.5, 9.25, 7 and 3, giving an outer band, a
                // gap, an inner band and a centre hole.
                pen.Disk(c.X, c.Y, r, color, 0.8f);
                pen.FlatDisk(c.X, c.Y, r * 0.74f, hole);
                pen.Disk(c.X, c.Y, r * 0.56f, color, 0.5f);
                pen.FlatDisk(c.X, c.Y, r * 0.24f, hole);
                using (var hi = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.12f, Color = Alpha(SKColors.White, 0.55f), StrokeCap = SKStrokeCap.Round })
                    pen.Canvas.DrawArc(new SKRect(c.X - r * 0.86f, c.Y - r * 0.86f, c.X + r * 0.86f, c.Y + r * 0.86f), 200, 60, false, hi);
                break;
            case SymbolStyle.Flat:
                pen.FlatDisk(c.X, c.Y, r, color);
                pen.FlatDisk(c.X, c.Y, r * 0.62f, hole);
                pen.FlatDisk(c.X, c.Y, r * 0.36f, color);
                break;
            case SymbolStyle.Ink:
                // The stroke is centred on 0.8 of r and is 0.36 of r wide, so the ring reaches
                // from 0.62 to 0.98 and stays within the dot's radius.
                pen.Ring(c.X, c.Y, r * 0.8f, color, r * 0.36f);
                // The centre is red unless the dot itself is red, when it switches to ink so that
                // the two parts still contrast.
                pen.FlatDisk(c.X, c.Y, r * 0.26f, color == pen.P.Red ? pen.P.Ink : pen.P.Red);
                break;
            case SymbolStyle.Gilded:
                // Gold shows only as a rim 0.16 of r wide once the coloured disk covers the rest.
                pen.FlatDisk(c.X, c.Y, r, pen.P.Gold);
                pen.FlatDisk(c.X, c.Y, r * 0.84f, color);
                pen.FlatDisk(c.X, c.Y, r * 0.5f, hole);
                pen.FlatDisk(c.X, c.Y, r * 0.3f, pen.P.Gold);
                break;
        }
    }

    /// <summary>The one of dots: a large ornamented coin.</summary>
    private static void BigDot(SymbolPen pen, SKPoint c, float r)
    {
        var hole = pen.Theme.Hole;
        using var scallop = new SKPath();
        const int petals = 16;
        // Traces the scalloped edge with 8 short segments per petal, 128 in all. The radius swings
        // between 0.74 and 0.86 of r: i = 0 is a tip at 0.86, and i = 4 is a notch at 0.74 because
        // the cosine's angle has reached half a turn.
        for (var i = 0; i <= petals * 8; i++)
        {
            var a = i * MathF.PI * 2 / (petals * 8);
            var rr = r * (0.80f + 0.06f * MathF.Cos(a * petals));
            var p = new SKPoint(c.X + rr * MathF.Cos(a), c.Y + rr * MathF.Sin(a));
            if (i == 0) scallop.MoveTo(p); else scallop.LineTo(p);
        }
        scallop.Close();
        // Ink style uses thin rings and an outlined scallop in place of filled layers, then
        // returns so that the layered coin below is not painted over it.
        if (pen.Style == SymbolStyle.Ink)
        {
            pen.Ring(c.X, c.Y, r * 0.9f, pen.P.Ink, r * 0.12f);
            pen.Stroke(scallop, pen.P.Ink, r * 0.05f);
            pen.Ring(c.X, c.Y, r * 0.5f, pen.P.Red, r * 0.16f);
            pen.FlatDisk(c.X, c.Y, r * 0.18f, pen.P.Ink);
            return;
        }
        pen.Disk(c.X, c.Y, r, pen.Style == SymbolStyle.Gilded ? pen.P.Gold : pen.P.Blue, 0.8f);
        pen.FlatDisk(c.X, c.Y, r * 0.9f, hole);
        // The scallop fits between the hole disk at 0.9 of r and the next one at 0.66, so only a
        // green wavy band remains visible.
        pen.Fill(scallop, pen.P.Green, 0.6f);
        pen.FlatDisk(c.X, c.Y, r * 0.66f, hole);
        pen.Disk(c.X, c.Y, r * 0.56f, pen.P.Red, 0.6f);
        // Eight spokes of small holes around the centre.
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            // These holes reach from 0.31 to 0.45 of r, inside the red disk at 0.56 and clear of
            // the centre hole at 0.2.
            pen.FlatDisk(c.X + r * 0.38f * MathF.Cos(a), c.Y + r * 0.38f * MathF.Sin(a), r * 0.07f, hole);
        }
        pen.FlatDisk(c.X, c.Y, r * 0.2f, hole);
        pen.Disk(c.X, c.Y, r * 0.12f, pen.Style == SymbolStyle.Gilded ? pen.P.Gold : pen.P.Blue, 0.4f);
    }

    /// <summary>
    /// Lays out n sticks in the same fractional coordinates as Dots. Lengths and widths are fixed
    /// units, chosen per case: two-row layouts use 44 to 46, while the three-row ones drop to 33 or
    /// less. A number outside 1 to 9 draws nothing.
    /// </summary>
    public static void Bamboo(SymbolPen pen, int n)
    {
        var box = TileGeometry.SymbolBox;
        SKPoint At(float u, float v) => new(box.Left + u * box.Width, box.Top + v * box.Height);
        SKColor g = pen.P.Green, r = pen.P.Red, b = pen.P.Blue;
        const float w = 10.5f;
        switch (n)
        {
            case 1:
                BirdPainter.Paint(pen, box);
                break;
            case 2:
                Stick(pen, At(0.5f, 0.26f), 46, w + 1, 0, g);
                Stick(pen, At(0.5f, 0.74f), 46, w + 1, 0, b);
                break;
            case 3:
                Stick(pen, At(0.5f, 0.26f), 46, w, 0, g);
                Stick(pen, At(0.27f, 0.74f), 46, w, 0, b);
                Stick(pen, At(0.73f, 0.74f), 46, w, 0, b);
                break;
            case 4:
                Stick(pen, At(0.27f, 0.26f), 46, w, 0, g);
                Stick(pen, At(0.73f, 0.26f), 46, w, 0, b);
                Stick(pen, At(0.27f, 0.74f), 46, w, 0, b);
                Stick(pen, At(0.73f, 0.74f), 46, w, 0, g);
                break;
            case 5:
                Stick(pen, At(0.17f, 0.26f), 46, w, 0, g);
                Stick(pen, At(0.83f, 0.26f), 46, w, 0, b);
                Stick(pen, At(0.5f, 0.5f), 46, w, 0, r);
                Stick(pen, At(0.17f, 0.74f), 46, w, 0, b);
                Stick(pen, At(0.83f, 0.74f), 46, w, 0, g);
                break;
            case 6:
                // Columns fall at 0.17, 0.50 and 0.83, a spacing that the seven and the nine
                // share.
                for (var col = 0; col < 3; col++)
                {
                    Stick(pen, At(0.17f + col * 0.33f, 0.26f), 46, w, 0, g);
                    Stick(pen, At(0.17f + col * 0.33f, 0.74f), 46, w, 0, b);
                }
                break;
            case 7:
                // The single top stick is only 26 long, which leaves room for two rows of 33
                // beneath it.
                Stick(pen, At(0.5f, 0.13f), 26, w, 0, r);
                for (var col = 0; col < 3; col++)
                {
                    Stick(pen, At(0.17f + col * 0.33f, 0.47f), 33, w, 0, g);
                    Stick(pen, At(0.17f + col * 0.33f, 0.83f), 33, w, 0, b);
                }
                break;
            case 8:
                // Two rows of four: the outer sticks upright, the inner ones leaning into a peak above and a valley below.
                Stick(pen, At(0.12f, 0.26f), 44, w - 1, 0, g);
                Stick(pen, At(0.88f, 0.26f), 44, w - 1, 0, g);
                // Positive degrees turn clockwise on the canvas, so +24 swings this left stick's
                // top about 9 units towards the centre. Its partner uses -24, and the lower pair
                // swaps the signs to open upwards.
                Stick(pen, At(0.37f, 0.26f), 46, w - 1, 24, g);
                Stick(pen, At(0.63f, 0.26f), 46, w - 1, -24, g);
                Stick(pen, At(0.12f, 0.74f), 44, w - 1, 0, b);
                Stick(pen, At(0.88f, 0.74f), 44, w - 1, 0, b);
                Stick(pen, At(0.37f, 0.74f), 46, w - 1, -24, b);
                Stick(pen, At(0.63f, 0.74f), 46, w - 1, 24, b);
                break;
            case 9:
                for (var row = 0; row < 3; row++)
                for (var col = 0; col < 3; col++)
                    Stick(pen, At(0.17f + col * 0.33f, 0.16f + row * 0.34f), 32, w, 0, col == 1 ? r : (row == 1 ? b : g));
                break;
        }
    }

    /// <summary>One bamboo stick: a rounded stalk with a joint in the middle and at each end.</summary>
    public static void Stick(SymbolPen pen, SKPoint c, float length, float width, float degrees, SKColor color)
    {
        var canvas = pen.Canvas;
        // Rotation is applied to the canvas about the stick's centre, so the code below can draw
        // an upright stick. Calls to pen.Stroke and Joint tilt too, as they use the same canvas.
        // The Restore at the end must be reached, or later drawing would inherit the tilt.
        canvas.Save();
        canvas.RotateDegrees(degrees, c.X, c.Y);
        var rect = new SKRect(c.X - width / 2, c.Y - length / 2, c.X + width / 2, c.Y + length / 2);
        using var body = new SKPath();
        // Corner radii of half the width turn both ends into half circles.
        body.AddRoundRect(rect, width / 2, width / 2);
        var hole = pen.Theme.Hole;
        switch (pen.Style)
        {
            case SymbolStyle.Classic:
            {
                using var paint = new SKPaint { IsAntialias = true };
                // Shades across the stalk only, so the y values do not matter. The light stop at
                // 35% puts the shine left of centre and makes the stick look round.
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(rect.Left, 0), new SKPoint(rect.Right, 0),
                    new[] { Darker(color, 0.25f), Lighter(color, 0.35f), color, Darker(color, 0.3f) }, new[] { 0f, 0.35f, 0.6f, 1f }, SKShaderTileMode.Clamp);
                canvas.DrawPath(body, paint);
                pen.Stroke(body, Alpha(Darker(color, 0.5f), 0.85f), 0.7f);
                Joint(pen, c.X, c.Y, width, Darker(color, 0.45f), Lighter(color, 0.5f));
                // The end joints sit a fifth of the length in from the tips: 9.2 units for a stick
                // of 46. They are slightly narrower than the middle one and pass null to skip its
                // highlight.
                Joint(pen, c.X, rect.Top + length * 0.2f, width * 0.92f, Darker(color, 0.4f), null);
                Joint(pen, c.X, rect.Bottom - length * 0.2f, width * 0.92f, Darker(color, 0.4f), null);
                break;
            }
            case SymbolStyle.Flat:
            {
                using var paint = new SKPaint { IsAntialias = true, Color = color };
                canvas.DrawPath(body, paint);
                using var gap = new SKPaint { IsAntialias = true, Color = hole, StrokeWidth = 1.6f, StrokeCap = SKStrokeCap.Butt };
                // The line overshoots the stalk by 1 on both sides, so the hole colour splits it
                // completely into two segments.
                canvas.DrawLine(rect.Left - 1, c.Y, rect.Right + 1, c.Y, gap);
                gap.StrokeWidth = 1.4f;
                canvas.DrawLine(rect.Left + 2.5f, rect.Top + 4, rect.Left + 2.5f, rect.Bottom - 4, gap);
                break;
            }
            case SymbolStyle.Ink:
            {
                using var paint = new SKPaint { IsAntialias = true, Color = color };
                using var taper = new SKPath();
                // Opposite corners use 0.42 and 0.50 of the width, about 4.4 and 5.3 units for a
                // width of 10.5, and the ends bow outwards. This gives an uneven, brush-like
                // outline in place of the rounded body.
                taper.MoveTo(c.X - width * 0.42f, rect.Top + 1);
                taper.QuadTo(c.X, rect.Top - 1.5f, c.X + width * 0.5f, rect.Top + 1.5f);
                taper.LineTo(c.X + width * 0.42f, rect.Bottom - 1);
                taper.QuadTo(c.X, rect.Bottom + 1.5f, c.X - width * 0.5f, rect.Bottom - 1.5f);
                taper.Close();
                canvas.DrawPath(taper, paint);
                using var gap = new SKPaint { IsAntialias = true, Color = hole, StrokeWidth = 1.8f };
                // The gap slants by 1.2 from left to right, in keeping with the uneven outline.
                canvas.DrawLine(rect.Left - 1, c.Y - 0.6f, rect.Right + 1, c.Y + 0.6f, gap);
                break;
            }
            case SymbolStyle.Gilded:
            {
                using var paint = new SKPaint { IsAntialias = true, Color = color };
                canvas.DrawPath(body, paint);
                pen.Stroke(body, pen.P.Gold, 1.0f);
                using var node = new SKPaint { IsAntialias = true, Color = pen.P.Gold, StrokeWidth = 1.6f, StrokeCap = SKStrokeCap.Round };
                // The gold node stops 0.5 inside the edges, where its round caps meet the gold
                // outline.
                canvas.DrawLine(rect.Left + 0.5f, c.Y, rect.Right - 0.5f, c.Y, node);
                node.StrokeWidth = 1f;
                canvas.DrawLine(c.X - 1.5f, rect.Top + 3, c.X - 1.5f, rect.Bottom - 3, node);
                break;
            }
        }
        canvas.Restore();
    }

    /// <summary>
    /// Draws a dark line across the stalk, 0.6 past it on both sides. When light is given, a
    /// thinner line follows 1.3 lower and 1 short of each edge, so the joint looks raised. For a
    /// width of 10.5 they measure 11.7 and 8.5 before caps.
    /// </summary>
    private static void Joint(SymbolPen pen, float cx, float cy, float width, SKColor dark, SKColor? light)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = 1.3f, Color = dark, StrokeCap = SKStrokeCap.Round };
        pen.Canvas.DrawLine(cx - width / 2 - 0.6f, cy, cx + width / 2 + 0.6f, cy, paint);
        if (light is { } l)
        {
            paint.Color = Alpha(l, 0.9f);
            paint.StrokeWidth = 0.8f;
            pen.Canvas.DrawLine(cx - width / 2 + 1, cy + 1.3f, cx + width / 2 - 1, cy + 1.3f, paint);
        }
    }

    /// <summary>
    /// Stacks the numeral over 萬, which is red in every style. The numeral uses the ink colour in
    /// Ink and Gilded styles and blue in the others. n must be 1 to 9, since it indexes _Numerals
    /// without a check.
    /// </summary>
    public static void Characters(SymbolPen pen, int n)
    {
        var box = TileGeometry.SymbolBox;
        var ink = pen.Style == SymbolStyle.Gilded ? pen.P.Ink : pen.P.Blue;
        if (pen.Style == SymbolStyle.Ink) ink = pen.P.Ink;
        // The numerals for 1 to 3 are stacks of horizontal bars, so they get a lower height limit
        // than the taller shapes from 4 up.
        var numeralHeight = n <= 3 ? 30f : 42f;
        pen.Glyph(_Numerals[n - 1], pen.Cjk, 50, box.MidX, box.Top + 24, ink, box.Width - 6, numeralHeight);
        // Centres at 24 and 80 below the top are fixed units. With height limits of 42 and 58 the
        // glyphs span about 3 to 45 and 51 to 109, leaving a gap of 6.
        pen.Glyph("萬", pen.Cjk, 60, box.MidX, box.Top + 80, pen.P.Red, box.Width, 58);
    }
}
