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
        var board = BoardReport.WaitFor(game, 144);

        // Once the deal's reveal has played out, a second of a still board runs its frames but draws next to none.
        var rested = false;
        for (var attempt = 0; attempt < 15 && !rested; attempt++)
        {
            var before = FrameStats.Ask(game);
            var after = FrameStats.WaitForFrames(game, 30, before);
            rested = after.Frames - before.Frames >= 10 && after.Drawn - before.Drawn <= 2;
        }
        Assert.True(rested, "the still board never came to rest:\n" + game.Output);

        string still = game.Screenshot("resting-still");
        game.Send($"click {board.First.X} {board.First.Y}");
        using var was = Picture.Load(still);
        var colour = was.At(board.First.X, board.First.Y);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        for (var shot = 0; ; shot++)
        {
            using var now = Picture.Load(game.Screenshot("resting-selected-" + shot));
            if (!now.At(board.First.X, board.First.Y).Equals(colour) || DateTime.UtcNow > deadline)
            {
                Assert.NotEqual(colour, now.At(board.First.X, board.First.Y));
                break;
            }
        }
        Assert.Equal(0, game.CloseAndWait());
    }
}
