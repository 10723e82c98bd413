/*
 * Holds a table from sprite name to drawing routine, which InterfaceForge walks to render the
 * icons into its atlas. The routines work in two ways. Single-colour icons are builders that only
 * append contours to a path, and White owns that path and paints its shadow and fill. Full-colour
 * icons draw on the canvas themselves, mostly by handing a silhouette to Outlined and then adding
 * details on top, so their order of calls is the order of layers. StrokeOutline links line art to
 * both ways by turning strokes into fillable shapes.
 */
using SkiaSharp;
using static ArtForge.Drawing.Colors;

namespace ArtForge.Interface;

/// <summary>
/// The interface icons, drawn on a 128 × 128 box. Action icons (hint, shuffle, undo, …) are white with a soft
/// shadow so they sit on any coloured button; object icons (coin, star, gift, …) are in full colour.
/// </summary>
public static class IconPainter
{
    /// <summary>
    /// The routines use literal coordinates for a 128-unit box, so changing this value alone would
    /// resize the canvas without scaling the artwork.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// The keys become atlas sprite names, and InterfaceForge.Write loops over the table, so a new
    /// entry is rendered with no change there. Entries wrapped in White supply a path builder; the
    /// others receive the canvas directly.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<SKCanvas>> All = new Dictionary<string, Action<SKCanvas>>
    {
        ["icon_coin"] = Coin,
        ["icon_hint"] = c => White(c, Hint),
        ["icon_shuffle"] = c => White(c, Shuffle),
        ["icon_undo"] = c => White(c, Undo),
        ["icon_pause"] = c => White(c, Pause),
        ["icon_play"] = c => White(c, Play),
        ["icon_settings"] = c => White(c, Gear),
        ["icon_star_empty"] = c => Star(c, false),
        ["icon_star_full"] = c => Star(c, true),
        ["icon_lock"] = c => White(c, Lock),
        ["icon_check"] = c => White(c, Check),
        ["icon_calendar"] = Calendar,
        ["icon_gift"] = Gift,
        ["icon_trophy"] = Trophy,
        ["icon_crown"] = Crown,
        ["icon_cloud"] = Cloud,
        ["icon_back"] = c => White(c, Back),
        ["icon_close"] = c => White(c, Close),
        ["icon_sound"] = c => White(c, p => Speaker(p, false)),
        ["icon_sound_off"] = c => White(c, p => Speaker(p, true)),
        ["icon_music"] = c => White(c, p => Note(p, false)),
        ["icon_music_off"] = c => White(c, p => Note(p, true)),
    };

    /// <summary>Draws a white glyph, given as a path builder, over a soft dark shadow.</summary>
    private static void White(SKCanvas c, Action<SKPath> build)
    {
        using var path = new SKPath();
        // The builder fills in the path before either paint is used, so the shadow and the glyph
        // share one shape, including a fill type the builder sets, as Gear does.
        build(path);
        using var shadow = new SKPaint { IsAntialias = true, Color = Alpha(SKColors.Black, 0.35f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) };
        // The 3-unit shift applies to the shadow alone; Restore puts the origin back so that the
        // white fill lands on the icon's true coordinates.
        c.Save();
        c.Translate(0, 3);
        c.DrawPath(path, shadow);
        c.Restore();
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawPath(path, fill);
    }

