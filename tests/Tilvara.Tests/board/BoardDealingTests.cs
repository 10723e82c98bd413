/*
 * Checks how tiles get onto the slots of a board, in a new game, in a deal from a given seed and
 * in a re-deal of the tiles still in play. A test builds a level, makes its tiles, links its slots
 * with BoardPosition.GetBoardPositions where the call needs them, and passes them to BoardDealing.
 * The result is read from both ends, slot.Piece and tile.TablePositionValue, which must agree. A
 * deal that cannot be made returns null and logs one error, which Errors reads back.
 */
using Engine;

namespace Quenloft.Tilvara.Tests;

public sealed class BoardDealingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so Errors sees only the messages of
    /// its own test.
    /// </summary>
    private readonly HeadlessHost _Host = new();

    public void Dispose() => _Host.Dispose();

    /// <summary>
    /// Board 31 is the number the error texts below expect. Called without seeds, it gives a level
    /// that DealNewGame cannot deal.
    /// </summary>
    private static LevelInfo Traditional(params int[] seeds)
    {
        var level = Layouts.Traditional(boardID: 31);
        level.GoodSeedsID.AddRange(seeds);
        return level;
    }

    /// <summary>
    /// Throws on a slot without a tile, so it suits only deals that fill the whole layout.
    /// </summary>
    private static string[] KindsBySlot(BoardDeal deal) => deal.Positions.Select(slot => slot.Piece!.TileType!.CompareTag).ToArray();

    [Fact]
    public void A_new_game_puts_every_tile_on_its_own_slot_of_the_whole_layout()
    {
        var level = Traditional(11);
        var tiles = Tiles.ForLevel(level);

        var deal = BoardDealing.DealNewGame(level, tiles, new FixedRandom())!;

        Assert.Equal(11, deal.Seed);
        Assert.Equal(Enumerable.Range(0, 144), deal.Positions.Select(slot => slot.ID));
        Assert.All(deal.Positions, slot => Assert.Same(slot, slot.Piece!.TablePositionValue));
        // 144 distinct tiles on 144 slots rule out one tile standing on two slots.
        Assert.Equal(144, deal.Positions.Select(slot => slot.Piece).Distinct().Count());
        Assert.All(deal.Positions, slot => Assert.False(slot.IsEdge));
        Assert.All(tiles, tile => Assert.False(tile.Released));
    }

    [Fact]
    public void One_seed_deals_the_same_kinds_on_the_same_slots_and_another_seed_does_not()
    {
        var level = Traditional(11);
        // A deal writes into the slots and tiles it is given, so each of the three gets fresh
        // ones; shared ones would make the results compare equal to themselves.
        var first = BoardDealing.Deal(31, 11, BoardPosition.GetBoardPositions(level), Tiles.ForLevel(level))!;
        var again = BoardDealing.Deal(31, 11, BoardPosition.GetBoardPositions(level), Tiles.ForLevel(level))!;
        var other = BoardDealing.Deal(31, 12, BoardPosition.GetBoardPositions(level), Tiles.ForLevel(level))!;

        Assert.Equal(KindsBySlot(first), KindsBySlot(again));
        Assert.NotEqual(KindsBySlot(first), KindsBySlot(other));
    }

    [Fact]
    public void A_deal_without_a_fallback_clears_pair_by_pair_in_deal_order()
    {
        var level = Traditional();
        var dealer = TileDealer.ForLevel(level);
        // The dealer is asked first which seeds need no fallback. That carries over to
        // BoardDealing because a seed fixes the deal. NotEmpty keeps the loop below from passing
        // without a single seed.
        var seeds = Enumerable.Range(1, 40).Where(seed => !dealer.Deal(seed).TookFallback).Take(3).ToList();
        Assert.NotEmpty(seeds);

        foreach (var seed in seeds)
        {
            var tiles = Tiles.ForLevel(level);
            var deal = BoardDealing.Deal(31, seed, BoardPosition.GetBoardPositions(level), tiles)!;
            Tiles.Settle(deal.Positions);

            // Order holds tile indexes, two by two. Both tiles of a pair are released before the
            // next pair is compared, since a later pair may be free only once the earlier ones are
            // gone.
            foreach (var pair in deal.Deal.Order.Chunk(2))
            {
                var (first, second) = (tiles[pair[0]], tiles[pair[1]]);
                Assert.True(Piece.Compare(first, second), $"seed {seed}: {first.Name} and {second.Name} cannot be taken");
                first.Release(0f);
                second.Release(0f);
            }
            Assert.All(tiles, tile => Assert.True(tile.Released));
        }
    }

    [Fact]
    public void A_fallback_deal_can_leave_a_pair_blocked_in_deal_order()
    {
        // One tile on another: the partner of the upper tile falls back under it.
        var level = Layouts.Of([(0f, 0f)], [(0f, 0f)]);
        // One kind with two tiles fills both slots, so whatever the seed, one tile of the only
        // pair lies under the other. Deal takes its seed as an argument, so the level needs no
        // good seeds.
        Layouts.Kinds(level, 2);
        var tiles = Tiles.ForLevel(level);

        var deal = BoardDealing.Deal(7, 3, BoardPosition.GetBoardPositions(level), tiles)!;
        Tiles.Settle(deal.Positions);

        Assert.True(deal.Deal.TookFallback);
        Assert.False(Piece.Compare(tiles[0], tiles[1]));
    }

    [Fact]
    public void A_redeal_uses_another_seed_deals_on_the_slots_in_play_and_records_its_seed()
    {
        var level = Traditional(5, 7, 9);
        var tiles = Tiles.ForLevel(level);
        var history = new List<string>();
        var deal = BoardDealing.Deal(31, 5, BoardPosition.GetBoardPositions(level), tiles)!;

        // Take the last dealt pair off the board, as a match does.
        var taken = deal.Deal.Order[^2..].Select(t => tiles[t]).ToList();
        var takenSlots = taken.Select(tile => tile.TablePositionValue!.ID).ToList();
        taken.ForEach(tile => tile.Release(0f));
        var inPlay = tiles.Except(taken).ToList();

        // With 5 in force the candidates are 7 and 9, and FixedRandom leads to 7. The second
        // re-deal has 7 in force, chooses from 5 and 9, and gets 5.
        var redeal = BoardDealing.Redeal(level, deal.Positions, inPlay, seedInForce: 5, history, new FixedRandom())!;

        Assert.Equal(7, redeal.Seed);
        Assert.Equal(["Shuffle:7"], history);
        // The two emptied slots drop out, leaving 142, and the others keep their ids although they
        // are new objects.
        Assert.Equal(Enumerable.Range(0, 144).Except(takenSlots), redeal.Positions.Select(slot => slot.ID));
        Assert.All(redeal.Positions, slot => Assert.DoesNotContain(slot, deal.Positions));
        Assert.Equal(inPlay.OrderBy(t => t.ID), redeal.Positions.Select(slot => slot.Piece!).OrderBy(t => t.ID));
        // Tiles are reused, so each must point to its new slot and no longer to the one from the
        // first deal.
        Assert.All(inPlay, tile => Assert.Contains(tile.TablePositionValue, redeal.Positions));

        // The next re-deal may go back to the first deal's seed, never to the one in force.
        var second = BoardDealing.Redeal(level, redeal.Positions, inPlay, seedInForce: 7, history, new FixedRandom())!;
        Assert.Equal(5, second.Seed);
        Assert.Equal(["Shuffle:7", "Shuffle:5"], history);
    }

    [Fact]
    public void A_redeal_treats_a_slot_without_a_tile_as_removed()
    {
        var level = Layouts.Of([(0f, 0f), (1f, 0f), (2f, 0f)]);
        Layouts.Kinds(level, 2);
        level.GoodSeedsID.AddRange([1, 2]);
        var tiles = Tiles.ForLevel(level);
        var deal = BoardDealing.Deal(7, 1, BoardPosition.GetBoardPositions(level), tiles)!;
        // Two tiles on three slots leave exactly one empty, and Single fails if that is not so.
        // The re-deal has to skip this slot, although no tile was ever taken from it.
        var spare = deal.Positions.Single(slot => slot.Piece == null).ID;

        var redeal = BoardDealing.Redeal(level, deal.Positions, tiles, 1, new List<string>(), new FixedRandom())!;

        Assert.DoesNotContain(spare, redeal.Positions.Select(slot => slot.ID));
        Assert.All(redeal.Positions, slot => Assert.NotNull(slot.Piece));
    }

    [Fact]
    public void No_good_seed_ends_a_new_game_deal_with_an_error_naming_the_board()
    {
        var level = Traditional();
        var tiles = Tiles.ForLevel(level);

        Assert.Null(BoardDealing.DealNewGame(level, tiles, new FixedRandom()));

        Assert.Equal(["[GameBoard] Board 31 has no good seed to deal from"], Errors());
        Assert.All(tiles, tile => Assert.Null(tile.TablePositionValue));
    }

    [Fact]
    public void No_seed_other_than_the_one_in_force_ends_a_redeal_and_leaves_the_board_as_it_was()
    {
        // The list is not empty, but both entries equal the seed in force, so no candidate
        // remains. The older history entry shows that a failed re-deal adds nothing.
        var level = Traditional(5, 5);
        var tiles = Tiles.ForLevel(level);
        var deal = BoardDealing.Deal(31, 5, BoardPosition.GetBoardPositions(level), tiles)!;
        var history = new List<string> { "3;4" };

        Assert.Null(BoardDealing.Redeal(level, deal.Positions, tiles, 5, history, new FixedRandom()));

        Assert.Equal(["[GameBoard] Board 31 has no good seed other than 5 to re-deal from"], Errors());
        Assert.Equal(["3;4"], history);
        Assert.All(deal.Positions, slot => Assert.Same(slot, slot.Piece!.TablePositionValue));
    }

    /// <summary>
    /// [2, 1] makes three tiles that fit the three slots, but the second kind has a single tile.
    /// [2, 2] pairs up, but its four tiles are one too many.
    /// </summary>
    public static TheoryData<int[], string> BrokenCounts => new()
    {
        { [2, 1], "[GameBoard] Board 7: tiles without a partner, an odd count of tag NumbersDots_2 (1)" },
        { [2, 2], "[GameBoard] Board 7: 4 tiles do not fit on 3 slots" },
    };

    [Theory]
    [MemberData(nameof(BrokenCounts))]
    public void A_level_whose_tiles_cannot_be_dealt_ends_the_deal_with_one_error_and_places_nothing(int[] counts, string error)
    {
        var level = Layouts.Of([(0f, 0f), (1f, 0f), (2f, 0f)]);
        Layouts.Kinds(level, counts);
        // With a good seed present, the deal can fail only over the tile counts and not over a
        // missing seed.
        level.GoodSeedsID.Add(1);
        var tiles = Tiles.ForLevel(level);

        Assert.Null(BoardDealing.DealNewGame(level, tiles, new FixedRandom()));

        Assert.Equal([error], Errors());
        Assert.All(tiles, tile => Assert.Null(tile.TablePositionValue));
    }

    /// <summary>
    /// Comparing the whole array with one expected text also proves that no second error was
    /// logged.
    /// </summary>
    private string[] Errors() => _Host.LogCapture.OfLevel(LogLevel.Error).Select(entry => entry.Message).ToArray();
}
