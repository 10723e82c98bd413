using Tilvara.WindowTests.Harness;

namespace Tilvara.WindowTests;

/// <summary>The engine's sample scene in a real window: sprites, every script, a scroll list and a button under a real click.</summary>
public sealed class EngineSampleWindowTests
{
    // The sample's button is centred 300 reference units above the bottom of a 1080 × 1920 canvas,
    // which the 540 × 960 window shows at half size.
    private const int ButtonX = 270, ButtonY = 960 - 150;

    [Fact]
    public void The_sample_scene_draws_and_its_button_answers_a_click()
    {
        using var game = GameProcess.Start("--scene", "EngineSample", "--assets", Path.Combine(RepoPaths.Root, "assets", "bundles"));
        game.WaitForLine("[Desktop] Data folder");

        using (var before = Picture.Load(game.Screenshot("sample-before")))
        {
            Assert.True(before.DistinctColours() > 50, "tiles, labels and the list show many colours");
            Assert.True(before.ShareNear((0x20, 0x33, 0x3A)) > 0.2, "the camera's background shows around the board");
            Assert.True(IsNear(before.At(ButtonX, ButtonY), (0x2E, 0x7D, 0x32)), "the button is green before the click");
        }

        new Player(game).Click((ButtonX, ButtonY));
        game.WaitForLine("[Sample] Button clicked 1");

        using (var after = Picture.Load(game.Screenshot("sample-after")))
            Assert.True(IsNear(after.At(ButtonX, ButtonY), (0xC6, 0x28, 0x28)), "the button turns red once clicked");

        Assert.Equal(0, game.CloseAndWait());
    }

    private static bool IsNear((byte R, byte G, byte B) a, (byte R, byte G, byte B) b, int tolerance = 24) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;
}
