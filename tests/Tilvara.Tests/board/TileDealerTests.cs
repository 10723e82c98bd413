/*
 * Checks that a deal depends only on the level and the random draws, and that it keeps the pairing
 * rules. ForLevel prepares a dealer from a level, and Deal returns Order, the tile indexes with
 * partners side by side, and SlotOfTile, the slot of each tile by its index. Full-size deals are
 * compared with fixed reference values, so adding, dropping or reordering a single draw in the
 * dealer shows up here. Small hand-made layouts cover fallback slots, spare slots and levels that
 * cannot be dealt.
 */
namespace Quenloft.Tilvara.Tests;

public class TileDealerTests
{
    [Fact]
    public void One_seed_gives_the_same_deal_twice_and_another_seed_a_different_one()
    {
        var level = Layouts.Traditional();
        var first = TileDealer.ForLevel(level).Deal(1);
        var again = TileDealer.ForLevel(level).Deal(1);
        var other = TileDealer.ForLevel(level).Deal(2);

        Assert.True(first.Succeeded);
        Assert.Equal(first.Order, again.Order);
        Assert.Equal(first.SlotOfTile, again.SlotOfTile);
        Assert.NotEqual(first.SlotOfTile, other.SlotOfTile);
    }

    [Fact]
    public void A_dealer_used_again_deals_as_a_fresh_one()
    {
        var dealer = TileDealer.ForLevel(Layouts.Traditional());
        var fresh = TileDealer.ForLevel(Layouts.Traditional()).Deal(3);

        // This deal is made only to leave used working state behind; the next one matches a fresh
        // dealer only if Deal starts over from the beginning.
        dealer.Deal(8);
        var reused = dealer.Deal(3);

        Assert.Equal(fresh.SlotOfTile, reused.SlotOfTile);
    }

    // From a separate reference computation of the deal rules on this layout: the first four pairs, as tile index
    // and slot id, and the kinds that land on slots 0 to 11.
    [Theory]
    [InlineData(1, new[] { 35, 32, 111, 108, 51, 48, 92, 93 }, new[] { 19, 93, 116, 87, 138, 20, 0, 71 })]
    [InlineData(2, new[] { 111, 108, 141, 140, 114, 112, 1, 0 }, new[] { 87, 29, 19, 83, 93, 64, 126, 0 })]
    [InlineData(int.MinValue, new[] { 104, 105, 79, 76, 130, 128, 37, 36 }, new[] { 127, 123, 63, 104, 87, 143, 72, 98 })]
    public void The_deal_follows_the_reference_draw_for_draw(int seed, int[] firstTiles, int[] theirSlots)
    {
        var deal = TileDealer.ForLevel(Layouts.Traditional()).Deal(seed);

        Assert.Equal(firstTiles, deal.Order.Take(8));
        // SlotOfTile is indexed by tile, not by dealing step: with seed 1 the first pair, tiles 35
        // and 32, lies on slots 19 and 93.
        Assert.Equal(theirSlots, firstTiles.Select(tile => deal.SlotOfTile[tile]));
    }

    [Fact]
    public void The_kinds_of_a_reference_deal_lie_on_their_slots()
    {
        var level = Layouts.Traditional();
        var kinds = LevelTiles.CreateKinds(level);
        var deal = TileDealer.ForLevel(level).Deal(1);
        // Turns the tile-to-slot table round into a slot-to-kind table. There are as many tiles as
        // slots, so no entry stays null.
        var kindOnSlot = new string[144];
        for (var tile = 0; tile < 144; tile++)
            kindOnSlot[deal.SlotOfTile[tile]] = kinds[tile].CompareTag;

        Assert.Equal(
            ["Numbers_6", "NumbersDots_7", "NumbersBamboo_7", "Wind_4", "Numbers_3", "Dragon_2",
             "NumbersBamboo_1", "NumbersDots_5", "NumbersDots_7", "NumbersBamboo_5", "NumbersBamboo_4", "Numbers_5"],
            kindOnSlot.Take(12));
    }

    [Fact]
    public void Every_tile_gets_its_own_slot_and_pairs_are_dealt_together()
    {
        var level = Layouts.Traditional();
        var kinds = LevelTiles.CreateKinds(level);
        var deal = TileDealer.ForLevel(level).Deal(5);

        Assert.Equal(144, deal.SlotOfTile.Distinct().Count());
        // Sorted, the order equals 0 to 143 only if each tile is dealt exactly once.
        Assert.Equal(Enumerable.Range(0, 144), deal.Order.Order());
        Assert.All(deal.Order.Chunk(2), pair => Assert.True(kinds[pair[0]].Matches(kinds[pair[1]])));
    }

