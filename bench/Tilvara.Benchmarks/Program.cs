using System.Globalization;
using BenchmarkDotNet.Running;

namespace Tilvara.Benchmarks;

public static class Program
{
    /// <summary>
    /// Runs the benchmarks chosen on the command line, e.g. <c>--filter '*'</c>, or one of the harnesses:
    /// <c>startup</c> and <c>window</c> (the real program in a window; <c>--game DLL</c> measures another build,
    /// <c>--runs N</c> sets the start-up runs, <c>--against PATH</c> takes another build in each turn), <c>frames</c> (frame costs
    /// without a window) and <c>pipeline</c> (the backend request pipeline).
    /// </summary>
    public static int Main(string[] args)
    {
        var command = args.Length > 0 ? args[0] : "";
        switch (command)
        {
            case StartUpWindowHarness.Command:
                return StartUpWindowHarness.Run(GameAssembly(args, published: true), int.Parse(Option(args, "--runs") ?? "5", CultureInfo.InvariantCulture),
                    Option(args, "--against") is { } other ? Path.GetFullPath(other) : null);
            case WindowBenchmark.Command:
                return WindowBenchmark.Run(GameAssembly(args, published: true));
            case FrameCostHarness.Command:
                return FrameCostHarness.Run(GameAssembly(args), args.Contains("--why"), args.Contains("--types"));
            case RequestPipelineHarness.Command:
                return RequestPipelineHarness.Run();
            case BareWindow.Command:
                return BareWindow.Run(int.Parse(args[1], CultureInfo.InvariantCulture));
            default:
                BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
                return 0;
        }
    }

    private static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    // The game named with --game; else, for the window benchmarks, the published game (scripts/publish.sh, as the
    // README runs it) when there is one; else the game built beside this benchmark.
    private static string GameAssembly(string[] args, bool published = false)
    {
        if (Option(args, "--game") is { } game)
            return Path.GetFullPath(game);
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tilvara.slnx")))
            dir = dir.Parent;
        if (dir == null)
            throw new InvalidOperationException("the repository was not found above " + AppContext.BaseDirectory);
        // Natively compiled where the machine could (scripts/publish.sh), else compiled for the shared runtime.
        var publishedGame = Path.Combine(dir.FullName, "artifacts", "game", "Tilvara.Desktop");
        if (!File.Exists(publishedGame))
            publishedGame += ".dll";
        var configuration = AppContext.BaseDirectory.Contains("/Debug/", StringComparison.Ordinal) ? "Debug" : "Release";
        var built = Path.Combine(dir.FullName, "src", "Tilvara.Desktop", "bin", configuration, "net10.0", "Tilvara.Desktop.dll");
        var chosen = published && File.Exists(publishedGame) ? publishedGame : built;
        Console.WriteLine("Measuring " + chosen + (chosen == publishedGame ? (chosen.EndsWith(".dll", StringComparison.Ordinal) ? " (published, compiled ahead of time for the shared runtime)" : " (published, natively compiled)") : ""));
        return chosen;
    }
}
