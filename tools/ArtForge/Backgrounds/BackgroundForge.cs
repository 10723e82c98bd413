/*
 * Loops over the catalogue once and, for each entry, paints a scene through a freshly seeded
 * Scenery, saves the picture and its JSON under names derived from the entry's name, and draws a
 * thumbnail with a caption. The JSON refers to the picture by the same ImageName that forms the
 * file name, so the two must change together. The sheet surface lives across the loop and is saved
 * only once the last thumbnail is on it.
 */
using ArtForge.Drawing;
using ArtForge.Tiles;
using SkiaSharp;

namespace ArtForge.Backgrounds;

/// <summary>Renders every background and its data file into the themes bundle, and one contact sheet of all of them.</summary>
public sealed class BackgroundForge
{
    private readonly Fonts _Fonts;

    public BackgroundForge(Fonts fonts) => _Fonts = fonts;

    public static string ImageName(Background b) => $"bg_{b.Name}";

    public static string AssetName(Background b) => $"Background_{b.Name}";

    public void WriteAll(string themesFolder, string contactFolder)
    {
        const int thumbW = 120, thumbH = 213, cols = 6;
        // Rounds up so a partly filled last row still gets space: 13 pictures give (13 + 5) / 6 =
        // 3 rows.
        var rows = (BackgroundCatalog.All.Count + cols - 1) / cols;
        using var sheet = SKSurface.Create(new SKImageInfo(cols * (thumbW + 8) + 8, rows * (thumbH + 26) + 8))!;
        sheet.Canvas.Clear(new SKColor(40, 40, 44));
        using var label = new SKPaint { IsAntialias = true, Color = SKColors.White };

        for (var i = 0; i < BackgroundCatalog.All.Count; i++)
        {
            var background = BackgroundCatalog.All[i];
            // The seed depends on the name alone, so reordering the catalogue does not change the
            // seed a picture gets.
            using var image = Raster.Render(BackgroundCatalog.Width, BackgroundCatalog.Height, canvas =>
                background.Paint(new Scenery(canvas, BackgroundCatalog.Width, BackgroundCatalog.Height, MaterialPainter.StableSeed("bg" + background.Name))), supersample: 1);
            Png.Save(image, Path.Combine(themesFolder, ImageName(background) + ".png"), opaque: true);
            Json.Write(Path.Combine(themesFolder, AssetName(background) + ".json"), new BackgroundThemeFile(background.IsSpecial, ImageName(background)));

            // Column from the remainder, row from the quotient: picture 7 lands in column 1, row
            // 1, at x = 136, y = 247.
            var x = 8 + i % cols * (thumbW + 8);
            var y = 8 + i / cols * (thumbH + 26);
            sheet.Canvas.DrawImage(image, new SKRect(x, y, x + thumbW, y + thumbH), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            var caption = background.Name + (background.IsSpecial ? " *" : "") + " " + background.Title;
            Text.DrawCentered(sheet.Canvas, caption, _Fonts.IndexSans, 11, x + thumbW / 2f, y + thumbH + 11, label, thumbW, 14);
        }
        sheet.Canvas.Flush();
        using var snapshot = sheet.Snapshot();
        Png.Save(snapshot, Path.Combine(contactFolder, "backgrounds.png"), opaque: true);
    }
}

/// <summary>The background data asset as the game reads it: the calendar flag and the picture's asset name.</summary>
public sealed record BackgroundThemeFile(bool IsSpecial, string BackGround);
