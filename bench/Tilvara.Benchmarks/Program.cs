using BenchmarkDotNet.Running;

namespace Tilvara.Benchmarks;

public static class Program
{
    /// <summary>Runs the benchmarks chosen on the command line, e.g. <c>--filter '*'</c>; <c>startup</c> runs the start-up harness, <c>pipeline</c> the backend request pipeline.</summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == StartUpHarness.ParentCommand)
            return StartUpHarness.RunParent();
        if (args.Length > 0 && args[0] == StartUpHarness.ChildCommand)
            return StartUpHarness.RunChild();
        if (args.Length > 0 && args[0] == RequestPipelineHarness.Command)
            return RequestPipelineHarness.Run();
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
