/*
 * Builds the whole interface atlas in one call to Write. Each sprite is a drawing routine passed
 * to Raster.Render, which draws it enlarged and scales it down, and the resulting image is added
 * to the atlas under its name. The private routines below take a canvas and sizes and keep no
 * state between calls; they paint back to front, so shadows come first and glosses or edges last.
 * Icons come from the table in IconPainter. After the last sprite, the atlas is written and its
 * image is also placed on a coloured contact sheet for viewing.
 */
using ArtForge.Atlas;
using ArtForge.Drawing;
using SkiaSharp;
using static ArtForge.Drawing.Colors;

namespace ArtForge.Interface;

/// <summary>Renders the interface sprites (buttons in their states, panels, frames, toggles, bars, icons, particles) into the "ui" atlas.</summary>
public static class InterfaceForge
{
    public const string AtlasName = "ui";

    /// <summary>
    /// Colours are kept as hex text and parsed when a button is drawn, so a malformed value fails
    /// during rendering and not when the table is created.
    /// </summary>
    private sealed record ButtonColor(string Name, string Top, string Bottom, string Lip);

    /// <summary>
    /// Order matters here: the round buttons take the first three entries, so moving a colour
    /// changes which ones get a round version.
    /// </summary>
    private static readonly ButtonColor[] _Buttons =
    {
        new("green", "#6CCB6F", "#3E9A45", "#2A6A2F"),
        new("blue", "#5AB0F0", "#2F7CC4", "#1F558A"),
        new("orange", "#FFBE55", "#F08A24", "#A85810"),
        new("red", "#F47A72", "#D64545", "#8F2B2B"),
    };

    /// <summary>
    /// Kept apart from the table because the loops there produce a normal and a pressed sprite for
    /// each colour, while the disabled look is drawn only unpressed.
    /// </summary>
    private static readonly ButtonColor _Disabled = new("disabled", "#C4C8CF", "#A3A8B1", "#767B84");

