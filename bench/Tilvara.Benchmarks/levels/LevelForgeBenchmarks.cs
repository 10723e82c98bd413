using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using LevelForge;
using LevelForge.Dealing;
using LevelForge.Geometry;
using LevelForge.Levels;
using LevelForge.Output;
using LevelForge.Shapes;
using LevelForge.Sources;
using Quenloft.Tilvara;

namespace Tilvara.Benchmarks;

/// <summary>
/// LevelForge's throughput in layouts per second (the Op/s column): the steps of one level on one core, and the
/// whole run over every level of the game on all cores.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[Config(typeof(PerSecond))]
public class LevelForgeStepBenchmarks
{
    private Mask _Mask = null!;
    private Layout _Layout = null!;

    [GlobalSetup]
    public void Setup()
    {
        Figures.TryGet("turtle", out var turtle);
        _Mask = turtle.Make(4);
        _Layout = SourceLibrary.Load(LevelsFolder.Find()).Exact("layout:traditional");
    }

    /// <summary>One variation: raise a shape into floors, even it out and check the rules.</summary>
    [Benchmark]
    public int VaryOneLayout()
    {
        var layout = Parity.MakeEven(Elevation.Build(_Mask, Style.Crowned, 5));
        return LayoutRules.Problems(layout).Count;
    }

    /// <summary>The traditional layout's level record with its median and its sixteen good seeds from the game's dealer.</summary>
    [Benchmark]
    public int DealOneLevel() => SeedSearch.GoodSeeds(LevelRecord.From(600, _Layout, GameType.Normal))!.Count;

    /// <summary>The traditional layout's picture, encoded.</summary>
    [Benchmark]
    public int PaintOnePicture() => ThumbnailPainter.Png(_Layout).Length;

    private sealed class PerSecond : ManualConfig
    {
        public PerSecond() => AddColumn(StatisticColumn.OperationsPerSecond);
    }
}

/// <summary>The whole run (every variation, pick and good seed of the game's levels) on all cores, per level made.</summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 3)]
[Config(typeof(PerSecond))]
public class LevelForgeRunBenchmarks
{
    private const int Levels = 1101;
    private string _LevelsFolder = null!;

    [GlobalSetup]
    public void Setup() => _LevelsFolder = LevelsFolder.Find();

    [Benchmark(OperationsPerInvoke = Levels)]
    public int ForgeEveryLevel()
    {
        var forge = new Forge(_LevelsFolder);
        forge.Run();
        return forge.Sets.Sum(s => s.Count);
    }

    private sealed class PerSecond : ManualConfig
    {
        public PerSecond() => AddColumn(StatisticColumn.OperationsPerSecond);
    }
}

internal static class LevelsFolder
{
    /// <summary>assets/levels of the repository that holds the running benchmark.</summary>
    public static string Find()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tilvara.slnx")))
            dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("Tilvara.slnx"), "assets", "levels");
    }
}
