using System.Diagnostics;

namespace Tilvara.Benchmarks;

/// <summary>What one stretch of a running window cost: frames drawn per second, processor use, peak memory and allocation.</summary>
internal sealed record WindowFigures(double DrawnPerSecond, double CpuPercent, double PeakRssMb, double BytesPerFrame, int Rate)
{
    /// <summary>Measures <paramref name="window"/> while <paramref name="during"/> runs (or for <paramref name="seconds"/> when it is null).</summary>
    public static WindowFigures Measure(WindowProcess window, double seconds, Action<TimeSpan>? during = null)
    {
        var before = window.Stats();
        var cpu = window.CpuSeconds();
        var clock = Stopwatch.StartNew();
        if (during is null)
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
        else
            during(TimeSpan.FromSeconds(seconds));
        var after = window.Stats();
        var elapsed = clock.Elapsed.TotalSeconds;
        var used = window.CpuSeconds() - cpu;
        var frames = Math.Max(after.Frames - before.Frames, 1);
        return new WindowFigures((after.Drawn - before.Drawn) / elapsed, 100 * used / elapsed, window.PeakRssMb(),
            (after.Allocated - before.Allocated) / (double)frames, after.Rate);
    }
}
