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

    private HeadlessHost _Host = null!;
    private GameStore _Store = null!;
    private GameBoard _Board = null!;

    [GlobalSetup]
    public void Setup() => (_Host, _Store, _Board) = TraditionalGame.Start();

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

    /// <summary>Runs a frame after each iteration, so that what the checks leave behind is swept up and memory stays bounded.</summary>
    [IterationCleanup(Target = nameof(FreedomAndPairsAfterMatch))]
    public void Settle() => _Host.Step();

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
