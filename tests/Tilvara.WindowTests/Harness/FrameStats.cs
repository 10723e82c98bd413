using System.Globalization;
using System.Text.RegularExpressions;

namespace Tilvara.WindowTests.Harness;

/// <summary>What the test control's "stats" command reports: frames run and frames drawn since the window opened.</summary>
internal sealed record FrameStats(long Frames, long Drawn)
{
    private static readonly Regex _Line = new(@"\[TestControl\] Stats frames=(\d+) drawn=(\d+)", RegexOptions.Compiled);

    public static FrameStats Ask(GameProcess game)
    {
        var start = game.Output.Length;
        game.Send("stats");
        game.WaitForLine("[TestControl] Stats", TimeSpan.FromSeconds(10));
        var match = _Line.Match(game.Output[start..]);
        if (!match.Success)
            throw new InvalidOperationException("no stats in:\n" + game.Output[start..]);
        return new FrameStats(long.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), long.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture));
    }
}
