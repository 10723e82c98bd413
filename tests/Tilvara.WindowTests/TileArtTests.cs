using System.Text.Json;
using SkiaSharp;
using Tilvara.WindowTests.Harness;

namespace Tilvara.WindowTests;

/// <summary>
/// The tile art the boards are drawn with, read as the window receives it: a body whose thickness reads as depth
/// on a small board, and sprites large enough for the largest tile a maximised window shows. (Beside the window
/// tests because it reads the pictures with the same library.)
/// </summary>
public sealed class TileArtTests
{
    private static readonly string Themes = Path.Combine(RepoPaths.Root, "assets", "bundles", "themes");

    // The body sprite of a theme and the pixels of its atlas.
    private static (SKBitmap Atlas, SKRectI Body) Body(string theme)
    {
        var atlas = SKBitmap.Decode(Path.Combine(Themes, $"tiles_{theme}.png"));
        using var rects = JsonDocument.Parse(File.ReadAllText(Path.Combine(Themes, $"tiles_{theme}.atlas.json")));
        var body = rects.RootElement.GetProperty("sprites").EnumerateArray().First(s => s.GetProperty("name").GetString() == "body");
        return (atlas, SKRectI.Create(body.GetProperty("x").GetInt32(), body.GetProperty("y").GetInt32(), body.GetProperty("w").GetInt32(), body.GetProperty("h").GetInt32()));
    }

    [Theory]
    [InlineData("7")]
    [InlineData("0")]
    public void A_tile_body_shows_a_thickness_of_a_ninth_of_its_width_and_is_drawn_for_a_maximised_window(string theme)
    {
        var (atlas, body) = Body(theme);
        using var _ = atlas;

        // Along the middle row, from the right end inwards: the thickness is what differs from the face's colour.
        int y = body.MidY;
        var face = atlas.GetPixel(body.Left + body.Width / 3, y);
        int edge = 0;
        for (int x = body.Right - 1; x > body.Left && Distance(atlas.GetPixel(x, y), face) > 40; x--)
            edge++;
        Assert.InRange(edge / (double)body.Width, 1 / 9.0, 1 / 4.0);

        // The nearest the camera comes (34 units, a 60° view) shows a slot's 4.9 units as an eighth of the window's
        // height: a sprite drawn for a 2160-pixel window is never stretched.
        double largestOnScreen = 2160 * 4.9 / (2 * 34 * Math.Tan(Math.PI / 6));
        Assert.True(body.Height >= largestOnScreen, $"the tile sprites are {body.Height} pixels tall; the largest tile shows {largestOnScreen:0}");
    }

    private static double Distance(SKColor a, SKColor b) =>
        Math.Sqrt(Math.Pow(a.Red - b.Red, 2) + Math.Pow(a.Green - b.Green, 2) + Math.Pow(a.Blue - b.Blue, 2));
}
