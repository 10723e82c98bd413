using System.Globalization;
using System.Text.RegularExpressions;

namespace Tilvara.Benchmarks;

/// <summary>
/// Start-up of the real program in a window (run it under xvfb-run): launch to the first frame drawn with the home
/// screen in front, each run a fresh process with a fresh data folder, taken in turn with a bare Raylib-cs window's
/// launch to its first frame. What is left of the game's time after the fixed wait its start-up sequence keeps is
/// its own cost, printed beside the bare window's time and as a ratio.
/// </summary>
public static class StartUpWindowHarness
{
    public const string Command = "startup";

    // The start-up sequence waits half a second on purpose, between opening its services and the push platform.
    private const double FixedWaitMs = 500;

    private static readonly Regex _HomeDrawn = new(@"\[TestControl\] Home drawn after (\d+) ms", RegexOptions.Compiled);
    private static readonly Regex _BareDrawn = new(@"\[Bare\] First frame drawn after (\d+) ms", RegexOptions.Compiled);

    /// <summary>Runs the start-ups in turn; with <paramref name="other"/> (another build of the game) that one is taken in each turn too.</summary>
    public static int Run(string game, int runs, string? other = null)
    {
        var gameMs = new List<double>();
        var bareMs = new List<double>();
        var otherMs = new List<double>();
        for (var i = 0; i <= runs; i++)
        {
            var bare = Time(typeof(StartUpWindowHarness).Assembly.Location, _BareDrawn, BareWindow.Command, "40");
            var home = TimeGame(game);
            var otherHome = other is null ? 0 : TimeGame(other);
            if (i == 0)
                continue; // the first turn warms the disk cache
            bareMs.Add(bare);
            gameMs.Add(home);
            otherMs.Add(otherHome);
        }

        var gameMedian = Median(gameMs);
        var bareMedian = Median(bareMs);
        var own = gameMedian - FixedWaitMs;
        var ratios = gameMs.Zip(bareMs, (g, b) => (g - FixedWaitMs) / b).ToList();
        Console.WriteLine($"Start-up in a window, median of {runs} fresh processes each, taken in turn:");
        Console.WriteLine($"  game: launch to home drawn          {gameMedian,8:0} ms  (min {gameMs.Min():0}, max {gameMs.Max():0})");
        Console.WriteLine($"    of which the sequence's fixed wait {FixedWaitMs,7:0} ms");
        Console.WriteLine($"    the game's own time               {own,8:0} ms");
        Console.WriteLine($"  bare window: launch to first frame  {bareMedian,8:0} ms  (min {bareMs.Min():0}, max {bareMs.Max():0})");
        Console.WriteLine($"  ratio own / bare, median of pairs   {Median(ratios),8:0.00}");
        if (other is not null)
        {
            Console.WriteLine($"  other build: launch to home drawn   {Median(otherMs),8:0} ms  (own {Median(otherMs) - FixedWaitMs:0} ms, ratio own / bare {Median(otherMs.Zip(bareMs, (g, b) => (g - FixedWaitMs) / b).ToList()):0.00})");
            Console.WriteLine($"  this build / other, median of pairs {Median(gameMs.Zip(otherMs, (g, o) => g / o).ToList()),8:0.00}");
        }
        return 0;
    }

    private static double TimeGame(string game)
    {
        var data = Directory.CreateTempSubdirectory("tilvara-startup-").FullName;
        try
        {
            return Time(game, _HomeDrawn, "--data-dir", data, "--test-control");
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
    }

    private static double Time(string assembly, Regex drawn, params string[] args)
    {
        using var window = WindowProcess.Start(assembly, args);
        var ms = double.Parse(window.WaitFor(drawn).Groups[1].Value, CultureInfo.InvariantCulture);
        window.Close();
        return ms;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
