using System.Globalization;
using System.Text.RegularExpressions;

namespace Tilvara.Benchmarks;

/// <summary>
/// The real game in a window (run it under xvfb-run): frames drawn per second, processor use of one core, peak
/// resident memory and main-thread allocation per frame, on the home screen of a fresh profile (its daily-gift button
/// pulses while the gift waits), on the home screen once the gift is collected (nothing moves), on a still 144-tile
/// board and on a 144-tile board whose pairs are being matched; each beside a bare Raylib-cs window run in the same
/// call at the game's frame rate, with the ratios.
/// </summary>
public static class WindowBenchmark
{
    public const string Command = "window";

    private static readonly Regex _HomeDrawn = new(@"\[TestControl\] Home drawn after (\d+) ms", RegexOptions.Compiled);
    private static readonly Regex _Element = new(@"\[TestControl\] UI (.+?) (?:at (-?\d+) (-?\d+)(?<intro> intro=yes)?|missing)", RegexOptions.Compiled);
    private static readonly Regex _State = new(@"\[TestControl\] State top=(\S+) .* ready=(yes|no)", RegexOptions.Compiled);
    private static readonly Regex _Board = new(@"\[TestControl\] Board (not ready|tiles=(\d+) animating=(yes|no)(?: pair=(\d+) (\d+) (\d+) (\d+))?)", RegexOptions.Compiled);

    private const double SettleSeconds = 3;
    private const double MeasureSeconds = 6;
    private const double RestingSeconds = 1.5;
    private const int RestingStretches = 3;

    public static int Run(string game)
    {
        var data = Directory.CreateTempSubdirectory("tilvara-window-bench-").FullName;
        WindowFigures home, collected, resting, still, moving;
        try
        {
            using var window = WindowProcess.Start(game, "--data-dir", data, "--test-control");
            window.WaitFor(_HomeDrawn);
            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
            home = WindowFigures.Measure(window, MeasureSeconds);

            CollectTheGift(window);
            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
            collected = WindowFigures.Measure(window, MeasureSeconds);
            resting = BetweenAdvances(window);

            window.Send("play Classics 0");
            WaitForBoard(window, 144);
            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
            still = WindowFigures.Measure(window, MeasureSeconds);
            moving = WindowFigures.Measure(window, MeasureSeconds, span => MatchPairs(window, span));
            window.Close();
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }

        WindowFigures bare;
        using (var window = WindowProcess.Start(typeof(WindowBenchmark).Assembly.Location, BareWindow.Command, home.Rate.ToString(CultureInfo.InvariantCulture)))
        {
            window.WaitFor(new Regex(@"\[Bare\] First frame"));
            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
            bare = WindowFigures.Measure(window, MeasureSeconds);
            window.Close();
        }

        Console.WriteLine($"The game in a window at {home.Rate} frames/s, beside a bare Raylib-cs window at the same rate ({MeasureSeconds:0} s each):");
        Console.WriteLine($"  {"",-22} {"drawn/s",8} {"CPU %",7} {"peak RSS MB",12} {"alloc B/frame",14}   {"ratio CPU",9} {"ratio RSS",9}");
        Print("bare window", bare, null);
        Print("home, gift waiting", home, bare);
        Print("home, gift collected", collected, bare);
        Print("  between carousel turns", resting, bare);
        Print("still 144-tile board", still, bare);
        Print("matching pairs", moving, bare);
        return 0;
    }

    private static void Print(string name, WindowFigures f, WindowFigures? bare)
    {
        var ratios = bare is null ? "" : $"   {f.CpuPercent / bare.CpuPercent,9:0.00} {f.PeakRssMb / bare.PeakRssMb,9:0.00}";
        Console.WriteLine($"  {name,-22} {f.DrawnPerSecond,8:0.0} {f.CpuPercent,7:0.0} {f.PeakRssMb,12:0.0} {f.BytesPerFrame,14:0}{ratios}");
    }

    // Opens the daily gift from home, turns a card and collects it, back to a home where nothing moves.
    private static void CollectTheGift(WindowProcess window)
    {
        Tap(window, "BottomRow/Gift");
        WaitForScreen(window, "Daily_Gift");
        Tap(window, "Cards/Card 0/Frame");
        Tap(window, "Buttons/Collect");
        WaitForScreen(window, "MainMenu");
    }

    // The carousel turns a page every 3 s in 0.4 s; the stretches after a turn has settled are home at rest, where only
    // the gift's countdown changes, once a second.
    private static WindowFigures BetweenAdvances(WindowProcess window)
    {
        var stretches = new List<WindowFigures>();
        for (var turn = 0; turn < RestingStretches; turn++)
        {
            WaitForTurnToSettle(window);
            stretches.Add(WindowFigures.Measure(window, RestingSeconds));
        }
        return new WindowFigures(stretches.Average(f => f.DrawnPerSecond), stretches.Average(f => f.CpuPercent),
            stretches.Max(f => f.PeakRssMb), stretches.Average(f => f.BytesPerFrame), stretches[0].Rate);
    }

    private static void WaitForTurnToSettle(WindowProcess window)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        var drawn = window.Stats().Drawn;
        var turning = false;
        var quiet = 0;
        while (DateTime.UtcNow < deadline)
        {
            Thread.Sleep(100);
            var now = window.Stats().Drawn;
            if (now - drawn >= 2)
            {
                turning = true;
                quiet = 0;
            }
            else if (turning && now == drawn && ++quiet == 2)
            {
                return;
            }
            drawn = now;
        }
        throw new TimeoutException("the carousel never turned");
    }

    private static void Tap(WindowProcess window, string path)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (DateTime.UtcNow < deadline)
        {
            window.Send("ui " + path);
            var m = window.WaitFor(_Element, 10);
            if (m.Groups[1].Value == path && m.Groups[2].Success && !m.Groups["intro"].Success)
            {
                window.Send($"click {m.Groups[2].Value} {m.Groups[3].Value}");
                return;
            }
            Thread.Sleep(200);
        }
        throw new TimeoutException("nothing to tap at " + path);
    }

    private static void WaitForScreen(WindowProcess window, string screen)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (DateTime.UtcNow < deadline)
        {
            window.Send("state");
            var m = window.WaitFor(_State, 10);
            if (m.Groups[1].Value == screen && m.Groups[2].Value == "yes")
                return;
            Thread.Sleep(200);
        }
        throw new TimeoutException($"the screen {screen} never came to the front");
    }

    private static Match WaitForBoard(WindowProcess window, int tiles)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline)
        {
            window.Send("board");
            var m = window.WaitFor(_Board, 10);
            if (m.Groups[2].Success && int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture) <= tiles && m.Groups[3].Value == "no")
                return m;
            Thread.Sleep(200);
        }
        throw new TimeoutException("the board never came up");
    }

    // Clicks the first open pair again and again, so tiles keep flying for the whole stretch.
    private static void MatchPairs(WindowProcess window, TimeSpan span)
    {
        var end = DateTime.UtcNow + span;
        while (DateTime.UtcNow < end)
        {
            window.Send("board");
            var m = window.WaitFor(_Board, 10);
            if (m.Groups[4].Success)
            {
                window.Send($"click {m.Groups[4].Value} {m.Groups[5].Value}");
                window.Send($"click {m.Groups[6].Value} {m.Groups[7].Value}");
            }
            Thread.Sleep(350);
        }
    }
}
