/*
 * For each listed pairing, loads the tile atlas, its JSON index and the background from the themes
 * folder, then composes a small stacked board and saves it as a contact image. It works from files
 * on disk, so the atlases and backgrounds have to be written first. Sprites are looked up by name
 * in the index, and a generator seeded from both names picks the faces, giving a pairing the same
 * seed on each run.
 */
using System.Text.Json;
using ArtForge.Drawing;
using ArtForge.Tiles;
using SkiaSharp;

namespace ArtForge.Contact;

/// <summary>
/// Reads the written atlases and backgrounds back and lays a board of tiles on a background, the way the game
/// places them, so a theme can be judged where it will be seen.
/// </summary>
public static class BoardMock
{
    /// <summary>
    /// Names as they appear in the file names; a pair needs tiles_ and bg_ images and the tiles_
    /// atlas index for them.
    /// </summary>
    private static readonly (string Theme, string Background)[] _Pairs =
    {
        ("7", "0"), ("9", "8"), ("4", "10"), ("12", "17"), ("16", "30"), ("21", "27"), ("0", "13"), ("10", "12"),
    };

    public static void WriteAll(string themesFolder, string contactFolder)
    {
        foreach (var (theme, background) in _Pairs)
        {
            using var image = Render(themesFolder, theme, background);
            Png.Save(image, Path.Combine(contactFolder, $"board_{theme}_on_{background}.png"), opaque: true);
        }
    }

    private static SKImage Render(string folder, string themeName, string backgroundName)
    {
        using var atlas = SKImage.FromEncodedData(Path.Combine(folder, $"tiles_{themeName}.png"));
        using var bg = SKImage.FromEncodedData(Path.Combine(folder, $"bg_{backgroundName}.png"));
        // Maps sprite names to their source rectangles. A repeated name would throw here, and the
        // drawing below needs "body" and each face name to be present.
        var rects = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, $"tiles_{themeName}.atlas.json"))).RootElement.GetProperty("sprites")
            .EnumerateArray().ToDictionary(e => e.GetProperty("name").GetString()!, e => SKRect.Create(e.GetProperty("x").GetInt32(), e.GetProperty("y").GetInt32(), e.GetProperty("w").GetInt32(), e.GetProperty("h").GetInt32()));
        const int w = 540, h = 960;
        using var surface = SKSurface.Create(new SKImageInfo(w, h))!;
        var c = surface.Canvas;
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        c.DrawImage(bg, new SKRect(0, 0, w, h), sampling);

        const float s = 0.55f;
        var tw = TileGeometry.Width * s;
        var th = TileGeometry.Height * s;
        var d = TileGeometry.FloorShift * s;
        // Columns and rows per floor, bottom first: 48 + 24 + 8 + 2 = 82 tiles.
        var floors = new[] { (8, 6), (6, 4), (4, 2), (2, 1) };
        var rng = new Rng(MaterialPainter.StableSeed(themeName + backgroundName));
        var faces = TileKind.All.Select(k => k.SpriteName).ToList();
        var ox = (w - 8 * tw) / 2 + d;
        var oy = (h - 6 * th) / 2 + 20;
        using var paint = new SKPaint();
        var count = 0;
        for (var f = 0; f < floors.Length; f++)
        {
            var (cols, rows) = floors[f];
            // Centres a smaller floor on the 8 by 6 base, in tile units. The top floor of 2 by 1
            // starts at column 3 and row 2.5, so half-tile positions are normal.
            var cx0 = (8 - cols) / 2f;
            var cy0 = (6 - rows) / 2f;
            for (var r = 0; r < rows; r++)
            for (var col = 0; col < cols; col++)
            {
                // Each floor moves up and left by one shift, which gives the stack its depth.
                // Floors must be drawn from the bottom up so that higher tiles cover lower ones.
                var x = ox + (cx0 + col) * tw - f * d;
                var y = oy + (cy0 + r) * th - f * d;
                var dest = new SKRect(x, y, x + tw, y + th);
                var face = faces[rng.Int(0, faces.Count)];
                // Tints just the sixth tile green by scaling red and blue to 153 / 255 = 0.6. The
                // shared paint applies it to body and face alike, and setting null clears it for
                // the next tile.
                paint.ColorFilter = count++ == 5 ? SKColorFilter.CreateBlendMode(new SKColor(153, 255, 153), SKBlendMode.Modulate) : null;
                c.DrawImage(atlas, rects["body"], dest, sampling, paint);
                c.DrawImage(atlas, rects[face], dest, sampling, paint);
            }
        }
        c.Flush();
        return surface.Snapshot();
    }
}
