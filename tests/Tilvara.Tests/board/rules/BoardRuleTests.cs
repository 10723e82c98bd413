/*
 * Checks the board's rules as plain functions, with hand-made RuleTile objects or bare numbers in
 * place of a running game. The tests cover which tiles are free and pair up, what a tap means,
 * when a game is over, and when hints, shuffles, encouragements and extra time are granted. No
 * state is shared between tests: each builds its own tiles and passes in what the rule needs,
 * including callbacks for rechecking a tile or drawing an index. Many cases pin the order in which
 * a rule asks its questions, so swapping two conditions can break them even if each condition
 * stays right.
 */
namespace Quenloft.Tilvara.Tests;

public sealed class BoardRuleTests
{
    [Fact]
    public void Open_pairs_are_the_free_tiles_still_in_play_of_one_kind_earlier_tile_first()
    {
        var a1 = new RuleTile(1, "a");
        var b = new RuleTile(2, "b");
        var a2 = new RuleTile(3, "a");
        var blocked = new RuleTile(4, "a", free: false);
        // The only possible partner of b. If released tiles were counted, the pair 2-5 would turn
        // up in the result.
        var gone = new RuleTile(5, "b", released: true);
        var a3 = new RuleTile(6, "a");

        // "Earlier" means earlier in the list passed in, not the lower ID: tile 6 comes first, so
        // its pairs are 6-1 and 6-3, followed by 1-3.
        var pairs = OpenPairs.Find(new[] { a3, a1, b, a2, blocked, gone });

        Assert.Equal(new[] { "6-1", "6-3", "1-3" }, pairs.Select(p => $"{p[0].ID}-{p[1].ID}"));
        // Each call returns a list of its own, so a caller may keep an old result while the pairs
        // are counted again.
        Assert.NotSame(pairs, OpenPairs.Find(new[] { a3, a1 }));
    }

    [Fact]
    public void Two_tiles_pair_only_when_they_are_different_free_and_of_one_kind()
    {
        var a = new RuleTile(1, "a");
        Assert.True(OpenPairs.CanPair(a, new RuleTile(2, "a")));
        Assert.False(OpenPairs.CanPair(a, a));
        Assert.False(OpenPairs.CanPair(a, new RuleTile(2, "b")));
        Assert.False(OpenPairs.CanPair(a, new RuleTile(2, "a", free: false)));
        // The blocked tile is tried on both sides, since a check of only one argument would pass
        // one of the two orders.
        Assert.False(OpenPairs.CanPair(new RuleTile(2, "a", free: false), a));
    }

    [Theory]
    [InlineData(0, 0, true, false)]
    [InlineData(2, 0, true, false)]
    [InlineData(2, 1, false, false)]
    [InlineData(4, 0, false, true)]
    [InlineData(4, 1, false, false)]
    [InlineData(3, 0, false, true)]
    public void The_count_of_tiles_and_pairs_tells_a_solved_game_from_a_stuck_one(int tiles, int pairs, bool solved, bool stuck)
    {
        // An open pair means neither solved nor stuck. Without one, 0 or 2 tiles are solved and 3
        // or 4 are stuck, so the two answers are never both true in these rows.
        Assert.Equal(solved, GameEnd.IsSolved(tiles, pairs));
        Assert.Equal(stuck, GameEnd.IsStuck(tiles, pairs));
        // The narrow case inside solved: 2 tiles and 0 pairs gives true, while 0 tiles and 0 pairs
        // is solved but gives false.
        Assert.Equal(tiles == 2 && pairs == 0, GameEnd.LastTwoCannotPair(tiles, pairs));
    }

