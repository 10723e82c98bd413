using BenchmarkDotNet.Attributes;
using Engine;
using Palvex.Essentials;
using Quenloft.Tilvara;

namespace Tilvara.Benchmarks;

/// <summary>
/// The game's own saved game of the traditional 144-tile layout with a few pairs taken: what a save costs the main
/// thread when the writer thread puts it on disk (as the desktop game does), a save written at once, and loading it.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class GameSaveBenchmarks
{
    private HeadlessHost _Host = null!;
    private GameBoard _Board = null!;
    private SaveWriter _Writer = null!;
    private string _FileName = "";

    // Saves handed to the writer thread in a loop stay bounded: one file waiting is only ever replaced by the next.
    [GlobalSetup(Target = nameof(SaveOnTheMainThread))]
    public void SetupInBackground()
    {
        Setup();
        _Writer.InBackground = true;
    }

    [GlobalSetup(Targets = [nameof(SaveWrittenAtOnce), nameof(Load)])]
    public void Setup()
    {
        (_Host, _, _Board) = TraditionalGame.Start();
        _Host.Run(() =>
        {
            for (var i = 0; i < 6 && _Board.PairList.Count > 0; i++)
            {
                var pair = _Board.PairList[0];
                pair[0].OnPointerClick();
                pair[1].OnPointerClick();
                _Host.StepSeconds(1f);
            }
        });
        _Writer = _Host.World.State<SaveWriter>();
        var manager = (DeckBoardManager)GameStore.Instance!.CurrentBoardManager!;
        _FileName = Path.GetFileNameWithoutExtension(manager.Data.FilePath!);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _Writer.Flush();
        _Host.Dispose();
    }

    /// <summary>What a save costs the frame: the record serialised, handed to the writer thread.</summary>
    [Benchmark]
    public void SaveOnTheMainThread() => _Host.Run(_Board.SaveState);

    /// <summary>A save serialised and written, flushed and moved into place before it returns.</summary>
    [Benchmark(Baseline = true)]
    public void SaveWrittenAtOnce() => _Host.Run(_Board.SaveState);

    /// <summary>Reading the saved game back.</summary>
    [Benchmark]
    public int Load()
    {
        var tiles = 0;
        _Host.Run(() => tiles = ClassicBoardData.Load(_FileName).ActiveDeckState?.BoardData?.TileData.Count ?? -1);
        return tiles;
    }
}
