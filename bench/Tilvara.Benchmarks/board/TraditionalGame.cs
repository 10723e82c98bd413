/*
 * Brings a headless game to a fully dealt and shown board, ready for benchmarks to measure. Start
 * prepares quality, camera, store and level, waits for the store, and only then dispatches the
 * start of a classic game and steps until the tiles have been shown. The caller owns the returned
 * host and has to dispose it.
 */
using System.Numerics;
using Engine;
using Palvex.Essentials;
using Palvex.Flux;
using Quenloft;
using Quenloft.Tilvara;

namespace Tilvara.Benchmarks;

/// <summary>The running game on the traditional 144-tile layout at High quality, dealt and shown, without a window.</summary>
internal static class TraditionalGame
{
    private const string Category = "Traditional";

    public static (HeadlessHost Host, GameStore Store, GameBoard Board) Start()
    {
        var host = new HeadlessHost();
        // The callback below assigns both variables, so the code after it relies on host.Run
        // having finished the callback when it returns.
        GameStore store = null!;
        LevelInfo level = null!;
        host.Run(() =>
        {
            _ = RemoteConfig.Instance;
            _ = StatisticsTracker.Instance;
            // High is stored before QualityManager.Init is called; keep that order if Init is to
            // find it.
            var quality = PersistentDataHelper<QualityData>.Load(QualityData.FileName);
            quality.QualityLevel = QualityLevel.High;
            quality.Save();
            QualityManager.Instance.Init();
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0f, 0f, -35f);
            store = new GameObject("GameStore").AddComponent<GameStore>();
            level = UseTraditionalLayout();
        });
        host.StepUntil(() => store.IsStoreReady, 10);
        host.Run(store.OnBoostrapSuccess);
        var board = store.GameBoard!;
        host.Step();
        host.Run(() => Dispatcher.Dispatch(new StartClassicGame { BoardInfo = level, HasSeenAd = true }));
        store.HasGameScreen = true;
        host.StepUntil(() => !board.IsGoingToShowTiles, 2000);
        // Stops the run here, so that no benchmark reports figures for a board of another size.
        if (board.TilesInPlay.Count != 144)
            throw new InvalidOperationException("the traditional layout was not dealt: " + board.TilesInPlay.Count + " tiles");
        return (host, store, board);
    }

    // The layout as a one-level category of the catalogue, with seeds whose deals clear in deal order.
    private static LevelInfo UseTraditionalLayout()
    {
        var level = DealBenchmarks.TraditionalLayout();
        var dealer = TileDealer.ForLevel(level);
        // Seeds are tried lazily from 1 upwards and the search ends at the second deal that took
        // no fallback; at most 200 are tried.
        level.GoodSeedsID.AddRange(Enumerable.Range(1, 200).Where(seed => !dealer.Deal(seed).TookFallback).Take(2));
        var info = new CategoriesInfo { CategoryName = Category };
        // The category refers to the level by BoardID alone, so the two must match.
        info.LevelInfos.Add(new CategoriesLevelInfo { BoardID = level.BoardID });
        AssetBundleProvider.Instance.Use(new CatalogueLists { CategoriesName = [Category], CategoriesInfos = [info] });
        return level;
    }
}
