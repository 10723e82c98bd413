/*
 * Exercises hints, shuffles, undo and the timed goal by dispatching their events to a small
 * 16-tile game and comparing the board, the store and the saved history. Tests set the number of
 * helps with GiveHelps after the game has started, then dispatch the event and, for a shuffle,
 * step until the re-deal has finished. The state they watch is shared: a match pushes a pair onto
 * RemovedStack and shrinks PairList, an undo reverses both, and a shuffle empties the stack.
 * Values that an event changes are therefore captured before it is dispatched.
 */
using Quenloft.Tilvara.UI;
using Sdk;

namespace Quenloft.Tilvara.Tests;

public sealed class HelpTests : IDisposable
{
    private readonly GameWorld _World = new();

    public void Dispose() => _World.Dispose();

    private GameBoard Board => _World.Board;

    private RecordingAnalyticsService Recorded => _World.Analytics;

    /// <summary>
    /// The level has to be catalogued first, since StartClassic(0) picks it by index. The game
    /// begins with 16 tiles, so one match leaves 14.
    /// </summary>
    private void StartSmall()
    {
        _World.Catalogue(TestLevels.Small());
        _World.StartClassic(0);
    }

    /// <summary>
    /// The exact number of paid hints is not fixed, because a pair can be drawn again. The test
    /// counts the drops in CurrentHints itself and then requires the stock, the board state, the
    /// analytics and the saved file to agree with that count.
    /// </summary>
    [Fact]
    public void A_hint_shows_an_open_pair_and_costs_one_hint_but_the_same_pair_drawn_again_costs_nothing()
    {
        StartSmall();
        _World.GiveHelps(hints: 5, shuffles: 0);
        var state = Board.BoardState!;
        Assert.Equal(BoardProgressState.Paused, state.ProgressState);

        var hinted = 0;
        // Twenty requests against five hints make repeats and an empty stock likely. At zero hints
        // the stock cannot fall further, so hinted stays within 1 to 5.
        for (var i = 0; i < 20; i++)
        {
            var before = _World.Store.GameData.CurrentHints;
            _World.Dispatch(new UseHint());
            if (_World.Store.GameData.CurrentHints < before)
                hinted++;
        }

        Assert.Equal(BoardProgressState.Playing, state.ProgressState);
        Assert.Equal(5 - hinted, _World.Store.GameData.CurrentHints);
        Assert.Equal(hinted, state.HintsUsed);
        Assert.InRange(hinted, 1, 5);
        Assert.Contains(Board.PairList, pair => pair.All(tile => tile.BackgroundColor == tile._HintColor));
        Assert.Equal(hinted, Recorded.Events.Count(e => e.Name == "HELP_USED" && (string)e.Parameters["type"] == "HINT"));
        Assert.Equal(hinted, ClassicBoardData.Load(ClassicBoardManager.FileName).ActiveDeckState!.HintsUsed);
    }

    /// <summary>
    /// The board state must stay untouched when the stock is empty: both use counters remain 0 and
    /// a shuffle is still possible, so the refused request has not begun a re-deal.
    /// </summary>
    [Fact]
    public void Without_hints_or_shuffles_the_no_more_help_screen_opens_and_nothing_is_counted()
    {
        StartSmall();
        _World.GiveHelps(0, 0);

        _World.Dispatch(new UseHint());
        _World.Dispatch(new UseShuffle());

        var helps = _World.Pushes(ScreenIDs.NoMoreHelpScreen).Select(push => { push.Data!.TryGet("help", out RewardType help); return help; });
        Assert.Equal([RewardType.Hint, RewardType.Shuffle], helps);
        Assert.Equal(0, Board.BoardState!.HintsUsed);
        Assert.Equal(0, Board.BoardState.ShufflesUsed);
        Assert.True(Board.CanShuffle);
    }

