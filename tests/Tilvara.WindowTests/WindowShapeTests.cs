/*
 * Drives a real game window through several sizes and judges the result from reported board
 * geometry and from screenshots. Each test starts its own game, waits for a known screen before it
 * resizes or taps, and ends by expecting exit code 0. The board test reads BoardFit after each
 * change of size, while the category test samples pixels around one row.
 */
using Tilvara.WindowTests.Harness;

namespace Tilvara.WindowTests;

/// <summary>The window in every shape a player gives it: the board fills its area, the screens stay readable.</summary>
public sealed class WindowShapeTests
{
    [Fact]
    public void The_board_fills_its_area_in_every_window_shape_and_refits_when_the_window_is_resized_in_play()
    {
        using var game = GameProcess.Start();
        var player = new Player(game);
        player.WaitForScreen("MainMenu");
        var os = player.Input;
        game.Send("play Classics 0");
        player.WaitForBoard(144);

        // No resize has happened yet, so this waits for the size the window opens with.
        AssertFills(game, "fit-540x960", BoardFit.WaitFor(game, 540, 960));
        foreach (var (width, height) in new[] { (1280, 800), (400, 700) })
        {
            os.Resize(width, height);
            AssertFills(game, $"fit-{width}x{height}", BoardFit.WaitFor(game, width, height));
        }

        // After shrinking, the outermost tiles are still on the screen and take clicks.
        var pair = player.WaitForBoard(144).Pair;
        // The pair comes from a board report taken after the resize, since earlier positions would
        // no longer match. Removing it takes the count from 144 to 142.
        os.QuickClick(pair[0], pair[1]);
        player.WaitForBoard(142);

        os.Maximise(400);
        var maximised = WaitForLarger(game, 1000, 900);
        AssertFills(game, "fit-maximised", maximised);
        Assert.Equal(0, game.CloseAndWait());
    }

    [Fact]
    public void In_a_wide_window_the_category_rows_stay_in_a_centred_column()
    {
        using var game = GameProcess.Start();
        var player = new Player(game);
        player.WaitForScreen("MainMenu");
        var os = player.Input;
        os.Resize(1280, 800);
        player.Tap("NewGame");
        player.WaitForScreen("Ask_Tutorial");
        player.Tap("No");
        player.WaitForScreen("Choose_Category");
        var row = player.FindSettled("Cell 0 to 0/Row/Frame");
        var shot = GameProcess.Keep(game.Screenshot("categories-1280x800"), "categories-1280x800");

        using var picture = Picture.Load(shot);
        Assert.Equal((1280, 800), (picture.Width, picture.Height));
        // The middle of a 1280-pixel window is 640, so the row may sit up to 40 pixels to either
        // side.
        Assert.InRange(row.X, 600, 680);
        // The rows are white cards: beside the column, at a row's height, the background shows instead.
        var white = ((byte)255, (byte)255, (byte)255);
        // Only a thin band at the row's height is counted, because white elsewhere on the screen
        // would blur the result.
        Assert.True(picture.ShareNear(white, tolerance: 20, top: row.Y - 5, bottom: row.Y + 5) < 0.6, "the row stretches across the window");
        Assert.True(picture.MeanAt(60, row.Y - 10, 20).R < 150, "the row reaches the window's left edge");
        Assert.True(picture.MeanAt(1200, row.Y - 10, 20).R < 150, "the row reaches the window's right edge");
        Assert.Equal(0, game.CloseAndWait());
    }

    private static void AssertFills(GameProcess game, string name, BoardFit fit)
    {
        GameProcess.Keep(game.Screenshot(name), name);
        Assert.True(fit.InsideArea(), $"{name}: the board {fit.Bounds} leaves its area {fit.Area}");
        Assert.True(fit.Fill > 0.95, $"{name}: the board {fit.Bounds} fills {fit.Fill:P0} of its area {fit.Area}");
    }

    /// <summary>
    /// The maximised size depends on the desktop, so this polls for a minimum instead of an exact
    /// size and reports the last one seen on timeout.
    /// </summary>
    private static BoardFit WaitForLarger(GameProcess game, int width, int height) =>
        Waiting.Until(() => BoardFit.WaitFor(game), fit => fit.Width >= width && fit.Height >= height, TimeSpan.FromSeconds(15),
            fit => $"the window was never maximised (last {fit.Width}x{fit.Height}):\n{game.Output}");
}