    [Fact]
    public void A_flower_pairs_with_the_first_other_flower_left_whatever_its_name()
    {
        // Two flowers of different kinds and a pair of dots on a row of four: the flowers always pair.
        var level = Layouts.Of([(0f, 0f), (1f, 0f), (2f, 0f), (3f, 0f)]);
        Layouts.Kinds(level, 2);
        // Each call adds the next piece set, and a set's place decides its group, so the empty
        // calls hold the places of the groups between dots and flowers.
        Layouts.Kinds(level);
        Layouts.Kinds(level);
        Layouts.Kinds(level);
        Layouts.Kinds(level);
        Layouts.Kinds(level, 1, 0, 0, 1);

        foreach (var seed in Enumerable.Range(0, 20))
        {
            var deal = TileDealer.ForLevel(level).Deal(seed);
            // Tiles 0 and 1 are the dots, 2 and 3 the flowers, so halving the index gives 0 for
            // dots and 1 for flowers, and partners must agree.
            Assert.All(deal.Order.Chunk(2), pair => Assert.Equal(pair[0] / 2, pair[1] / 2));
        }
    }

    [Fact]
    public void A_second_tile_with_no_open_slot_left_goes_on_any_empty_slot_after_a_draw_of_next_zero()
    {
        // Two slots, one on the other: only the upper one is open, so the partner falls back to the lower one.
        var level = Layouts.Of([(0f, 0f)], [(0f, 0f)]);
        Layouts.Kinds(level, 2);
        // The test passes its own generator instead of a seed so that it can see afterwards how
        // many draws the deal took.
        var rng = new SeededRandom(9);

        var deal = TileDealer.ForLevel(level).Deal(rng);

        Assert.Equal(1, deal.Fallbacks);
        Assert.Equal(1, deal.SlotOfTile[deal.Order[0]]); // the upper slot
        Assert.Equal(0, deal.SlotOfTile[deal.Order[1]]);

        // The draws were: first tile, first slot, the empty open list, the fallback slot.
        var reference = new SeededRandom(9);
        // The bounds are the sizes of the lists drawn from: two tiles, one open slot, no open
        // slot, one empty slot. Bounds 0 and 1 can only return 0, yet they advance the generator.
        reference.Next(2);
        reference.Next(1);
        reference.Next(0);
        reference.Next(1);
        // The next values agree only if both generators stand at the same draw; leaving out the
        // draw on the empty list would shift every later result for that seed.
        Assert.Equal(reference.Next(int.MaxValue), rng.Next(int.MaxValue));
    }

    [Fact]
    public void Spare_slots_stay_empty()
    {
        var level = Layouts.Of([(0f, 0f), (1f, 0f), (2f, 0f)]);
        Layouts.Kinds(level, 2);

        var deal = TileDealer.ForLevel(level).Deal(4);

        Assert.True(deal.Succeeded);
        // The table is sized by tiles, not slots: two tiles on three slots give two entries.
        Assert.Equal(2, deal.SlotOfTile.Length);
    }

    /// <summary>
    /// Each row breaks one rule only. Counts 1 and 2 make three tiles, which fit on four slots but
    /// leave one tag odd; counts 4 and 2 are both even but make six tiles.
    /// </summary>
    public static TheoryData<string, int[], string> BrokenLevels => new()
    {
        { "odd count", [1, 2], "Board 7: tiles without a partner, an odd count of tag NumbersDots_1 (1)" },
        { "too many tiles", [4, 2], "Board 7: 6 tiles do not fit on 4 slots" },
    };

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void A_broken_level_ends_the_deal_with_an_error_naming_the_board(string _, int[] dots, string error)
    {
        var level = Layouts.Of([(0f, 0f), (1f, 0f), (2f, 0f), (3f, 0f)]);
        Layouts.Kinds(level, dots);

        var deal = TileDealer.ForLevel(level).Deal(1);

        Assert.False(deal.Succeeded);
        Assert.Equal(error, deal.Error);
        // A broken level is reported through Succeeded and Error rather than an exception, and no
        // partial order is left to use by mistake.
        Assert.Empty(deal.Order);
    }
}