    [Fact]
    public void A_tap_locks_selects_matches_unselects_or_moves_the_selection()
    {
        var a = new RuleTile(1, "a");
        var partner = new RuleTile(2, "a");
        var other = new RuleTile(3, "b");
        var blocked = new RuleTile(4, "a", free: false);

        // The cases fix the precedence. A blocked tile is locked whatever is selected and even
        // when the third argument is true, which would otherwise turn a first tap into EndGame.
        // The fourth argument only turns MoveSelection into Mismatch: a matching partner and a
        // second tap on the same tile come out as Match and Unselect although it is true.
        Assert.Equal(TapOutcome.Locked, TapRule.Decide(blocked, a, false, false));
        Assert.Equal(TapOutcome.Locked, TapRule.Decide(blocked, null, true, false));
        Assert.Equal(TapOutcome.Select, TapRule.Decide(a, null, false, false));
        Assert.Equal(TapOutcome.EndGame, TapRule.Decide(a, null, true, false));
        Assert.Equal(TapOutcome.Match, TapRule.Decide(partner, a, true, true));
        Assert.Equal(TapOutcome.Unselect, TapRule.Decide(a, a, false, true));
        Assert.Equal(TapOutcome.MoveSelection, TapRule.Decide(other, a, false, false));
        Assert.Equal(TapOutcome.Mismatch, TapRule.Decide(other, a, false, true));
    }

