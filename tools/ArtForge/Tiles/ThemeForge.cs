/*
 * Paints the tile sprites of each theme, packs them into an atlas and writes a JSON asset that
 * refers to them by name. WriteAll saves one shared outline image, then runs Write for each theme
 * in the catalogue. Order matters in Write: body and faces enter the atlas first because the
 * preview is composed from them, and the contact sheet comes last because it shows the preview
 * too. Both are drawn from the atlas's own sprites, mostly through DrawTile, which lays a face
 * over the body.
 */
using ArtForge.Atlas;
using ArtForge.Drawing;
using SkiaSharp;

namespace ArtForge.Tiles;

/// <summary>Renders every tile theme into its atlas and data file, and the contact sheets to judge them by.</summary>
public sealed class ThemeForge
{
    private readonly Fonts _Fonts;

    public ThemeForge(Fonts fonts) => _Fonts = fonts;

    public const string OutlineAsset = "tile_outline";

    /// <summary>
    /// Serves as the atlas name and as the first half of each sprite reference in the JSON, so the
    /// two must stay equal: for a theme named "x", dots_1 is referenced as tiles_x/dots_1.
    /// </summary>
    public static string AtlasName(TileTheme theme) => $"tiles_{theme.Name}";

    public void WriteAll(string themesFolder, string contactFolder)
    {
        using (var outline = TileGeometry.Render(BodyPainter.PaintOutline))
            Png.Save(outline, Path.Combine(themesFolder, OutlineAsset + ".png"));
        foreach (var theme in ThemeCatalog.All)
            Write(theme, themesFolder, contactFolder);
    }

    private void Write(TileTheme theme, string themesFolder, string contactFolder)
    {
        var atlasName = AtlasName(theme);
        using var atlas = new AtlasBuilder(2048);
        atlas.Add("body", TileGeometry.Render(c => BodyPainter.Paint(c, theme)));
        foreach (var kind in TileKind.All)
        {
            // FitFace must precede the painting, since a canvas transform affects only later
            // drawing. It shrinks the 101 × 137 design face by min(94/101, 130/137), about 0.93,
            // to fit the 94 × 130 face.
            atlas.Add(kind.SpriteName, TileGeometry.Render(c =>
            {
                TileGeometry.FitFace(c);
                FacePainter.Paint(c, theme, _Fonts, kind);
            }));
        }
        // Preview reads the body and four faces back from the atlas, so it can only be added after
        // them, yet before the atlas is written.
        atlas.Add("preview", Preview(theme, atlas));
        using var _ = atlas.Write(themesFolder, atlasName);

        string Ref(string sprite) => $"{atlasName}/{sprite}";
        // GroupBy keeps first-seen order, so the outer list follows TileGroup's numbers and each
        // inner list follows TileKind.Index: list 3, entry 0 is wind_east. Reordering TileKind.All
        // would change what each position means.
        var asset = new TilesTypeAssetFile(
            theme.IsSpecial,
            Ref("body"),
            Ref("preview"),
            TileKind.ByGroup.Select(g => new PieceThemeSpriteFile(g.Select(k => Ref(k.SpriteName)).ToList())).ToList());
        Json.Write(Path.Combine(themesFolder, theme.Name + ".json"), asset);

        using var sheet = ContactSheet(theme, atlas);
        Png.Save(sheet, Path.Combine(contactFolder, $"tiles_{theme.Name}.png"), opaque: true);
    }

    /// <summary>One tile, body and symbol, optionally tinted the way the game tints a look.</summary>
    public static void DrawTile(SKCanvas canvas, AtlasBuilder atlas, string face, float x, float y, SKColor? bodyTint = null, SKColor? faceTint = null, float scale = 1f)
    {
        var rect = new SKRect(x, y, x + TileGeometry.Width * scale, y + TileGeometry.Height * scale);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        using var paint = new SKPaint { IsAntialias = true };
        if (bodyTint is { } bt)
            paint.ColorFilter = SKColorFilter.CreateBlendMode(bt, SKBlendMode.Modulate);
        canvas.DrawImage(atlas.Get("body"), rect, sampling, paint);
        // One paint serves both layers, so the filter is replaced even without a face tint;
        // otherwise the body's tint would carry over to the symbol.
        paint.ColorFilter = faceTint is { } ft ? SKColorFilter.CreateBlendMode(ft, SKBlendMode.Modulate) : null;
        canvas.DrawImage(atlas.Get(face), rect, sampling, paint);
    }