    public static void Write(string uiFolder, string contactFolder)
    {
        using var atlas = new AtlasBuilder(1024);
        foreach (var b in _Buttons)
        {
            atlas.Add($"button_{b.Name}", Raster.Render(300, 124, c => Button(c, 300, 124, 40, b, false)), new[] { 48, 40, 48, 48 });
            atlas.Add($"button_{b.Name}_pressed", Raster.Render(300, 124, c => Button(c, 300, 124, 40, b, true)), new[] { 48, 40, 48, 48 });
        }
        atlas.Add("button_disabled", Raster.Render(300, 124, c => Button(c, 300, 124, 40, _Disabled, false)), new[] { 48, 40, 48, 48 });
        // A radius of 72 is more than half of the 140 × 136 face, so Skia scales the corners down
        // to 68 and the result is nearly a circle. The canvas is 6 units taller than wide because
        // the lip takes up height below the face.
        foreach (var b in _Buttons.Take(3))
        {
            atlas.Add($"button_round_{b.Name}", Raster.Render(144, 150, c => Button(c, 144, 150, 72, b, false)));
            atlas.Add($"button_round_{b.Name}_pressed", Raster.Render(144, 150, c => Button(c, 144, 150, 72, b, true)));
        }
        atlas.Add("button_round_disabled", Raster.Render(144, 150, c => Button(c, 144, 150, 72, _Disabled, false)));

        atlas.Add("panel", Raster.Render(160, 160, c => Panel(c, 160, 160)), new[] { 52, 52, 52, 52 });
        atlas.Add("panel_dark", Raster.Render(120, 120, c => RoundFill(c, new SKRect(0, 0, 120, 120), 36, Alpha(Hex("#101820"), 0.72f))), new[] { 40, 40, 40, 40 });
        atlas.Add("popup_frame", Raster.Render(360, 360, c => PopupFrame(c, 360, 360)), new[] { 120, 120, 120, 120 });
        atlas.Add("popup_header", Raster.Render(600, 140, c => Ribbon(c, 600, 140)), new[] { 150, 0, 150, 0 });
        atlas.Add("cell_frame", Raster.Render(220, 280, c => Cell(c, 220, 280)), new[] { 44, 44, 44, 44 });
        // The ring uses the same size, 6-unit inset and corner radius of 30 as the cell frame, so
        // it lines up when laid over it. A change to one needs the same change in the others.
        atlas.Add("cell_selected", Raster.Render(220, 280, c => CellRing(c, 220, 280, Hex("#4CC35A"))), new[] { 44, 44, 44, 44 });
        // The rectangle is written out as numbers, but it is the cell's own shape: 220 - 6 = 214
        // and 280 - 6 = 274.
        atlas.Add("cell_locked", Raster.Render(220, 280, c => RoundFill(c, new SKRect(6, 6, 214, 274), 30, Alpha(Hex("#1A1D24"), 0.55f))), new[] { 44, 44, 44, 44 });
        atlas.Add("badge", Raster.Render(64, 64, Badge));
        atlas.Add("toggle_on", Raster.Render(150, 82, c => Toggle(c, true)));
        atlas.Add("toggle_off", Raster.Render(150, 82, c => Toggle(c, false)));
        // Each background and its matching fill share one size and go through Bar, so their
        // rounded ends coincide when stacked.
        atlas.Add("progress_bg", Raster.Render(300, 44, c => Bar(c, 300, 44, Hex("#2A2F3A"), Hex("#1A1E26"), true)), new[] { 22, 0, 22, 0 });
        atlas.Add("progress_fill", Raster.Render(300, 44, c => Bar(c, 300, 44, Hex("#9BE36A"), Hex("#48B04A"), false)), new[] { 22, 0, 22, 0 });
        atlas.Add("starmeter_bg", Raster.Render(560, 56, c => Bar(c, 560, 56, Hex("#26303F"), Hex("#161C26"), true)), new[] { 28, 0, 28, 0 });
        atlas.Add("starmeter_fill", Raster.Render(560, 56, c => Bar(c, 560, 56, Hex("#FFE27A"), Hex("#F2A52A"), false)), new[] { 28, 0, 28, 0 });
        atlas.Add("starmeter_marker", Raster.Render(14, 64, c => RoundFill(c, new SKRect(3, 0, 11, 64), 4, Alpha(SKColors.White, 0.9f))));

        // The table key serves as the sprite name, so it must not repeat a name used elsewhere in
        // this method.
        foreach (var (name, draw) in IconPainter.All)
            atlas.Add(name, Raster.Render(IconPainter.Size, IconPainter.Size, draw));

        atlas.Add("particle_glow", Raster.Render(64, 64, c => Glow(c, 32)));
        atlas.Add("particle_spark", Raster.Render(64, 64, Spark));
        atlas.Add("particle_star", Raster.Render(64, 64, c => ParticleStar(c)));
        atlas.Add("particle_petal", Raster.Render(48, 48, c => { using var p = new SKPaint { IsAntialias = true, Color = SKColors.White }; using var path = Tiles.SymbolPen.Lens(new SKPoint(24, 4), new SKPoint(24, 44), 15); c.DrawPath(path, p); }));
        atlas.Add("particle_confetti", Raster.Render(24, 40, c => RoundFill(c, new SKRect(2, 2, 22, 38), 4, SKColors.White)));
        atlas.Add("particle_ring", Raster.Render(96, 96, c => { using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = SKColors.White }; c.DrawCircle(48, 48, 40, p); }));