    [Fact]
    public void A_removed_tile_leaves_its_neighbours_lists_and_frees_them_and_its_return_blocks_them_again()
    {
        // left | middle | right on the floor, top on the middle.
        var (left, middle, right, top) = (new RuleTile(1), new RuleTile(2), new RuleTile(3), new RuleTile(4));
        // Links are kept on both tiles and nothing adds the other side, so each neighbour is
        // entered twice, once from each end.
        left.Right.Add(middle);
        middle.Left.Add(left);
        middle.Right.Add(right);
        right.Left.Add(middle);
        middle.Top.Add(top);
        top.Bottom.Add(middle);
        var all = new[] { left, middle, right, top };
        var rechecked = new List<int>();
        // Stands in for the caller's recheck. It works out freedom from the lists as they are at
        // that moment, so Detach and Attach must change the lists before they call it.
        void Recheck(RuleTile tile)
        {
            rechecked.Add(tile.ID);
            tile.IsFree = TileFreedom.IsFree(tile);
        }
        foreach (var tile in all)
            tile.IsFree = TileFreedom.IsFree(tile);
        Assert.Equal(new[] { true, false, true, true }, all.Select(t => t.IsFree));

        TileFreedom.Detach(top, Recheck);
        Assert.Empty(middle.Top);
        // The removed tile keeps its own links; only its neighbours forget it. Attach depends on
        // this to find where the tile belongs.
        Assert.Equal([middle], top.Bottom);
        Assert.Equal([2], rechecked);
        // Nothing lies on the middle tile any more, but left and right still close both sides. It
        // becomes free only when left goes.
        Assert.False(middle.IsFree);

        TileFreedom.Detach(left, Recheck);
        Assert.True(middle.IsFree);
        Assert.Equal([right], middle.Right);
        TileFreedom.Detach(right, Recheck);
        Assert.Empty(middle.Right);

        // Put back in the reverse order of removal, as a run of undos would do.
        TileFreedom.Attach(right, Recheck);
        TileFreedom.Attach(left, Recheck);
        TileFreedom.Attach(top, Recheck);
        Assert.Equal([left], middle.Left);
        Assert.Equal([right], middle.Right);
        Assert.Equal([top], middle.Top);
        Assert.False(middle.IsFree);
        // Three removals and three returns each recheck only the neighbour, here the middle tile
        // (ID 2), and never the moved tile itself.
        Assert.Equal([2, 2, 2, 2, 2, 2], rechecked);
    }

    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(0, 1, 0, true)]
    [InlineData(0, 0, 1, true)]
    [InlineData(0, 1, 1, false)]
    [InlineData(1, 0, 0, false)]
    public void A_tile_is_free_with_nothing_on_it_and_a_side_open(int above, int left, int right, bool free) =>
        Assert.Equal(free, TileFreedom.IsFree(above, left, right));

    [Fact]
    public void A_hint_needs_an_open_pair_then_a_hint_in_the_wallet_and_shows_only_a_pair_not_shown_last()
    {
        // The open pairs are asked about before the wallet: with no pair, 3 hints in the wallet
        // still give NothingToShow. A negative wallet counts as empty.
        Assert.Equal(HintCheck.NothingToShow, HintRule.Check(0, 0));
        Assert.Equal(HintCheck.NothingToShow, HintRule.Check(0, 3));
        Assert.Equal(HintCheck.NoHintLeft, HintRule.Check(2, 0));
        Assert.Equal(HintCheck.NoHintLeft, HintRule.Check(2, -1));
        Assert.Equal(HintCheck.Draw, HintRule.Check(1, 1));

        var a = new RuleTile(1);
        var b = new RuleTile(2);
        RuleTile[] shown = [a, b];
        var pairs = new List<RuleTile[]> { new[] { b, a }, shown };
        // The callback gets the number of pairs and returns an index, so count - 1 picks the last
        // one. An empty list gives null.
        Assert.Same(shown, HintRule.Draw(pairs, count => count - 1));
        Assert.Null(HintRule.Draw(new List<RuleTile[]>(), _ => 0));
        // Pairs are compared as objects, not by their tiles. A null draw is not new, so there is
        // nothing to show, while any pair is new when none was shown before.
        Assert.False(HintRule.IsNew(shown, shown));
        Assert.False(HintRule.IsNew<RuleTile>(null, shown));
        // The pairs are counted afresh after every change: the same two tiles are a new pair.
        Assert.True(HintRule.IsNew([a, b], shown));
        Assert.True(HintRule.IsNew(shown, null));
    }

    [Theory]
    [InlineData(false, 5, ShuffleCheck.Ignored)]
    [InlineData(false, 0, ShuffleCheck.Ignored)]
    [InlineData(true, 0, ShuffleCheck.NoShuffleLeft)]
    [InlineData(true, 1, ShuffleCheck.Shuffle)]
    public void A_paid_shuffle_waits_for_the_board_then_needs_a_shuffle_in_the_wallet(bool canShuffle, int left, ShuffleCheck expected) =>
        Assert.Equal(expected, ShuffleRule.CheckPaid(canShuffle, left));

    [Theory]
    [InlineData(false, false, true, 10, false)]
    [InlineData(true, false, true, 10, true)]
    [InlineData(false, true, true, 10, true)]
    [InlineData(false, false, false, 10, true)]
    [InlineData(false, false, true, 0, true)]
    public void A_rewarded_shuffle_is_refused_while_any_reason_holds(bool showing, bool redealing, bool hasGame, int tiles, bool refused) =>
        Assert.Equal(refused, ShuffleRule.RefusesRewarded(showing, redealing, hasGame, tiles));

    [Fact]
    public void A_shuffle_counts_itself_and_leaves_nothing_to_undo()
    {
        var state = new BoardState { ShufflesUsed = 2 };
        var removed = new UndoStack<RuleTile, string>(tile => $"s{tile.ID}");
        removed.Take(new RuleTile(1), new RuleTile(2), new List<string>(), new List<RuleTile>());

        ShuffleRule.Count(state, removed);

        // The removed pair is forgotten but its slots stay listed, because a shuffle does not
        // bring the tiles back.
        Assert.Equal(3, state.ShufflesUsed);
        Assert.False(removed.CanUndo);
        Assert.Equal(["s1", "s2"], removed.Slots);
    }

    [Fact]
    public void The_match_counter_counts_up_and_asks_for_an_encouragement_at_every_multiple()
    {
        var counter = new MatchCounter();
        // ToList makes the lazy query run now; without it the count below would still be 0. With
        // an interval of 3 the matches 3, 6 and 9 are due.
        var due = Enumerable.Range(1, 9).Where(_ => counter.Add(3)).ToList();
        Assert.Equal(9, counter.Count);
        Assert.Equal(3, due.Count);

        var never = new MatchCounter();
        // A negative interval is never due, yet each match is still counted.
        Assert.DoesNotContain(true, Enumerable.Range(0, 8).Select(_ => never.Add(-1)));
        Assert.Equal(8, never.Count);
    }

    [Theory]
    [InlineData(12f, 5f, 15f, 16f)]
    [InlineData(8f, 5f, 15f, 13f)]
    [InlineData(10f, 5f, 15f, 15f)]
    [InlineData(-3f, 5f, 15f, 2f)]
    public void A_match_adds_time_but_past_the_cap_only_to_one_second_above_it(float left, float bonus, float max, float expected) =>
        Assert.Equal(expected, TimeAttackBonus.Add(left, bonus, max));
}