    /// <summary>
    /// One pair is matched beforehand so that there is an undo stack to lose and two free slots
    /// that the re-deal must leave empty. The 14 remaining tiles have to land on exactly the 14
    /// positions noted before the shuffle.
    /// </summary>
    [Fact]
    public void A_shuffle_re_deals_the_tiles_in_play_on_their_own_slots_from_another_seed_and_costs_one_shuffle()
    {
        StartSmall();
        _World.GiveHelps(0, 2);
        var pair = Board.PairList[0];
        _World.TapPair(pair[0], pair[1]);
        var state = Board.BoardState!;
        var seed = state.BoardSeed;
        var slots = Board.BoardPositions.Select(slot => slot.Position).ToHashSet();

        // The second request arrives while the first re-deal is running and must be ignored. That
        // is why the stock goes from 2 to 1 rather than to 0, and ShufflesUsed is 1.
        _World.Dispatch(new UseShuffle());
        _World.Dispatch(new UseShuffle());
        _World.StepUntilRedealt();

        Assert.Equal(1, _World.Store.GameData.CurrentShuffles);
        Assert.Equal(1, state.ShufflesUsed);
        Assert.NotEqual(seed, state.BoardSeed);
        // The history keeps the seed of the first deal, while the state takes the new one. The new
        // seed is recorded in the "Shuffle:" entry, so the history holds both.
        Assert.Equal(seed, state.GameHistory.BoardSeed);
        Assert.Equal($"Shuffle:{state.BoardSeed}", state.GameHistory.History[^1]);
        Assert.Empty(Board.RemovedStack);
        Assert.False(_World.Store.CanUndo);
        Assert.Equal(14, Board.TilesInPlay.Count);
        Assert.Equal(slots, Board.TilesInPlay.Select(tile => tile.TablePositionValue!.Position).ToHashSet());
        Assert.All(Board.TilesInPlay, tile => Assert.True(tile.GameObject.ActiveSelf));
        Assert.False(Board.IsPaused);
    }

    [Fact]
    public void A_rewarded_shuffle_asked_for_during_a_re_deal_is_refused_before_anything_is_counted()
    {
        StartSmall();
        _World.GiveHelps(0, 1);
        _World.Dispatch(new UseShuffle());
        // Two frames are enough to be inside the re-deal, which is when the rewarded request has
        // to be refused.
        _World.Host.Step(2);
        var pairsBefore = Board.RemovedStack.Count;

        _World.Dispatch(new UseShuffleWithAd());
        _World.StepUntilRedealt();

        Assert.Equal(1, Board.BoardState!.ShufflesUsed);
        Assert.Single(Board.BoardState.GameHistory.History, entry => entry.StartsWith("Shuffle:"));
        Assert.Equal(pairsBefore, Board.RemovedStack.Count);
    }

