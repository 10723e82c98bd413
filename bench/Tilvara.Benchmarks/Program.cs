using BenchmarkDotNet.Running;

namespace Tilvara.Benchmarks;

public static class Program
{
    // Every benchmark class of this assembly is offered; pass --filter '*' to run them all.
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