        using var image = atlas.Write(uiFolder, AtlasName);
        // The extra 20 pixels give a margin of 10 on each side of the atlas image.
        using var sheet = SKSurface.Create(new SKImageInfo(image.Width + 20, image.Height + 20))!;
        // Filling the sheet with a solid colour lets white and translucent sprites show up, and it
        // leaves no transparent pixel, which is what allows the save below to be opaque.
        sheet.Canvas.Clear(new SKColor(0x3A, 0x55, 0x60));
        sheet.Canvas.DrawImage(image, 10, 10);
        sheet.Canvas.Flush();
        using var snapshot = sheet.Snapshot();
        Png.Save(snapshot, Path.Combine(contactFolder, "interface.png"), opaque: true);
    }

    private static void RoundFill(SKCanvas c, SKRect r, float radius, SKColor color)
    {
        using var p = new SKPaint { IsAntialias = true, Color = color };
        c.DrawRoundRect(r, radius, radius, p);
    }

    /// <summary>A raised button: a darker lip below the face; pressed, the face sinks onto the lip.</summary>
    private static void Button(SKCanvas c, float w, float h, float radius, ButtonColor color, bool pressed)
    {
        const float lip = 10;
        // Pressing moves the face down by 7 of the lip's 10 units, so 3 units of lip stay visible.
        var drop = pressed ? lip - 3 : 0;
        // The face keeps its height in both states. For a height of 124 it spans y = 2 to 112 when
        // raised and 9 to 119 when pressed, while the lip stays at 12 to 122.
        var face = new SKRect(2, 2 + drop, w - 2, h - lip - 2 + drop);
        using (var shadow = new SKPaint { IsAntialias = true, Color = Alpha(SKColors.Black, 0.25f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2) })
            c.DrawRoundRect(new SKRect(2, 6, w - 2, h - 1), radius, radius, shadow);
        RoundFill(c, new SKRect(2, 2 + lip, w - 2, h - 2), radius, Hex(color.Lip));
        // The pressed face is mixed 8% towards black, so the two states differ in tone as well as
        // in position.
        var top = pressed ? Darker(Hex(color.Top), 0.08f) : Hex(color.Top);
        var bottom = pressed ? Darker(Hex(color.Bottom), 0.08f) : Hex(color.Bottom);
        using (var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom), new[] { top, bottom }, null, SKShaderTileMode.Clamp) })
            c.DrawRoundRect(face, radius, radius, fill);
        // Gloss on the upper half of the face.
        var gloss = new SKRect(face.Left + radius * 0.35f, face.Top + 5, face.Right - radius * 0.35f, face.Top + face.Height * 0.45f);
        // The gloss fades from 42% to 5% white. Its sides are inset by 0.35 of the radius to keep
        // clear of the rounded corners: 14 units for a radius of 40, about 25 for 72.
        using (var g = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, gloss.Top), new SKPoint(0, gloss.Bottom), new[] { Alpha(SKColors.White, 0.42f), Alpha(SKColors.White, 0.05f) }, null, SKShaderTileMode.Clamp) })
            c.DrawRoundRect(gloss, gloss.Height / 2, gloss.Height / 2, g);
        // The outline is drawn last, over the gloss, and takes the lip's colour so that face and
        // lip read as one object.
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Alpha(Hex(color.Lip), 0.9f) };
        c.DrawRoundRect(face, radius, radius, edge);
    }

    private static void Panel(SKCanvas c, float w, float h)
    {
        using (var shadow = new SKPaint { IsAntialias = true, Color = Alpha(SKColors.Black, 0.28f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) })
            c.DrawRoundRect(new SKRect(6, 10, w - 6, h - 4), 36, 36, shadow);
        using var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 6), new SKPoint(0, h - 8), new[] { Hex("#FFFBF2"), Hex("#F3E9D6") }, null, SKShaderTileMode.Clamp) };
        // The bottom inset is 10 against 6 on the other sides, which leaves room for the shadow to
        // show below the panel.
        var r = new SKRect(6, 6, w - 6, h - 10);
        c.DrawRoundRect(r, 36, 36, fill);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Hex("#D9C7A3") };
        c.DrawRoundRect(r, 36, 36, edge);
    }

    private static void PopupFrame(SKCanvas c, float w, float h)
    {
        using (var shadow = new SKPaint { IsAntialias = true, Color = Alpha(SKColors.Black, 0.35f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) })
            c.DrawRoundRect(new SKRect(14, 22, w - 14, h - 6), 52, 52, shadow);
        var outer = new SKRect(12, 12, w - 12, h - 16);
        using (var jade = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, outer.Top), new SKPoint(0, outer.Bottom), new[] { Hex("#2E8A72"), Hex("#1C5E4D") }, null, SKShaderTileMode.Clamp) })
            c.DrawRoundRect(outer, 52, 52, jade);
        // SKRect is a value type, so this is a copy, and the negative Inflate shrinks it without
        // touching the outer rectangle.
        var gold = outer;
        gold.Inflate(-10, -10);
        using (var g = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, gold.Top), new SKPoint(0, gold.Bottom), new[] { Hex("#FFE39A"), Hex("#D39A33") }, null, SKShaderTileMode.Clamp) })
            c.DrawRoundRect(gold, 44, 44, g);
        var body = gold;
        body.Inflate(-6, -6);
        using (var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), new[] { Hex("#FFFCF4"), Hex("#F4EAD6") }, null, SKShaderTileMode.Clamp) })
            c.DrawRoundRect(body, 38, 38, fill);
        // Corner knots.
        using var knot = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Alpha(Hex("#C8902E"), 0.8f) };
        // The last two numbers are signs that point from each corner towards the middle, so one
        // set of offsets serves all four. At the top left of a 360 sprite the corner is (50, 50),
        // and the larger angle runs from (50, 80) through it to (80, 50).
        foreach (var (x, y, sx, sy) in new[] { (body.Left + 22, body.Top + 22, 1, 1), (body.Right - 22, body.Top + 22, -1, 1), (body.Left + 22, body.Bottom - 22, 1, -1), (body.Right - 22, body.Bottom - 22, -1, -1) })
        {
            using var path = new SKPath();
            path.MoveTo(x, y + sy * 30);
            path.LineTo(x, y);
            path.LineTo(x + sx * 30, y);
            path.MoveTo(x + sx * 8, y + sy * 22);
            path.LineTo(x + sx * 8, y + sy * 8);
            path.LineTo(x + sx * 22, y + sy * 8);
            c.DrawPath(path, knot);
        }
    }

    /// <summary>
    /// Paints the two tails, then the dark folds, then the face. The face must come after the tails
    /// because they reach 110 units in from each end, while the face already starts at 80.
    /// </summary>
    private static void Ribbon(SKCanvas c, float w, float h)
    {
        var top = 18f;
        var bottom = h - 28;
        using var back = new SKPaint { IsAntialias = true, Color = Hex("#8F2222") };
        foreach (var side in new[] { -1, 1 })
        {
            // Subtracting side times an offset moves inwards from either end. On the left, with
            // side = -1, the notch is at 0 + 34 = 34; on the right of a 600 sprite it is at 600 -
            // 34 = 566.
            var x = side < 0 ? 0f : w;
            using var tail = new SKPath();
            tail.MoveTo(x - side * 0, top + 22);
            tail.LineTo(x - side * 110, top + 22);
            tail.LineTo(x - side * 110, bottom + 22);
            tail.LineTo(x, bottom + 22);
            tail.LineTo(x - side * 34, (top + bottom) / 2 + 22);
            tail.Close();
            c.DrawPath(tail, back);
        }
        using var fold = new SKPaint { IsAntialias = true, Color = Hex("#5E1414") };
        foreach (var side in new[] { -1, 1 })
        {
            // Each fold starts at a lower corner of the face and drops 22 units to the lower edge
            // of the tail, which ties the two levels together. On the left its points are x = 80,
            // 50 and 50.
            var x = side < 0 ? 80f : w - 80;
            using var tri = new SKPath();
            tri.MoveTo(x, bottom);
            tri.LineTo(x + side * 30, bottom + 22);
            tri.LineTo(x + side * 30, bottom);
            tri.Close();
            c.DrawPath(tri, fold);
        }
        var face = new SKRect(80, top, w - 80, bottom);
        using var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom), new[] { Hex("#E5484D"), Hex("#B52A2F") }, null, SKShaderTileMode.Clamp) };
        c.DrawRect(face, fill);
        using var trim = new SKPaint { IsAntialias = true, StrokeWidth = 3, Color = Hex("#F2C86B") };
        c.DrawLine(face.Left, face.Top + 8, face.Right, face.Top + 8, trim);
        c.DrawLine(face.Left, face.Bottom - 8, face.Right, face.Bottom - 8, trim);
    }

    private static void Cell(SKCanvas c, float w, float h)
    {
        using (var shadow = new SKPaint { IsAntialias = true, Color = Alpha(SKColors.Black, 0.22f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) })
            c.DrawRoundRect(new SKRect(8, 12, w - 8, h - 4), 30, 30, shadow);
        RoundFill(c, new SKRect(6, 6, w - 6, h - 6), 30, Hex("#FFFFFF"));
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Hex("#D8DDE5") };
        c.DrawRoundRect(new SKRect(6, 6, w - 6, h - 6), 30, 30, edge);
    }

    /// <summary>
    /// The solid stroke of 8 is centred on an inset of 6 and covers 2 to 10 units from the border.
    /// The blurred stroke of 4 at inset 12 covers 10 to 14, so the glow begins where the ring ends
    /// and spreads inwards.
    /// </summary>
    private static void CellRing(SKCanvas c, float w, float h, SKColor color)
    {
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = color };
        c.DrawRoundRect(new SKRect(6, 6, w - 6, h - 6), 30, 30, ring);
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Alpha(color, 0.4f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) };
        c.DrawRoundRect(new SKRect(12, 12, w - 12, h - 12), 26, 26, glow);
    }

    private static void Badge(SKCanvas c)
    {
        using var p = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, 60), new[] { Hex("#FF6B6B"), Hex("#D63A4A") }, null, SKShaderTileMode.Clamp) };
        c.DrawCircle(32, 32, 28, p);
        // Half of this 4-unit stroke lies outside the disc, so the badge reaches radius 30 and
        // leaves 2 units free on each side of its 64-unit box.
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = SKColors.White };
        c.DrawCircle(32, 32, 28, edge);
    }

    private static void Toggle(SKCanvas c, bool on)
    {
        var track = new SKRect(4, 8, 146, 74);
        using (var p = new SKPaint { IsAntialias = true, Color = on ? Hex("#4CC35A") : Hex("#A8AEB8") })
            c.DrawRoundRect(track, 33, 33, p);
        using (var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Alpha(SKColors.Black, 0.15f) })
            c.DrawRoundRect(track, 33, 33, inner);
        // The knob sits at the centre of the track's rounded end: 146 - 33 = 113 when on, 4 + 33 =
        // 37 when off. A knob radius of 27 leaves a 6-unit rim of track around it.
        var x = on ? 113f : 37f;
        // The shadow is centred 3 units below the knob's y of 41, so it shows under the lower
        // edge.
        using (var shadow = new SKPaint { IsAntialias = true, Color = Alpha(SKColors.Black, 0.3f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) })
            c.DrawCircle(x, 44, 27, shadow);
        using var knob = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 14), new SKPoint(0, 68), new[] { Hex("#FFFFFF"), Hex("#E4E7EC") }, null, SKShaderTileMode.Clamp) };
        c.DrawCircle(x, 41, 27, knob);
    }

    private static void Bar(SKCanvas c, float w, float h, SKColor top, SKColor bottom, bool sunken)
    {
        var r = new SKRect(2, 2, w - 2, h - 2);
        // Half the inner height gives fully round ends: a bar 44 high has an inner height of 40
        // and a radius of 20.
        var radius = (h - 4) / 2;
        using var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), new[] { top, bottom }, null, SKShaderTileMode.Clamp) };
        c.DrawRoundRect(r, radius, radius, fill);
        if (sunken)
        {
            using var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Alpha(SKColors.Black, 0.35f) };
            c.DrawRoundRect(r, radius, radius, inner);
        }
        else
        {
            // A raised bar gets a highlight on its upper half, inset by 0.6 of the radius to stay
            // inside the round ends. For 300 × 44 it spans x = 14 to 286 and y = 6 to 22.
            var gloss = new SKRect(r.Left + radius * 0.6f, r.Top + 4, r.Right - radius * 0.6f, r.MidY);
            using var g = new SKPaint { IsAntialias = true, Color = Alpha(SKColors.White, 0.35f) };
            c.DrawRoundRect(gloss, gloss.Height / 2, gloss.Height / 2, g);
        }
    }

    private static void Glow(SKCanvas c, float r)
    {
        // White drops to 35% opacity at 35% of the radius and to nothing at the rim, which gives a
        // bright core with a long, soft falloff. The last stop is white with zero alpha, so the
        // fade keeps its colour.
        using var p = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(r, r), r, new[] { SKColors.White, Alpha(SKColors.White, 0.35f), Alpha(SKColors.White, 0) }, new[] { 0f, 0.35f, 1f }, SKShaderTileMode.Clamp) };
        c.DrawCircle(r, r, r, p);
    }

    private static void Spark(SKCanvas c)
    {
        Glow(c, 32);
        using var p = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var path = new SKPath();
        path.MoveTo(32, 0);
        // The control points lie only 3 units from the centre lines, so each side bends sharply
        // inwards between two tips and leaves four thin rays.
        path.QuadTo(35, 29, 64, 32);
        path.QuadTo(35, 35, 32, 64);
        path.QuadTo(29, 35, 0, 32);
        path.QuadTo(29, 29, 32, 0);
        path.Close();
        c.DrawPath(path, p);
    }

    private static void ParticleStar(SKCanvas c)
    {
        using var p = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var path = new SKPath();
        // Ten points alternate between radius 30 and 12.5, starting straight up. The centre is at
        // y = 34, not 32, because the lower points reach only about 24 units down; the star then
        // spans about 4 to 58.
        for (var i = 0; i < 10; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? 30f : 12.5f;
            var pt = new SKPoint(32 + r * MathF.Cos(a), 34 + r * MathF.Sin(a));
            if (i == 0) path.MoveTo(pt); else path.LineTo(pt);
        }
        path.Close();
        c.DrawPath(path, p);
    }
}
