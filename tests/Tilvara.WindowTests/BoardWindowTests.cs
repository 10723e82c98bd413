/*
 * Deals a 144-tile board in the real game through its test control, clicks the two tiles of the
 * first open pair, and checks both the reported tile count and the drawn pixels.
 */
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
        var player = new Player(game);

        var board = player.WaitForBoard(144);
        string before = game.Screenshot("board-before");

        player.Click(board.Pair[0]);
        player.Click(board.Pair[1]);
        // The pair leaves the board at once and vanishes at the end of its match animation.
        player.WaitForBoard(142);
        string after = game.Screenshot("board-after");

        using var was = Picture.Load(before);
        using var now = Picture.Load(after);
        Assert.True(was.DistinctColours() > 20, "the tiles are drawn");
        // The points come from the report made before the clicks, so both pictures are compared at
        // the centres where the removed tiles lay.
        foreach (var (x, y) in board.Pair)
            Assert.NotEqual(was.At(x, y), now.At(x, y));
        Assert.Equal(0, game.CloseAndWait());
    }
}
