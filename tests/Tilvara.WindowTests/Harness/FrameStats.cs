using System.Globalization;
using System.Text.RegularExpressions;

namespace Tilvara.WindowTests.Harness;

/// <summary>What the test control's "stats" command reports: frames run and frames drawn since the window opened.</summary>
internal sealed record FrameStats(long Frames, long Drawn)
{
    private static readonly Regex _Line = new(@"\[TestControl\] Stats frames=(\d+) drawn=(\d+)", RegexOptions.Compiled);

    public static FrameStats Ask(GameProcess game)
    {
        var answer = game.Ask("stats", "[TestControl] Stats", TimeSpan.FromSeconds(10));
        var match = _Line.Match(answer);
        if (!match.Success)
            throw new InvalidOperationException("no stats in: " + answer);
        return new FrameStats(long.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), long.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    /// <summary>Waits until the game has run <paramref name="frames"/> frames more than <paramref name="since"/> (now, when not given), and gives the stats then.</summary>
    public static FrameStats WaitForFrames(GameProcess game, int frames, FrameStats? since = null, int seconds = 20)
    {
        var from = since ?? Ask(game);
        return Waiting.Until(() => Ask(game), now => now.Frames >= from.Frames + frames, TimeSpan.FromSeconds(seconds),
            now => $"the game ran {now.Frames - from.Frames} of {frames} frames:\n{game.Output}");
    }

    /// <summary>Waits until the screen is still: <paramref name="frames"/> frames in a row run without one drawn.</summary>
    public static void WaitForStill(GameProcess game, int frames = 15, int seconds = 20) =>
        Waiting.Until(() =>
        {
            var before = Ask(game);
            return WaitForFrames(game, frames, before).Drawn == before.Drawn;
        }, TimeSpan.FromSeconds(seconds), () => $"the screen never came to rest:\n{game.Output}");
}