    /// <summary>The chooser's preview of a theme: four tiles side by side.</summary>
    private static SKImage Preview(TileTheme theme, AtlasBuilder atlas)
    {
        const float s = 0.85f;
        // Tiles stand one face width apart, 95 × 0.85 = 80.75, so each covers the right edge of
        // the one before. The width is 4 × 80.75 + 13.6 = 336.6, rounded up to 337, plus 8 for
        // margins.
        var step = (TileGeometry.Width - TileGeometry.Depth) * s;
        var w = (int)MathF.Ceiling(4 * step + TileGeometry.Depth * s) + 8;
        var h = (int)MathF.Ceiling(TileGeometry.Height * s) + 8;
        return Raster.Render(w * TileGeometry.Scale, h * TileGeometry.Scale, canvas =>
        {
            canvas.Scale(TileGeometry.Scale);
            var faces = new[] { "dots_1", "bamboo_1", "characters_5", "dragon_red" };
            for (var i = 0; i < faces.Length; i++)
                DrawTile(canvas, atlas, faces[i], 4 + i * step, 4, scale: s);
        }, supersample: 1);
    }

    private static SKImage ContactSheet(TileTheme theme, AtlasBuilder atlas)
    {
        // The suits fill all nine columns; winds with dragons take seven and flowers with seasons
        // eight. A longer row would run off the sheet.
        const int cols = 9;
        var cw = TileGeometry.Width + 6;
        var ch = TileGeometry.Height + 6;
        var rows = new List<List<string>>
        {
            TileKind.All.Where(k => k.Group == TileGroup.NumbersDots).Select(k => k.SpriteName).ToList(),
            TileKind.All.Where(k => k.Group == TileGroup.NumbersBamboo).Select(k => k.SpriteName).ToList(),
            TileKind.All.Where(k => k.Group == TileGroup.Numbers).Select(k => k.SpriteName).ToList(),
            TileKind.All.Where(k => k.Group is TileGroup.Wind or TileGroup.Dragon).Select(k => k.SpriteName).ToList(),
            TileKind.All.Where(k => k.Group is TileGroup.Flower or TileGroup.Season).Select(k => k.SpriteName).ToList(),
        };
        var width = cols * cw + 20;
        var height = rows.Count * ch + ch + 250 + 30;
        using var surface = SKSurface.Create(new SKImageInfo(width, height))!;
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x3A, 0x55, 0x60));
        for (var r = 0; r < rows.Count; r++)
        for (var c = 0; c < rows[r].Count; c++)
            DrawTile(canvas, atlas, rows[r][c], 10 + c * cw, 10 + r * ch);

        // The looks the game applies: normal, selected, hint, locked, mismatch; then a stack of three floors.
        var y = 10 + rows.Count * ch;
        // A null colour leaves its layer untinted or skips the outline. Modulate multiplies alpha
        // too, so a face alpha of 178 makes the symbol about 70% opaque.
        var looks = new (SKColor? Body, SKColor? Face, SKColor? Outline)[]
        {
            (null, null, null),
            (new SKColor(153, 255, 153), new SKColor(204, 255, 204, 230), new SKColor(128, 255, 170)),
            (new SKColor(255, 255, 26), new SKColor(255, 248, 178), new SKColor(255, 244, 128)),
            (new SKColor(178, 178, 178), new SKColor(204, 204, 204, 178), null),
            (new SKColor(255, 204, 212), new SKColor(255, 128, 102, 178), new SKColor(255, 102, 102)),
        };
        for (var i = 0; i < looks.Length; i++)
        {
            DrawTile(canvas, atlas, "dots_3", 10 + i * cw, y, looks[i].Body, looks[i].Face);
            if (looks[i].Outline is { } oc)
            {
                using var outline = TileGeometry.Render(BodyPainter.PaintOutline);
                using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(oc, SKBlendMode.Modulate) };
                canvas.DrawImage(outline, SKRect.Create(10 + i * cw, y, TileGeometry.Width, TileGeometry.Height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            }
        }
        var sx = 10 + 5 * cw + 30f;
        var step = TileGeometry.Width - TileGeometry.Depth;
        // Lower floors are drawn first so that higher ones cover them. Each floor has one tile
        // fewer and moves half a step right, less the floor shift: floor 1 starts at 625 - 9 +
        // 47.5 = 663.5.
        for (var floor = 0; floor < 3; floor++)
        {
            var ox = sx - floor * TileGeometry.FloorShift;
            var oy = y + 40 - floor * TileGeometry.FloorShift;
            for (var col = 0; col < 3 - floor; col++)
                DrawTile(canvas, atlas, floor == 2 ? "wind_north" : (col % 2 == 0 ? "bamboo_7" : "characters_9"), ox + col * step + floor * step / 2f, oy);
        }
        canvas.DrawImage(atlas.Get("preview"), 10, y + ch + 10);
        canvas.Flush();
        // The surface is disposed on return, so the image takes its pixels with it; the caller
        // disposes the image.
        return surface.Snapshot().ToRasterImage(true);
    }
}

/// <summary>The tile-theme data asset as the game reads it; sprite references are "atlas/sprite" in the same bundle.</summary>
public sealed record TilesTypeAssetFile(bool isSpecial, string Background, string CompleteBackground, List<PieceThemeSpriteFile> Sprites);

public sealed record PieceThemeSpriteFile(List<string> Sprites);
