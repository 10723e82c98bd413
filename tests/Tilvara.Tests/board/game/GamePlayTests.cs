/*
 * Plays whole games through the event-driven GameWorld fixture and checks what a win leaves
 * behind, on screen and on disk. A test first catalogues a level, then starts a game and shows the
 * game screen, and only then taps pairs in the order TestLevels.DealOrder gives, which clears the
 * board. Results are read back from the store, from the recorded events and screen pushes, and
 * from reloaded save files. xUnit builds a new instance per test case, so the world is not shared
 * between cases and Dispose ends it.
 */
using Engine;
using Palvex.Flux;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Tests;

public sealed class GamePlayTests : IDisposable
{
    private readonly GameWorld _World = new();

    public void Dispose() => _World.Dispose();

    /// <summary>
    /// Plays 144 tiles as 72 pairs and ends with both memory and disk checked. The checks run
    /// straight after the last tap with no extra stepping, because the win has to be counted and
    /// saved at that moment.
    /// </summary>
    [Fact]
    public void A_classic_game_cleared_by_taps_in_deal_order_is_counted_with_its_coins_owed_the_moment_the_last_pair_goes()
    {
        var level = TestLevels.Traditional();
        _World.Catalogue(level);
        _World.StartClassic(0);
        var board = _World.Board;
        Assert.Equal(144, board.TilesInPlay.Count);
        Assert.All(board.TilesInPlay, tile => Assert.True(tile.GameObject.ActiveSelf));
        Assert.Equal(level.GoodSeedsID[0], _World.Store.ClassicBoardManager.BoardState!.BoardSeed);
        _World.Host.StepSeconds(1f);

        var order = TestLevels.DealOrder(level);
        // The copy is needed because AllPieces is empty after the win. The numbers in the deal
        // order index this array, and the same numbers appear in the history as "first;second".
        var tiles = board.AllPieces.ToArray();
        foreach (var pair in order)
            _World.TapPair(tiles[pair[0]], tiles[pair[1]]);

        var state = _World.Store.ClassicBoardManager.BoardState!;
        Assert.Equal(order.Select(pair => $"{pair[0]};{pair[1]}"), state.GameHistory.History);
        Assert.Single(_World.Pushes(ScreenIDs.EndScreen));
        Assert.Empty(board.AllPieces);
        Assert.All(tiles, tile => Assert.False(tile.GameObject.ActiveSelf));

        // Nothing waits for the end screen to show: what a restart would read is already the counted win.
        Assert.Equal(1, _World.GamesWon);
        Assert.Equal(BoardProgressState.Solved, state.ProgressState);
        BoardState? savedBoard = null;
        int owed = 0;
        // Loads both files afresh, so the checks see what was saved and not the live objects.
        // Since owed starts at 0, a positive value also proves that this callback ran before Run
        // returned; savedBoard alone could not, as it starts as null.
        _World.Run(() =>
        {
            var classic = ClassicBoardData.Load(ClassicBoardManager.FileName);
            classic.Initialize();
            savedBoard = classic.ActiveDeckState;
            owed = GameData.Load(Constants.Data.GameDataFileName).WinCoinsOwed;
        });
        Assert.Null(savedBoard);
        Assert.True(owed > 0);
        Assert.Equal(_World.Store.LastWin!.Coins, owed);
    }

