using System.Globalization;
using System.Text.RegularExpressions;

namespace Tilvara.WindowTests.Harness;

/// <summary>Where the board lies in the window, from the test control's "board" report: the tiles' box, the game area it is fitted to, the window's size (pixels from the top left).</summary>
internal sealed record BoardFit(Rect Bounds, Rect Area, int Width, int Height)
{
    private static readonly Regex _Line = new(
        @"\[TestControl\] Board tiles=\d+ animating=no.* bounds=(-?\d+) (-?\d+) (-?\d+) (-?\d+) area=(-?\d+) (-?\d+) (-?\d+) (-?\d+) screen=(\d+) (\d+)",
        RegexOptions.Compiled);

    /// <summary>The share of the game area's binding side that the board fills (1 when it spans it).</summary>
    public double Fill => Math.Max(Bounds.Width / (double)Area.Width, Bounds.Height / (double)Area.Height);

    /// <summary>Whether the board lies inside the game area, give or take <paramref name="slack"/> pixels.</summary>
    public bool InsideArea(int slack = 3) =>
        Bounds.Left >= Area.Left - slack && Bounds.Top >= Area.Top - slack && Bounds.Right <= Area.Right + slack && Bounds.Bottom <= Area.Bottom + slack;

    /// <summary>
    /// Asks for the board until two reports in a row agree in a window of <paramref name="width"/> × <paramref name="height"/>
    /// (any size when not given): the window's new size may reach the game between a report and the frame that refits.
    /// </summary>
    public static BoardFit WaitFor(GameProcess game, int? width = null, int? height = null, int seconds = 20)
    {
        BoardFit? last = null;
        return Waiting.Until(() =>
        {
            var (fit, before) = (Ask(game), last);
            last = fit ?? last;
            return (Fit: fit, Before: before);
        }, seen => seen.Fit is { } fit && (width is null || fit.Width == width) && (height is null || fit.Height == height) && fit == seen.Before,
            TimeSpan.FromSeconds(seconds), _ => $"the board never settled in a {width}x{height} window:\n{game.Output}").Fit!;
    }

    /// <summary>One report of the board; none while no board is dealt and still.</summary>
    private static BoardFit? Ask(GameProcess game)
    {
        var match = _Line.Match(game.Ask("board", "[TestControl] Board", TimeSpan.FromSeconds(10)));
        if (!match.Success)
            return null;
        int N(int group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);
        return new BoardFit(new Rect(N(1), N(2), N(3), N(4)), new Rect(N(5), N(6), N(7), N(8)), N(9), N(10));
    }
}

/// <summary>A rectangle in window pixels from the top left.</summary>
internal readonly record struct Rect(int Left, int Top, int Right, int Bottom)
{
    public int Width => Right - Left;
    public int Height => Bottom - Top;
}
