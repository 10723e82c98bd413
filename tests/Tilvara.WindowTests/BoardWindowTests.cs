using Tilvara.WindowTests.Harness;

namespace Tilvara.WindowTests;

public sealed class BoardWindowTests
{
    [Fact]
    public void Two_real_clicks_on_free_matching_tiles_remove_them_from_the_screen()
    {
        using var game = GameProcess.Start();
        game.WaitForLine("[Bootstrap] Scene loaded: GameScene");
        game.Send("play Classics 0");

        var board = BoardReport.WaitFor(game, 144);
        string before = game.Screenshot("board-before");

        game.Send($"click {board.First.X} {board.First.Y}");
        game.Send($"click {board.Second.X} {board.Second.Y}");
        // The pair leaves the board at once and vanishes at the end of its match animation.
        BoardReport.WaitFor(game, 142);
        string after = game.Screenshot("board-after");

        using var was = Picture.Load(before);
        using var now = Picture.Load(after);
        Assert.True(was.DistinctColours() > 20, "the tiles are drawn");
        foreach (var (x, y) in new[] { board.First, board.Second })
            Assert.NotEqual(was.At(x, y), now.At(x, y));
        Assert.Equal(0, game.CloseAndWait());
    }
}
