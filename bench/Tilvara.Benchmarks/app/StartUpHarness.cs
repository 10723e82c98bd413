using System.Diagnostics;
using System.Globalization;
using Engine;
using Quenloft.Tilvara;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.UI;
using Sdk;

namespace Tilvara.Benchmarks;

/// <summary>
/// Start-up, measured from process start to the first frame of the home screen, without a window: each run is a
/// fresh process with a fresh data folder, paced at the game's target frame rate as the window host paces it. The
/// figures are printed beside what the start-up sequence itself prescribes: its fixed waits, and one frame of the
/// target rate for every frame it steps, so what is left is the cost of our own code.
/// </summary>
public static class StartUpHarness
{
    public const string ParentCommand = "startup";
    public const string ChildCommand = "startup-child";

    /// <summary>Runs <paramref name="runs"/> start-ups, each in a process of its own, and prints the medians.</summary>
    public static int RunParent(int runs = 7)
    {
        var samples = new List<Sample>();
        for (int i = 0; i < runs; i++)
        {
            var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
            if (Environment.ProcessPath!.EndsWith("dotnet", StringComparison.Ordinal) || Environment.ProcessPath.EndsWith("dotnet.exe", StringComparison.Ordinal))
                info.ArgumentList.Add(typeof(StartUpHarness).Assembly.Location);
            info.ArgumentList.Add(ChildCommand);
            using Process child = Process.Start(info)!;
            string output = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            string? line = output.Split('\n').FirstOrDefault(l => l.StartsWith("SAMPLE ", StringComparison.Ordinal));
            if (line is null)
            {
                Console.Error.WriteLine("A start-up run printed no sample:\n" + output);
                return 1;
            }
            samples.Add(Sample.Parse(line));
        }

        static double Median(IEnumerable<double> values)
        {
            double[] sorted = values.OrderBy(v => v).ToArray();
            return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
        }

        double total = Median(samples.Select(s => s.TotalMs));
        double runtime = Median(samples.Select(s => s.RuntimeMs));
        double waits = Median(samples.Select(s => s.WaitsMs));
        double frames = Median(samples.Select(s => s.FramesMs));
        double inWorld = Median(samples.Select(s => s.WorldMs));
        Console.WriteLine($"Start-up to the first frame of the home screen, median of {runs} fresh processes (headless, paced at the target frame rate):");
        Console.WriteLine($"  process start to home screen   {total,8:0.0} ms");
        Console.WriteLine($"    runtime start to first frame {runtime,8:0.0} ms");
        Console.WriteLine($"    first frame to home screen   {inWorld,8:0.0} ms");
        Console.WriteLine($"  prescribed by the sequence     {waits + frames,8:0.0} ms  (fixed waits {waits:0.0} ms, {Median(samples.Select(s => (double)s.Frames)):0} frames at the target rate {frames:0.0} ms)");
        Console.WriteLine($"  our own code beyond that       {total - waits - frames,8:0.0} ms  (target: under 300 ms)");
        return 0;
    }

    /// <summary>One start-up: prints "SAMPLE total runtime world waits frames framecount" in milliseconds.</summary>
    public static int RunChild()
    {
        DateTime processStart = Process.GetCurrentProcess().StartTime;
        string data = Directory.CreateTempSubdirectory("tilvara-startup-").FullName;
        try
        {
            double runtimeMs = (DateTime.Now - processStart).TotalMilliseconds;
            var clock = Stopwatch.StartNew();
            using var host = new HeadlessHost(new HeadlessHostOptions { DataPath = data, WallClockFollowsFrames = true });
            host.Run(() =>
            {
                // The desktop's own stand-ins, as the program makes them, with this machine's facts.
                SdkServices.Current.Device = DeviceInfo.ForThisMachine("headless");
                GameScenes.Register();
                Scenes.LoadScene(GameScenes.Boot);
            });

            int frames = 0;
            double framesMs = 0;
            double last = clock.Elapsed.TotalMilliseconds;
            while (!HomeShown(host))
            {
                double target = 1000.0 / Math.Max(host.World.Time.TargetFrameRate, 1);
                double now = clock.Elapsed.TotalMilliseconds;
                host.Step(1, (float)((now - last) / 1000.0));
                last = now;
                frames++;
                framesMs += target;
                double spent = clock.Elapsed.TotalMilliseconds - now;
                if (spent < target)
                    Thread.Sleep(TimeSpan.FromMilliseconds(target - spent));
                if (frames > 100_000)
                    throw new InvalidOperationException("start-up never reached the home screen");
            }
            double totalMs = (DateTime.Now - processStart).TotalMilliseconds;
            double worldMs = clock.Elapsed.TotalMilliseconds;
            // Frames the fixed waits themselves fill are counted once, as the wait.
            double waitsMs = 500;
            framesMs -= waitsMs;
            Console.WriteLine(string.Join(' ', "SAMPLE", F(totalMs), F(runtimeMs), F(worldMs), F(waitsMs), F(framesMs), frames.ToString(CultureInfo.InvariantCulture)));
            return 0;
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
    }

    private static bool HomeShown(HeadlessHost host)
    {
        bool shown = false;
        host.Run(() => shown = UIManager.HasInstance && UIManager.Instance.GetTopScreenId() == ScreenIDs.HomeScreen);
        return shown;
    }

    private static string F(double value) => value.ToString("0.0", CultureInfo.InvariantCulture);

    private sealed record Sample(double TotalMs, double RuntimeMs, double WorldMs, double WaitsMs, double FramesMs, int Frames)
    {
        public static Sample Parse(string line)
        {
            string[] p = line.Trim().Split(' ');
            double D(int i) => double.Parse(p[i], CultureInfo.InvariantCulture);
            return new Sample(D(1), D(2), D(3), D(4), D(5), int.Parse(p[6], CultureInfo.InvariantCulture));
        }
    }
}
