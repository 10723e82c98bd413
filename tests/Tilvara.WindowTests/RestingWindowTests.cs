/*
 * Checks that a board left alone goes on running frames but stops drawing them, and that a click
 * on a tile still reaches the screen. Rest is read from the frame counters, the click from the
 * colour of one pixel.
 */
using Tilvara.WindowTests.Harness;

namespace Tilvara.WindowTests;

public sealed class RestingWindowTests
{
    [Fact]
    public void A_still_board_keeps_running_frames_without_drawing_them_and_the_next_click_is_drawn()
    {
        using var game = GameProcess.Start();
        game.WaitForLine("[Bootstrap] Scene loaded: GameScene");
        game.Send("play Classics 0");
        var player = new Player(game);
        var board = player.WaitForBoard(144);
        var tile = board.Pair[0];

        // Once the deal's reveal has played out, a second of a still board runs its frames but draws next to none.
        var rested = false;
        // Early samples may still fall in the reveal, so up to 15 are taken and the first restful
        // one ends the loop.
        for (var attempt = 0; attempt < 15 && !rested; attempt++)
        {
            var before = FrameStats.Ask(game);
            var after = FrameStats.WaitForFrames(game, 30, before);
            // Frames 100 to 130 with Drawn 40 to 41 is rest; Drawn 40 to 43 is not. At least 10
            // frames must pass, or a stalled game would look like a still one.
            rested = after.Frames - before.Frames >= 10 && after.Drawn - before.Drawn <= 2;
        }
        Assert.True(rested, "the still board never came to rest:\n" + game.Output);

        string still = game.Screenshot("resting-still");
        player.Click(tile);
        using var was = Picture.Load(still);
        var colour = was.At(tile.X, tile.Y);
        var shot = 0;
        Waiting.Until(() =>
        {
            using var now = Picture.Load(game.Screenshot("resting-selected-" + shot++));
            return now.At(tile.X, tile.Y);
        }, now => !now.Equals(colour), TimeSpan.FromSeconds(10), now => $"the tapped tile still shows {now} as before the tap");
        Assert.Equal(0, game.CloseAndWait());
    }
}
