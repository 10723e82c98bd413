using System.Globalization;
using BenchmarkDotNet.Running;

namespace Tilvara.Benchmarks;

public static class Program
{
    /// <summary>
    /// Runs the benchmarks chosen on the command line, e.g. <c>--filter '*'</c>, or one of the harnesses:
    /// <c>startup</c> and <c>window</c> (the real program in a window; <c>--game DLL</c> measures another build,
    /// <c>--runs N</c> sets the start-up runs, <c>--against DLL</c> takes another build in each turn), <c>frames</c> (frame costs
    /// without a window) and <c>pipeline</c> (the backend request pipeline).
    /// </summary>
    public static int Main(string[] args)
    {
        var command = args.Length > 0 ? args[0] : "";
        switch (command)
        {
            case StartUpWindowHarness.Command:
                return StartUpWindowHarness.Run(GameAssembly(args), int.Parse(Option(args, "--runs") ?? "5", CultureInfo.InvariantCulture),
                    Option(args, "--against") is { } other ? Path.GetFullPath(other) : null);
            case WindowBenchmark.Command:
                return WindowBenchmark.Run(GameAssembly(args));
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

    // The game built beside this benchmark in the same configuration, unless another is named.
    private static string GameAssembly(string[] args)
    {
        if (Option(args, "--game") is { } game)
            return Path.GetFullPath(game);
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tilvara.slnx")))
            dir = dir.Parent;
        if (dir == null)
            throw new InvalidOperationException("the repository was not found above " + AppContext.BaseDirectory);
        var configuration = AppContext.BaseDirectory.Contains("/Debug/", StringComparison.Ordinal) ? "Debug" : "Release";
        return Path.Combine(dir.FullName, "src", "Tilvara.Desktop", "bin", configuration, "net10.0", "Tilvara.Desktop.dll");
    }
}
