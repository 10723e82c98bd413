using Tilvara.WindowTests.Harness;

namespace Tilvara.WindowTests;

/// <summary>Clicks and key taps sent through the operating system, as quick as a touchpad's tap or a remote desktop's click.</summary>
public sealed class InputWindowTests
{
    [Fact]
    public void Quick_clicks_and_key_taps_each_count_where_they_were_made()
    {
        using var game = GameProcess.Start();
        var player = new Player(game);
        player.WaitForScreen("MainMenu");
        var os = player.Input;

        os.QuickClick(player.FindSettled("NewGame"));
        player.WaitForScreen("Ask_Tutorial");
        os.QuickClick(player.FindSettled("No"));
        player.WaitForScreen("Choose_Category");

        // The pointer's moves while the button is held reach the game too: a drag scrolls the list.
        var firstRow = player.FindSettled("Cell 0 to 0/Row/Frame");
        using (var before = Picture.Load(game.Screenshot("list-before-drag")))
        {
            os.Drag((firstRow.X, firstRow.Y + 400), (firstRow.X, firstRow.Y));
            FrameStats.WaitForStill(game);
            using var after = Picture.Load(game.Screenshot("list-after-drag"));
            Assert.True(after.ShareDifferentFrom(before) > 0.2, "the list did not follow the drag");
        }

        os.TapKeys("Escape");
        player.WaitForScreen("MainMenu");
        os.TapKeys("Escape");
        player.WaitForScreen("GeneralMessage");
        os.QuickClick(player.FindSettled("No"));
        player.WaitForScreen("MainMenu");

        // Two clicks on two tiles sent in one go reach the window within a frame or two: both count, each on its tile.
        game.Send("play Classics 0");
        var board = player.WaitForBoard(144);
        os.QuickClick(board.Pair[0], board.Pair[1]);
        player.WaitForBoard(142);
        Assert.Equal(0, game.CloseAndWait());
    }
}
