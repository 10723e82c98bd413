using System.Globalization;
using System.Text.RegularExpressions;

namespace Tilvara.WindowTests.Harness;

/// <summary>What the test control's "board" command reports: the tiles in play and the window pixels of the first open pair's centres.</summary>
internal sealed record BoardReport(int Tiles, (int X, int Y) First, (int X, int Y) Second)
{
    private static readonly Regex _Line = new(@"\[TestControl\] Board tiles=(\d+) animating=(yes|no)(?: pair=(\d+) (\d+) (\d+) (\d+))?", RegexOptions.Compiled);

    /// <summary>Asks for the board until it reports itself dealt and revealed with <paramref name="tiles"/> tiles and no match animating.</summary>
    public static BoardReport WaitFor(GameProcess game, int tiles)
    {
        for (var attempt = 0; attempt < 60; attempt++)
        {
            var start = game.Output.Length;
            game.Send("board");
            game.WaitForLine("[TestControl] Board", TimeSpan.FromSeconds(10));
            var match = _Line.Match(game.Output[start..]);
            if (match.Success && Number(match, 1) == tiles && match.Groups[2].Value == "no")
            {
                return match.Groups[3].Success
                    ? new BoardReport(tiles, (Number(match, 3), Number(match, 4)), (Number(match, 5), Number(match, 6)))
                    : new BoardReport(tiles, (-1, -1), (-1, -1));
            }
            Thread.Sleep(250);
        }
        throw new TimeoutException("the board never held " + tiles + " tiles:\n" + game.Output);
    }

    private static int Number(Match match, int group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);
}