    /// <summary>
    /// Holds the game screen back first: after 30 frames the tiles are still hidden and the clock
    /// has not started. Once HasGameScreen is set, the clock event comes within two frames, floor 0
    /// is shown one frame later, and floor 1 follows after FloorRevealInterval.
    /// </summary>
    [Fact]
    public void The_reveal_waits_for_the_game_screen_and_shows_the_floors_in_waves()
    {
        var level = TestLevels.Small();
        _World.Catalogue(level);
        _World.StartClassic(0, showScreen: false);
        var board = _World.Board;
        _World.Host.Step(30);
        Assert.True(board.IsGoingToShowTiles);
        Assert.All(board.AllPieces, tile => Assert.False(tile.GameObject.ActiveSelf));
        Assert.Empty(_World.Events<StartCountTime>());

        _World.Store.HasGameScreen = true;
        _World.Host.Step(2);
        Assert.Single(_World.Events<StartCountTime>());
        _World.Host.Step();
        var bottom = board.TilesInPlay.Where(tile => tile.TablePositionValue!.Floor == 0).ToList();
        var top = board.TilesInPlay.Where(tile => tile.TablePositionValue!.Floor == 1).ToList();
        Assert.All(bottom, tile => Assert.True(tile.GameObject.ActiveSelf));
        Assert.All(top, tile => Assert.False(tile.GameObject.ActiveSelf));

        _World.Host.StepSeconds(GameBoard.FloorRevealInterval);
        Assert.All(top, tile => Assert.True(tile.GameObject.ActiveSelf));
        Assert.True(_World.Host.StepUntil(() => !board.IsGoingToShowTiles, 30));
        Assert.True(board.CanShuffle);
    }

    /// <summary>
    /// These names choose the start event and the expected result in two separate switches. An
    /// unknown name would start a competitive game but be checked as a goal, so a new mode needs an
    /// arm in both.
    /// </summary>
    public static TheoryData<string> DailyModes => new() { "goal", "goal without reward", "calendar", "competitive" };

    [Theory]
    [MemberData(nameof(DailyModes))]
    public void A_solved_daily_game_is_marked_solved_once_and_hands_over_to_the_screen_of_its_mode(string mode)
    {
        var level = TestLevels.Small();
        _World.Catalogue(level);
        _World.Run(() => _World.Store.DailyGoalData.CollectedReward = [2, 1, 0, 0, 0]);
        // The time of day is deliberate: the calendar case expects the ticks of midnight on 29
        // February, so 15:00 has to be dropped on the way to SolvedDays and the pushed data.
        var day = new DateTime(2024, 2, 29, 15, 0, 0);
        IFluxEvent start = mode switch
        {
            "goal" => new StartDailyGoal { BoardInfo = level, Rewards = [1, 2, 3] },
            "goal without reward" => new StartDailyGoal { BoardInfo = level },
            "calendar" => new StartDailyGame { BoardInfo = level, SelectDate = day },
            _ => new StartCompetitiveGame { BoardInfo = level },
        };
        _World.Dispatch(start);
        _World.ShowGameScreen();

        foreach (var pair in TestLevels.DealOrder(level))
            _World.TapPair(_World.Tile(pair[0]), _World.Tile(pair[1]));

        Assert.Equal(1, _World.GamesWon);
        Assert.Empty(_World.Pushes(ScreenIDs.EndScreen));
        Assert.Empty(_World.Board.AllPieces);
        // Single throws on none and on more than one, so this and the push below also prove that
        // the hand-over happens exactly once.
        Assert.True(_World.Events<StopGame>().Single().DeleteBoardInfo);
        var push = _World.Pushes(mode == "calendar" ? ScreenIDs.MonthlyChallengeScreen : ScreenIDs.PushRewardsScreen).Single();
        var data = push.Data!;
        switch (mode)
        {
            case "calendar":
                Assert.True(data.TryGet("dayToUnlock", out long stamp));
                Assert.Equal(new DateTime(2024, 2, 29).Ticks, stamp);
                Assert.Contains(stamp, _World.Store.DailyBoardManager.SolvedDays);
                break;
            case "competitive":
                data.TryGet("from", out PushFrom from);
                data.TryGet("coins", out int coins);
                Assert.Equal((PushFrom.Competitive, 30), (from, coins));
                break;
            default:
                data.TryGet("hints", out int hints);
                data.TryGet("shuffles", out int shuffles);
                data.TryGet("coins", out int goalCoins);
                // Without a reward of its own the goal takes the reward of the goal in play, the second.
                Assert.Equal(mode == "goal" ? (1, 2, 3) : (0, 1, 0), (hints, shuffles, goalCoins));
                break;
        }
    }
}