    [Fact]
    public void An_undo_puts_the_last_pair_back_on_its_own_slots_with_the_neighbours_freedom_restored()
    {
        StartSmall();
        var order = TestLevels.DealOrder(TestLevels.Small());
        _World.TapPair(_World.Tile(order[0][0]), _World.Tile(order[0][1]));
        // Freedom is stored per tile after the first match and before the second, so the
        // comparison after the undo covers the neighbours as well as the returned pair.
        var freeBefore = Board.TilesInPlay.ToDictionary(tile => tile, tile => tile.IsFree);
        var second = new[] { _World.Tile(order[1][0]), _World.Tile(order[1][1]) };
        var slots = second.Select(tile => tile.TablePositionValue).ToArray();
        // With no frames after the match, the undo arrives while the removal may still be under
        // way.
        _World.TapPair(second[0], second[1], framesAfter: 0);

        _World.Dispatch(new UseUndo());

        Assert.Equal(slots, second.Select(tile => tile.TablePositionValue).ToArray());
        Assert.All(second, tile => Assert.Contains(tile.TablePositionValue!, Board.BoardPositions));
        Assert.All(second, tile => Assert.DoesNotContain(tile.TablePositionValue!, Board.RemovedPositions));
        Assert.All(second, tile => Assert.True(tile.GameObject.ActiveSelf && !tile.Released && !tile.Selected));
        Assert.Equal(freeBefore, Board.TilesInPlay.ToDictionary(tile => tile, tile => tile.IsFree));
        var state = Board.BoardState!;
        // The undo does not erase the match. The two match entries stay and "U;" is appended as
        // the third; Undos remains 0.
        Assert.Equal(["U;"], state.GameHistory.History.Skip(2));
        Assert.Equal(0, state.Undos);
        Assert.Single(Board.RemovedStack);
        // Gives anything left over from the match two seconds to act; it must not hide the
        // returned tiles.
        _World.Host.StepSeconds(2f);
        Assert.All(second, tile => Assert.True(tile.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Checks the count in the store against PairList after the undo. The pair is looked up by
    /// membership because the recount may list its two tiles in either order.
    /// </summary>
    [Fact]
    public void An_undo_counts_the_open_pairs_again_with_the_returned_pair_among_them()
    {
        StartSmall();
        var countBefore = Board.PairList.Count;
        var pair = Board.PairList[0];
        _World.TapPair(pair[0], pair[1]);
        Assert.DoesNotContain(Board.PairList, p => p.Contains(pair[0]));

        _World.Dispatch(new UseUndo());

        Assert.Equal(countBefore, _World.Store.PairCount);
        Assert.Equal(countBefore, Board.PairList.Count);
        Assert.Contains(Board.PairList, p => p.Contains(pair[0]) && p.Contains(pair[1]));
        Assert.Equal(16, _World.Store.TileCount);
        Assert.False(_World.Store.CanUndo);
    }

    /// <summary>
    /// Starts with no shuffles at all, where a plain UseShuffle would open the no more help screen.
    /// The rewarded one must still re-deal and be counted, with the stock left at 0 and no
    /// UsedPremium event.
    /// </summary>
    [Fact]
    public void A_rewarded_shuffle_counts_itself_spends_nothing_and_empties_the_undo_stack()
    {
        StartSmall();
        _World.GiveHelps(hints: 0, shuffles: 0);
        var pair = Board.PairList[0];
        _World.TapPair(pair[0], pair[1]);
        Assert.True(_World.Store.CanUndo);

        _World.Dispatch(new UseShuffleWithAd());
        _World.StepUntilRedealt();

        var state = Board.BoardState!;
        Assert.Equal(1, state.ShufflesUsed);
        Assert.StartsWith("Shuffle:", state.GameHistory.History[^1]);
        Assert.Empty(Board.RemovedStack);
        Assert.False(_World.Store.CanUndo);
        Assert.Equal(0, _World.Store.GameData.CurrentShuffles);
        Assert.Empty(_World.Events<UsedPremium>());
        Assert.Empty(_World.Pushes(ScreenIDs.NoMoreHelpScreen));
    }

    [Fact]
    public void In_a_timed_daily_goal_the_countdown_falls_past_zero_and_a_match_adds_time_up_to_the_cap_plus_one()
    {
        var level = TestLevels.Small();
        _World.Catalogue(level);
        // Set before the start event, because the countdown's starting value of 15 is checked as
        // soon as the game is shown.
        _World.Run(() => _World.Store.ConfigData.TimeAttack = true);
        _World.Dispatch(new StartDailyGoal { BoardInfo = level, Rewards = [1, 2, 3] });
        _World.ShowGameScreen();
        var state = Board.BoardState!;
        Assert.Equal(15f, state.TimeAttack);

        var pair = Board.PairList[0];
        // The countdown reads about 12 three seconds after this first tap. The match then has to
        // lift it by about 4 to reach 16, one above the starting 15.
        _World.Tap(pair[0]);
        _World.Host.StepSeconds(3f);
        Assert.InRange(state.TimeAttack, 11.9f, 12.1f);
        _World.Tap(pair[1]);
        // The cap plus one, less the frame of the click that follows the match.
        Assert.InRange(state.TimeAttack, 16f - 0.02f, 16f);

        // From about 16, twenty seconds lead to roughly -4. Running out neither stops the
        // countdown nor opens the rewards screen.
        _World.Host.StepSeconds(20f);
        Assert.True(state.TimeAttack < 0f);
        Assert.Empty(_World.Pushes(ScreenIDs.PushRewardsScreen));
    }
}
