/*
 * Checks each shipped level for tile pairing, geometry, seeds, median and uniqueness. The theories
 * run once per asset, with names from AssetNames, and loop over its levels; an assertion stops at
 * the first bad level, so its message names the board. Geometry is read from the slot graph of
 * BoardPosition.GetBoardPositions, while seeds are tried out by dealing with TileDealer. The last
 * two tests compare levels across all assets.
 */
namespace Quenloft.Tilvara.Tests.LevelData;

/// <summary>The rules every shipped level keeps, checked level by level with the game's own graph and dealer.</summary>
public class ShippedLevelRulesTests
{
    private static ShippedLevels Data => ShippedLevels.Instance;

    /// <summary>
    /// Passes only names, so each case is listed under a readable asset name and fetches its levels
    /// from the shared instance.
    /// </summary>
    public static TheoryData<string> AssetNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in ShippedLevels.Instance.Assets.Keys)
            data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(AssetNames))]
    public void Every_tag_pairs_up_and_the_tiles_fill_the_slots_exactly(string asset)
    {
        foreach (var level in Data.Assets[asset].LevelInfos)
        {
            var kinds = LevelTiles.CreateKinds(level);
            var slots = level.Board.Sum(f => f.BoardFloor.Count);
            Assert.True(kinds.Count == slots, $"board {level.BoardID}: {kinds.Count} tiles on {slots} slots");
            // Tiles are grouped by CompareTag, the value that decides a match, and not by exact
            // kind, since different kinds can share a tag.
            foreach (var tag in kinds.GroupBy(k => k.CompareTag))
                Assert.True(tag.Count() % 2 == 0, $"board {level.BoardID}: tag {tag.Key} occurs {tag.Count()} times");
        }
    }

    [Theory]
    [MemberData(nameof(AssetNames))]
    public void Tiles_lie_in_half_steps_touch_sides_a_whole_column_apart_and_rest_on_what_links_them(string asset)
    {
        foreach (var level in Data.Assets[asset].LevelInfos)
        {
            var graph = BoardPosition.GetBoardPositions(level);
            foreach (var a in graph)
            {
                Assert.True(IsHalfStep(a.Position.X) && IsHalfStep(a.Position.Z), $"board {level.BoardID}: slot {a.ID} is not on the half-tile grid");
                // Taking only higher ids visits each pair once and never compares a slot with
                // itself.
                foreach (var b in graph.Where(b => b.ID > a.ID))
                {
                    var dx = Math.Abs(a.Position.X - b.Position.X);
                    var dz = Math.Abs(a.Position.Z - b.Position.Z);
                    // Slots measure one by one, so they share area only if both distances are
                    // below 1. Everything past this block is about overlapping pairs.
                    if (dx >= 1f || dz >= 1f)
                    {
                        // Side by side within a row: exactly one column apart, and so linked as neighbours.
                        if (a.Floor == b.Floor && dz < 1f && dx < 1.5f)
                        {
                            // Here dx is at least 1 and below 1.5. Half steps are exact in a
                            // float, so comparing with == is reliable.
                            Assert.True(dx == 1f, $"board {level.BoardID}: slots {a.ID} and {b.ID} are {dx} columns apart");
                            Assert.True(a.Left.Contains(b) || a.Right.Contains(b), $"board {level.BoardID}: slots {a.ID} and {b.ID} touch but are not linked");
                        }
                        continue;
                    }
                    Assert.True(a.Floor != b.Floor, $"board {level.BoardID}: slots {a.ID} and {b.ID} share area on floor {a.Floor}");
                    // Overlapping slots of different floors lie within 0.6 of each other and are linked, one floor apart.
                    Assert.True(dx < BoardPosition.Overlap && dz < BoardPosition.Overlap, $"board {level.BoardID}: slots {a.ID} and {b.ID} overlap by a distance the rules do not see");
                    var (low, high) = a.Floor < b.Floor ? (a, b) : (b, a);
                    // Only directly adjacent floors must be linked; an overlap two or more floors
                    // apart needs no link of its own.
                    if (high.Floor == low.Floor + 1)
                        Assert.Contains(high, low.Top);
                }
                if (a.Floor > 0)
                    Assert.True(RestsWhollyOnFloorBelow(a, graph), $"board {level.BoardID}: slot {a.ID} does not rest wholly on floor {a.Floor - 1}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(AssetNames))]
    public void Each_level_ships_sixteen_good_seeds_that_deal_without_the_fallback(string asset)
    {
        foreach (var level in Data.Assets[asset].LevelInfos)
        {
            Assert.True(level.GoodSeedsID.Count >= 16, $"board {level.BoardID}: {level.GoodSeedsID.Count} good seeds");
            // Repeated seeds would reach the count of 16 without offering 16 different deals.
            Assert.Equal(level.GoodSeedsID.Count, level.GoodSeedsID.Distinct().Count());
            var dealer = TileDealer.ForLevel(level);
            foreach (var seed in level.GoodSeedsID)
            {
                var deal = dealer.Deal(seed);
                // A deal that succeeds through the fallback still fails the test, and the message
                // tells the two cases apart.
                Assert.True(deal.Succeeded && !deal.TookFallback, $"board {level.BoardID}: seed {seed} {(deal.Succeeded ? "takes the fallback" : deal.Error)}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(AssetNames))]
    public void Each_level_has_a_positive_median(string asset)
    {
        foreach (var level in Data.Assets[asset].LevelInfos)
            Assert.True(level.Median > 0, $"board {level.BoardID}: median {level.Median}");
    }

    [Fact]
    public void Board_ids_are_unique_across_every_asset()
    {
        var repeated = Data.AllLevels.GroupBy(l => l.Level.BoardID).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(repeated);
    }

    [Fact]
    public void No_two_levels_share_a_layout()
    {
        // The key covers slot positions and floors only, so two levels with different tile sets or
        // seeds still clash if their slots match.
        var layouts = Data.AllLevels.GroupBy(l => LayoutKey(l.Level)).Where(g => g.Count() > 1)
            .Select(g => string.Join(", ", g.Select(l => l.Level.BoardID))).ToList();
        Assert.Empty(layouts);
    }

    /// <summary>
    /// 1.5 doubles to 3 and passes; 1.25 doubles to 2.5, which is not whole, and fails.
    /// </summary>
    private static bool IsHalfStep(float v) => v * 2 == MathF.Round(v * 2);

    /// <summary>
    /// Splits the slot into quarters and looks for a tile under each quarter's centre. On the
    /// half-step grid a quarter is covered wholly or not at all, so one point is enough. Different
    /// tiles may carry different quarters: a slot at X 0.5 has centres at 0.75 and 1.25, resting on
    /// tiles at 0 and 1.
    /// </summary>
    private static bool RestsWhollyOnFloorBelow(BoardPosition slot, List<BoardPosition> graph)
    {
        var below = graph.Where(b => b.Floor == slot.Floor - 1).ToList();
        for (var qx = 0; qx < 2; qx++)
        {
            for (var qz = 0; qz < 2; qz++)
            {
                var x = slot.Position.X + 0.25f + 0.5f * qx;
                var z = slot.Position.Z + 0.25f + 0.5f * qz;
                if (!below.Any(b => b.Position.X <= x && x < b.Position.X + 1 && b.Position.Z <= z && z < b.Position.Z + 1))
                    return false;
            }
        }
        return true;
    }

    // The layout moved to its top-left corner, the same whichever way round it is mirrored.
    private static string LayoutKey(LevelInfo level)
    {
        var slots = level.Board.SelectMany((f, floor) => f.BoardFloor.Select(t => (floor, X: t.Position.X, Y: t.Position.Y))).ToList();
        var minX = slots.Min(s => s.X);
        var maxX = slots.Max(s => s.X);
        var minY = slots.Min(s => s.Y);
        // Sorting makes the key independent of the order in which the slots are stored.
        string Key(IEnumerable<(int floor, float X, float Y)> s) =>
            string.Join(";", s.Select(t => $"{t.floor},{t.X - minX},{t.Y - minY}").Order(StringComparer.Ordinal));
        var plain = Key(slots);
        // Reflects within the same bounds, so minX still fits: columns 0, 1 and 3 become 3, 2 and
        // 0. Only left and right are swapped, not top and bottom.
        var mirrored = Key(slots.Select(s => (s.floor, maxX - s.X + minX, s.Y)));
        // Taking the smaller of the two texts gives a layout and its mirror image one common key.
        return string.CompareOrdinal(plain, mirrored) <= 0 ? plain : mirrored;
    }
}
