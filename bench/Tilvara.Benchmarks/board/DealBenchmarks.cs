/*
 * Compares a deal that first builds the position graph with a deal on a dealer kept from Setup,
 * both on the same hand-made layout and tile kinds source. Both benchmarks advance the shared seed
 * before dealing, so repeated calls do not repeat one deal. TraditionalGame plays the layout made
 * here too, so a change to it also changes the benchmarks that run the whole game.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quenloft.Tilvara;

namespace Tilvara.Benchmarks;

/// <summary>One full deal of the traditional 144-tile layout: the position graph and every draw.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class DealBenchmarks
{
    private LevelInfo _Level = null!;
    private List<TileType> _Kinds = null!;
    private TileDealer _Dealer = null!;
    private int _Seed;

    [GlobalSetup]
    public void Setup()
    {
        _Level = TraditionalLayout();
        _Kinds = LevelTiles.CreateKinds(_Level);
        _Dealer = TileDealer.ForLevel(_Level);
    }

    /// <summary>What a new game does: build the graph of the level, then deal on it.</summary>
    [Benchmark(Baseline = true)]
    public TileDeal GraphAndDeal()
    {
        var slots = BoardPosition.GetBoardPositions(_Level);
        return new TileDealer(_Level.BoardID, slots, _Kinds).Deal(++_Seed);
    }

    /// <summary>What a seed search does per seed: deal again with a dealer made once for the layout.</summary>
    [Benchmark]
    public TileDeal DealAgain() => _Dealer.Deal(++_Seed);

    internal static LevelInfo TraditionalLayout()
    {
        var level = new LevelInfo { BoardID = 1 };
        var bottom = Floor(level);
        // Row 1, for example, starts at column 3 and has 8 slots, so it fills columns 3 to 10. The
        // eight rows hold 84 slots.
        int[] firstColumn = [1, 3, 2, 1, 1, 2, 3, 1];
        int[] count = [12, 8, 10, 12, 12, 10, 8, 12];
        for (var row = 0; row < 8; row++)
        {
            for (var i = 0; i < count[row]; i++)
                Slot(bottom, firstColumn[row] + i, row);
        }
        // Row 3.5 puts these three slots halfway between rows 3 and 4, bringing the bottom floor
        // to 87.
        Slot(bottom, 0, 3.5f);
        Slot(bottom, 13, 3.5f);
        Slot(bottom, 14, 3.5f);
        // Three centred squares: size 6 at columns 4 to 9 and rows 1 to 6, size 4 at columns 5 to
        // 8, size 2 at columns 6 and 7. They add 36 + 16 + 4 = 56 slots, and the single slot on
        // top makes 144.
        for (var (floor, first, size) = (1, 4, 6); size > 0; floor++, first++, size -= 2)
        {
            var square = Floor(level);
            for (var row = 0; row < size; row++)
            {
                for (var column = 0; column < size; column++)
                    Slot(square, first + column, first - 3 + row);
            }
        }
        Slot(Floor(level), 6.5f, 3.5f);

        // The counts must add up to the number of slots: 3 × 36 + 16 + 12 + 4 + 4 = 144.
        foreach (var counts in new[] { Four(9), Four(9), Four(9), Four(4), Four(3), One(4), One(4) })
        {
            var set = new PiecesSet();
            set.Set.AddRange(counts);
            level.LevelPiecesSet.Add(set);
        }
        return level;

        static int[] Four(int kinds) => Enumerable.Repeat(4, kinds).ToArray();
        static int[] One(int kinds) => Enumerable.Repeat(1, kinds).ToArray();
    }

    private static BoardFloors Floor(LevelInfo level)
    {
        var floor = new BoardFloors();
        level.Board.Add(floor);
        return floor;
    }

    private static void Slot(BoardFloors floor, float column, float row) =>
        floor.BoardFloor.Add(new TilePosition(new Vector2(column, row)));
}
