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

    /// <summary>Waits until the game has run <paramref name="frames"/> frames more than <paramref name="since"/> (now, when not given), and gives the stats then.</summary>
    public static FrameStats WaitForFrames(GameProcess game, int frames, FrameStats? since = null, int seconds = 20)
    {
        var from = since ?? Ask(game);
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            var now = Ask(game);
            if (now.Frames >= from.Frames + frames)
                return now;
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"the game ran {now.Frames - from.Frames} of {frames} frames:\n{game.Output}");
            Thread.Sleep(50);
        }
    }

    /// <summary>Waits until the screen is still: <paramref name="frames"/> frames in a row run without one drawn.</summary>
    public static void WaitForStill(GameProcess game, int frames = 15, int seconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            var before = Ask(game);
            var after = WaitForFrames(game, frames, before);
            if (after.Drawn == before.Drawn)
                return;
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"the screen never came to rest:\n{game.Output}");
        }
    }
}
