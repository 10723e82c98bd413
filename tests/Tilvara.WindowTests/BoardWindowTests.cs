using System.Globalization;
using System.Text.RegularExpressions;
using Tilvara.WindowTests.Harness;

namespace Tilvara.WindowTests;

public sealed class BoardWindowTests
{
    private static readonly Regex _Board = new(@"\[TestControl\] Board tiles=(\d+) animating=(yes|no)(?: pair=(\d+) (\d+) (\d+) (\d+))?", RegexOptions.Compiled);

    // Asks for the board until it reports itself dealt and revealed with the given number of tiles and no match animating.
    private static Match WaitForBoard(GameProcess game, int tiles)
    {
        for (var attempt = 0; attempt < 60; attempt++)
        {
            var start = game.Output.Length;
            game.Send("board");
            var line = game.WaitForLine("[TestControl] Board", TimeSpan.FromSeconds(10));
            var tail = game.Output[start..];
            var match = _Board.Match(tail);
            if (match.Success && int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) == tiles && match.Groups[2].Value == "no")
                return match;
            Thread.Sleep(250);
        }
        throw new TimeoutException("the board never held " + tiles + " tiles:\n" + game.Output);
    }

    [Fact]
    public void Two_real_clicks_on_free_matching_tiles_remove_them_from_the_screen()
    {
        using var game = GameProcess.Start();
        game.WaitForLine("[Bootstrap] Scene loaded: GameScene");
        game.Send("play Classics 0");

        var board = WaitForBoard(game, 144);
        var first = (X: int.Parse(board.Groups[3].Value), Y: int.Parse(board.Groups[4].Value));
        var second = (X: int.Parse(board.Groups[5].Value), Y: int.Parse(board.Groups[6].Value));
        string before = game.Screenshot("board-before");

        game.Send($"click {first.X} {first.Y}");
        game.Send($"click {second.X} {second.Y}");
        // The pair leaves the board at once and vanishes at the end of its match animation.
        WaitForBoard(game, 142);
        string after = game.Screenshot("board-after");

        using var was = Picture.Load(before);
        using var now = Picture.Load(after);
        Assert.True(was.DistinctColours() > 20, "the tiles are drawn");
        foreach (var (x, y) in new[] { first, second })
            Assert.NotEqual(was.At(x, y), now.At(x, y));
        Assert.Equal(0, game.CloseAndWait());
    }
}
