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
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        BoardFit? last = null;
        while (true)
        {
            var start = game.Output.Length;
            game.Send("board");
            game.WaitForLine("[TestControl] Board", TimeSpan.FromSeconds(10));
            var match = _Line.Match(game.Output[start..]);
            if (match.Success)
            {
                int N(int group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);
                var fit = new BoardFit(new Rect(N(1), N(2), N(3), N(4)), new Rect(N(5), N(6), N(7), N(8)), N(9), N(10));
                if ((width is null || fit.Width == width) && (height is null || fit.Height == height) && fit == last)
                    return fit;
                last = fit;
            }
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"the board never settled in a {width}x{height} window:\n{game.Output}");
            Thread.Sleep(200);
        }
    }
}

/// <summary>A rectangle in window pixels from the top left.</summary>
internal readonly record struct Rect(int Left, int Top, int Right, int Bottom)
{
    public int Width => Right - Left;
    public int Height => Bottom - Top;
}