    /// <summary>
    /// Converts line art to the area its stroke would cover, because White fills its path and would
    /// not show bare lines at the wanted width. The returned path is new and belongs to the caller,
    /// which disposes it after copying it with AddPath.
    /// </summary>
    private static SKPath StrokeOutline(SKPath source, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var p = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round };
        var result = new SKPath();
        p.GetFillPath(source, result);
        return result;
    }

    private static void Hint(SKPath p)
    {
        p.AddCircle(64, 52, 30);
        p.AddRoundRect(new SKRect(48, 78, 80, 100), 6, 6);
        p.AddRoundRect(new SKRect(52, 103, 76, 112), 4, 4);
        using var rays = new SKPath();
        // Angles are in degrees with y pointing down, so negative values lie above the centre of
        // the bulb. Each ray runs from radius 40 to 52; with a bulb radius of 30 and a round cap
        // of 3.5, a gap of 6.5 units stays open between them.
        foreach (var a in new[] { -150f, -120f, -90f, -60f, -30f })
        {
            var r = a * MathF.PI / 180;
            rays.MoveTo(64 + 40 * MathF.Cos(r), 52 + 40 * MathF.Sin(r));
            rays.LineTo(64 + 52 * MathF.Cos(r), 52 + 52 * MathF.Sin(r));
        }
        using var outline = StrokeOutline(rays, 7);
        p.AddPath(outline);
    }

    private static void Shuffle(SKPath p)
    {
        using var lines = new SKPath();
        lines.MoveTo(18, 40);
        lines.CubicTo(60, 40, 62, 88, 98, 88);
        lines.MoveTo(18, 88);
        lines.CubicTo(60, 88, 62, 40, 98, 40);
        // Butt caps end the bands squarely at x = 98, which is 4 units past the base of the
        // arrowheads at x = 94, so the joins are hidden inside the heads.
        using var outline = StrokeOutline(lines, 11, SKStrokeCap.Butt);
        p.AddPath(outline);
        foreach (var y in new[] { 40f, 88f })
        {
            p.MoveTo(94, y - 16);
            p.LineTo(116, y);
            p.LineTo(94, y + 16);
            p.Close();
        }
    }

    private static void Undo(SKPath p)
    {
        using var arc = new SKPath();
        // The arc starts at 200 degrees, near (32, 58) on the edge of the arrowhead, and sweeps
        // 250 degrees clockwise over the top to end at the bottom, (68, 106).
        arc.AddArc(new SKRect(30, 34, 106, 106), 200, 250);
        using var outline = StrokeOutline(arc, 13, SKStrokeCap.Round);
        p.AddPath(outline);
        p.MoveTo(14, 50);
        p.LineTo(48, 24);
        p.LineTo(52, 66);
        p.Close();
    }

    private static void Pause(SKPath p)
    {
        p.AddRoundRect(new SKRect(36, 28, 56, 100), 6, 6);
        p.AddRoundRect(new SKRect(72, 28, 92, 100), 6, 6);
    }

    private static void Play(SKPath p)
    {
        p.MoveTo(42, 26);
        p.LineTo(102, 64);
        p.LineTo(42, 102);
        p.Close();
    }

    private static void Gear(SKPath p)
    {
        const int teeth = 8;
        // Each tooth takes four steps of 11.25 degrees: two points at radius 50 for its tip, then
        // two at radius 40 for the gap. The last pass, i = 32, lands on the starting point again
        // before the contour closes.
        for (var i = 0; i <= teeth * 4; i++)
        {
            var a = i * MathF.PI * 2 / (teeth * 4);
            var r = (i % 4) is 0 or 1 ? 50f : 40f;
            var pt = new SKPoint(64 + r * MathF.Cos(a), 64 + r * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        p.AddCircle(64, 64, 17, SKPathDirection.CounterClockwise);
        // With the even-odd rule the centre circle lies inside two contours and is left empty,
        // which makes the axle hole in both the shadow and the fill.
        p.FillType = SKPathFillType.EvenOdd;
    }

    private static void Lock(SKPath p)
    {
        p.AddRoundRect(new SKRect(28, 58, 100, 112), 10, 10);
        using var shackle = new SKPath();
        shackle.MoveTo(44, 60);
        shackle.LineTo(44, 44);
        // Passing false continues the current contour, so the left leg, the half circle over the
        // top and the right leg form one line. The legs end at y = 60, 2 units below the top of
        // the body, which hides their square ends.
        shackle.ArcTo(new SKRect(44, 22, 84, 62), 180, 180, false);
        shackle.LineTo(84, 60);
        using var outline = StrokeOutline(shackle, 11, SKStrokeCap.Butt);
        p.AddPath(outline);
        p.AddCircle(64, 80, 7, SKPathDirection.CounterClockwise);
        p.AddRect(new SKRect(60, 82, 68, 98), SKPathDirection.CounterClockwise);
    }

    private static void Check(SKPath p)
    {
        using var tick = new SKPath();
        tick.MoveTo(24, 66);
        tick.LineTo(52, 94);
        tick.LineTo(106, 36);
        using var outline = StrokeOutline(tick, 18);
        p.AddPath(outline);
    }

    private static void Back(SKPath p)
    {
        using var arrow = new SKPath();
        arrow.MoveTo(100, 64);
        // The shaft stops at x = 32, just short of the tip at x = 28, so its round cap stays
        // within the strokes of the head.
        arrow.LineTo(32, 64);
        arrow.MoveTo(60, 32);
        arrow.LineTo(28, 64);
        arrow.LineTo(60, 96);
        using var outline = StrokeOutline(arrow, 16);
        p.AddPath(outline);
    }

    private static void Close(SKPath p)
    {
        using var x = new SKPath();
        x.MoveTo(34, 34);
        x.LineTo(94, 94);
        x.MoveTo(94, 34);
        x.LineTo(34, 94);
        using var outline = StrokeOutline(x, 17);
        p.AddPath(outline);
    }

    private static void Speaker(SKPath p, bool off)
    {
        p.MoveTo(18, 48);
        p.LineTo(40, 48);
        p.LineTo(66, 24);
        p.LineTo(66, 104);
        p.LineTo(40, 80);
        p.LineTo(18, 80);
        p.Close();
        using var waves = new SKPath();
        if (off)
        {
            waves.MoveTo(80, 46);
            waves.LineTo(112, 82);
            waves.MoveTo(112, 46);
            waves.LineTo(80, 82);
        }
        else
        {
            // Both arcs run from -50 to 50 degrees, which centres them on the line pointing right
            // from the speaker. AddArc starts a new contour each time, so no line joins the two
            // waves.
            waves.AddArc(new SKRect(56, 44, 96, 84), -50, 100);
            waves.AddArc(new SKRect(50, 28, 116, 100), -50, 100);
        }
        using var outline = StrokeOutline(waves, 9);
        p.AddPath(outline);
    }

    private static void Note(SKPath p, bool off)
    {
        p.AddOval(new SKRect(22, 82, 54, 106));
        p.AddOval(new SKRect(74, 72, 106, 96));
        using var stems = new SKPath();
        stems.MoveTo(50, 92);
        stems.LineTo(50, 34);
        stems.LineTo(102, 24);
        stems.LineTo(102, 82);
        using var outline = StrokeOutline(stems, 9, SKStrokeCap.Butt);
        p.AddPath(outline);
        // This bar thickens the slanted line between the two stems into a solid beam from y = 28
        // to 44.
        p.AddRect(new SKRect(46, 28, 106, 44));
        if (off)
        {
            using var slash = new SKPath();
            slash.MoveTo(18, 18);
            slash.LineTo(110, 110);
            using var s = StrokeOutline(slash, 10);
            p.AddPath(s);
        }
    }

    /// <summary>
    /// Paints a silhouette in three layers: shadow, edge, then fill. The fill comes last and covers
    /// the inner half of the edge stroke, so a width of 5 shows as about 2.5 units outside the
    /// shape. The path stays owned by the caller.
    /// </summary>
    private static void Outlined(SKCanvas c, SKPath path, SKColor top, SKColor bottom, SKColor edge, float edgeWidth = 5)
    {
        using var shadow = new SKPaint { IsAntialias = true, Color = Alpha(SKColors.Black, 0.3f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) };
        c.Save();
        c.Translate(0, 3);
        c.DrawPath(path, shadow);
        c.Restore();
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = edgeWidth, Color = edge, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(path, stroke);
        // The gradient runs from the top to the bottom of the shape's own bounds, so top and
        // bottom colours reach their full value whatever the height of the icon.
        var b = path.Bounds;
        using var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom), new[] { top, bottom }, null, SKShaderTileMode.Clamp) };
        c.DrawPath(path, fill);
    }

    private static void Coin(SKCanvas c)
    {
        using var rim = new SKPath();
        rim.AddCircle(64, 64, 50);
        Outlined(c, rim, Hex("#FFE07A"), Hex("#E39B1E"), Hex("#9A5A0C"));
        using var inner = new SKPath();
        inner.AddCircle(64, 64, 37);
        // This gradient goes from dark to light, the reverse of the rim, which makes the inner
        // disc look sunk. Its ends are the disc's own limits, 64 - 37 = 27 and 64 + 37 = 101.
        using var ip = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 27), new SKPoint(0, 101), new[] { Hex("#F0A72A"), Hex("#FFD45E") }, null, SKShaderTileMode.Clamp) };
        c.DrawPath(inner, ip);
        // A square hole, as on old coins.
        using var hole = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Hex("#B8700F") };
        c.DrawRoundRect(new SKRect(52, 52, 76, 76), 3, 3, hole);
        using var shine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round, Color = Alpha(SKColors.White, 0.7f) };
        // The highlight follows radius 40, so its 5-unit stroke covers 37.5 to 42.5 and stays on
        // the rim, between the inner disc at 37 and the outer edge at 50.
        c.DrawArc(new SKRect(24, 24, 104, 104), 200, 50, false, shine);
    }

    /// <summary>
    /// Walks ten points in steps of 36 degrees from straight up, taking the outer radius on even
    /// steps and the inner one on odd steps. The caller disposes the result.
    /// </summary>
    private static SKPath StarPath(float cx, float cy, float outer, float inner)
    {
        var p = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    private static void Star(SKCanvas c, bool full)
    {
        // The centre is at y = 68 because the lower points of a star reach less far than its top
        // one: the shape spans about y = 12 to 113, which is close to centred in the box.
        using var star = StarPath(64, 68, 56, 24);
        if (full)
        {
            Outlined(c, star, Hex("#FFE680"), Hex("#F5A623"), Hex("#A35F0A"), 6);
            using var shine = StarPath(58, 56, 18, 8);
            using var sp = new SKPaint { IsAntialias = true, Color = Alpha(SKColors.White, 0.45f) };
            c.DrawPath(shine, sp);
        }
        else
            Outlined(c, star, Hex("#6B7180"), Hex("#4A4F5C"), Hex("#2D3038"), 6);
    }

    private static void Calendar(SKCanvas c)
    {
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(18, 26, 110, 112), 12, 12);
        Outlined(c, body, Hex("#FFFFFF"), Hex("#E6E9EF"), Hex("#5A6273"));
        using var top = new SKPaint { IsAntialias = true, Color = Hex("#E5484D") };
        c.Save();
        // The header is a plain rectangle, so it is clipped to the body's rounded shape; without
        // this its upper corners would stick out past the page.
        c.ClipRoundRect(new SKRoundRect(new SKRect(18, 26, 110, 112), 12, 12), SKClipOperation.Intersect, true);
        c.DrawRect(18, 26, 92, 24, top);
        c.Restore();
        // DrawLine strokes whatever the paint's style says, so only the width and cap need
        // setting.
        using var ring = new SKPaint { IsAntialias = true, StrokeWidth = 7, StrokeCap = SKStrokeCap.Round, Color = Hex("#5A6273") };
        c.DrawLine(42, 18, 42, 34, ring);
        c.DrawLine(86, 18, 86, 34, ring);
        using var cell = new SKPaint { IsAntialias = true, Color = Hex("#9AA3B5") };
        // Draws three rows of four day cells, 19 units apart across and 16 down. The cell at k =
        // 2, r = 1 covers x 66 to 78 and y 74 to 84 and reuses the red header paint.
        for (var r = 0; r < 3; r++)
        for (var k = 0; k < 4; k++)
            c.DrawRoundRect(new SKRect(28 + k * 19, 58 + r * 16, 40 + k * 19, 68 + r * 16), 2, 2, k == 2 && r == 1 ? top : cell);
    }

    private static void Gift(SKCanvas c)
    {
        using var box = new SKPath();
        box.AddRoundRect(new SKRect(22, 56, 106, 112), 8, 8);
        Outlined(c, box, Hex("#FF6B6B"), Hex("#D63A4A"), Hex("#7A1824"));
        using var lid = new SKPath();
        lid.AddRoundRect(new SKRect(16, 40, 112, 60), 6, 6);
        Outlined(c, lid, Hex("#FF8080"), Hex("#E04A55"), Hex("#7A1824"));
        using var ribbon = new SKPaint { IsAntialias = true, Color = Hex("#FFD45E") };
        // The ribbon runs from the top of the lid at y = 40 to the bottom of the box at 112, so it
        // must be drawn after both.
        c.DrawRect(56, 40, 16, 72, ribbon);
        using var bow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = Hex("#FFD45E") };
        c.DrawOval(48, 30, 14, 10, bow);
        c.DrawOval(80, 30, 14, 10, bow);
    }

    private static void Trophy(SKCanvas c)
    {
        using var cup = new SKPath();
        cup.MoveTo(30, 18);
        cup.LineTo(98, 18);
        cup.CubicTo(98, 60, 86, 76, 64, 78);
        cup.CubicTo(42, 76, 30, 60, 30, 18);
        cup.Close();
        cup.AddRect(new SKRect(56, 76, 72, 94));
        cup.AddRoundRect(new SKRect(38, 94, 90, 110), 4, 4);
        using var handles = new SKPath();
        handles.AddArc(new SKRect(12, 26, 44, 60), 90, 180);
        handles.AddArc(new SKRect(84, 26, 116, 60), -90, 180);
        using var handleOutline = StrokeOutline(handles, 7);
        // The handles join the cup's path before Outlined is called, so the whole trophy shares
        // one shadow and one gradient.
        cup.AddPath(handleOutline);
        Outlined(c, cup, Hex("#FFE07A"), Hex("#E39B1E"), Hex("#8A520C"));
        using var starPath = StarPath(64, 44, 14, 6);
        using var sp = new SKPaint { IsAntialias = true, Color = Alpha(SKColors.White, 0.8f) };
        c.DrawPath(starPath, sp);
    }

    // A cloud with an arrow going up into it: progress kept in the player's account.
    private static void Cloud(SKCanvas c)
    {
        using var cloud = new SKPath();
        cloud.AddCircle(44, 70, 24);
        cloud.AddCircle(70, 54, 30);
        cloud.AddCircle(94, 72, 22);
        cloud.AddRoundRect(new SKRect(20, 66, 116, 96), 15, 15);
        // Simplify merges the overlapping circles and bar into one outline, so the edge follows
        // the silhouette only. If it returns null, a copy stands in, which keeps union a separate
        // object to dispose.
        using var union = cloud.Simplify() ?? new SKPath(cloud);
        Outlined(c, union, Hex("#FFFFFF"), Hex("#BFE3FA"), Hex("#2F7DBF"));
        using var arrow = new SKPath();
        arrow.MoveTo(64, 52);
        arrow.LineTo(82, 72);
        arrow.LineTo(71, 72);
        arrow.LineTo(71, 90);
        arrow.LineTo(57, 90);
        arrow.LineTo(57, 72);
        arrow.LineTo(46, 72);
        arrow.Close();
        using var fill = new SKPaint { IsAntialias = true, Color = Hex("#2F7DBF") };
        c.DrawPath(arrow, fill);
    }

    private static void Crown(SKCanvas c)
    {
        using var crown = new SKPath();
        crown.MoveTo(16, 96);
        crown.LineTo(12, 38);
        crown.LineTo(40, 62);
        crown.LineTo(64, 24);
        crown.LineTo(88, 62);
        crown.LineTo(116, 38);
        crown.LineTo(112, 96);
        crown.Close();
        // The band starts 2 units below the crown's lower edge at y = 96; the two edge strokes
        // meet in that gap and show as a dark line.
        crown.AddRoundRect(new SKRect(16, 98, 112, 112), 4, 4);
        Outlined(c, crown, Hex("#FFE680"), Hex("#F0A020"), Hex("#8A520C"));
        using var gem = new SKPaint { IsAntialias = true, Color = Hex("#E5484D") };
        c.DrawCircle(64, 76, 8, gem);
        gem.Color = Hex("#3FA7E0");
        c.DrawCircle(36, 82, 6, gem);
        c.DrawCircle(92, 82, 6, gem);
    }
}
