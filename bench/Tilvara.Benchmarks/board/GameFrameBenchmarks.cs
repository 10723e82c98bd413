using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Palvex.Essentials;
using Palvex.Flux;
using Quenloft;
using Quenloft.Tilvara;

namespace Tilvara.Benchmarks;

/// <summary>
/// The running game on the traditional 144-tile layout at High quality: one whole frame (routines, tweens, clips,
/// draw list) while a tile is selected and a matched pair plays its flight and release wait; and the freedom check
/// and pair count that follow a match.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class GameFrameBenchmarks
{
    private const int FramesPerMatch = 60;
    private const string Category = "Traditional";

    private HeadlessHost _Host = null!;
    private GameStore _Store = null!;
    private GameBoard _Board = null!;

    [GlobalSetup]
    public void Setup()
    {
        _Host = new HeadlessHost();
        _Host.Run(() =>
        {
            _ = RemoteConfig.Instance;
            _ = StatisticsTracker.Instance;
            var quality = PersistentDataHelper<QualityData>.Load(QualityData.FileName);
            quality.QualityLevel = QualityLevel.High;
            quality.Save();
            QualityManager.Instance.Init();
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0f, 0f, -35f);
            _Store = new GameObject("GameStore").AddComponent<GameStore>();
            UseTraditionalLayout();
        });
        _Host.StepUntil(() => _Store.IsStoreReady, 10);
        _Host.Run(_Store.OnBoostrapSuccess);
        _Board = _Store.GameBoard!;
        _Host.Step();
        _Host.Run(() => Dispatcher.Dispatch(new StartClassicGame { BoardInfo = _Level, HasSeenAd = true }));
        _Store.HasGameScreen = true;
        _Host.StepUntil(() => !_Board.IsGoingToShowTiles, 2000);
        if (_Board.TilesInPlay.Count != 144)
            throw new InvalidOperationException("the traditional layout was not dealt: " + _Board.TilesInPlay.Count + " tiles");
    }

    // The layout as a one-level category of the catalogue, with seeds whose deals clear in deal order.
    private static LevelInfo? _Level;

    private static void UseTraditionalLayout()
    {
        var level = DealBenchmarks.TraditionalLayout();
        var dealer = TileDealer.ForLevel(level);
        level.GoodSeedsID.AddRange(Enumerable.Range(1, 200).Where(seed => !dealer.Deal(seed).TookFallback).Take(2));
        _Level = level;
        var info = new CategoriesInfo { CategoryName = Category };
        info.LevelInfos.Add(new CategoriesLevelInfo { BoardID = level.BoardID });
        AssetBundleProvider.Instance.Use(new CatalogueLists { CategoriesName = [Category], CategoriesInfos = [info] });
    }

    [GlobalCleanup]
    public void Cleanup() => _Host.Dispose();

    /// <summary>Puts the last pair back and takes it again, with another free tile left selected.</summary>
    [IterationSetup(Target = nameof(FrameWithSelectionAndMatch))]
    public void StartMatch()
    {
        _Host.Run(() =>
        {
            if (_Board.RemovedStack.Count > 0)
                _Board.Undo();
            var pair = _Board.PairList[0];
            pair[0].OnPointerClick();
            pair[1].OnPointerClick();
            var other = _Board.TilesInPlay.First(tile => tile.IsFree && !pair.Contains(tile));
            other.OnPointerClick();
        });
    }

    /// <summary>One frame of the game while a tile is selected and a matched pair animates.</summary>
    [Benchmark]
    [InvocationCount(FramesPerMatch)]
    public void FrameWithSelectionAndMatch() => _Host.Step();

    /// <summary>What follows every match: the freedom of every tile in play and the count of open pairs.</summary>
    [Benchmark]
    public int FreedomAndPairsAfterMatch()
    {
        var pairs = 0;
        _Host.Run(() =>
        {
            _Board.CheckFreedom();
            _Board.CalculatePairs();
            pairs = _Board.PairList.Count;
        });
        return pairs;
    }
}
