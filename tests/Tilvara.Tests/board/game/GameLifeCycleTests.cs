/*
 * Plays whole games in a headless world: tests dispatch start, stop, pause and help messages, step
 * the host by frames, and then read the board, the store flags and the recorded events. A level
 * must be in the catalogue before it is started. Revealing, re-dealing, resuming and the clock run
 * over several frames, so the number of steps between two messages decides which stage is
 * interrupted. Many tests here check that work begun for one game does not reach into the next.
 */
using Engine;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Tests;

public sealed class GameLifeCycleTests : IDisposable
{
    private readonly GameWorld _World = new();

    public void Dispose() => _World.Dispose();

    private GameBoard Board => _World.Board;

    [Fact]
    public void Starting_a_game_gives_the_pre_pooled_tiles_back_once_before_taking_its_own()
    {
        var spawner = Board._PieceSpawner!;
        _World.Host.StepSeconds(1f);
        var pool = spawner._PiecePool!;
        // The spawner has already taken these tiles before any game starts. The 16 counted after
        // the start are the small level's own, so the earlier ones must have been given back.
        Assert.True(pool.CountActive > 10);

        _World.Catalogue(TestLevels.Small(), TestLevels.Small(boardID: 104));
        _World.StartClassic(0);
        Assert.Equal(16, pool.CountActive);

        // A second start must not give the pre-pooled tiles back again: the pool would refuse them.
        _World.Dispatch(new StopGame());
        _World.Host.Step();
        _World.StartClassic(1);
        Assert.Equal(16, pool.CountActive);
        // The pool throws when a tile is returned twice, and an exception inside the host can end
        // in its log instead of failing the test, so the log is searched too.
        Assert.DoesNotContain(_World.Host.LogCapture.Entries, entry => entry.Level == LogLevel.Exception);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restart_while_the_last_start_is_revealing_starts_the_new_game_and_never_ends_the_old_one(bool daily)
    {
        var level = TestLevels.Small();
        _World.Catalogue(level);
        if (daily)
            _World.Dispatch(new StartDailyGoal { BoardInfo = level, Rewards = [1, 1, 1] });
        else
            _World.StartClassic(0, showScreen: false);
        // The start leaves the screen out, so the reveal begins only when this flag is set, and
        // three frames later it is still under way.
        _World.Store.HasGameScreen = true;
        _World.Host.Step(3);
        Assert.True(Board.IsGoingToShowTiles);

        // The pause pop-up's restart: the stop and the new start in one frame, the game screen staying up.
        _World.Dispatch(new StopGame { Callback = () => _World.Dispatch(new StartClassicGame { CategoryName = GameWorld.Category, LevelIndex = 0, HasSeenAd = true }) });
        Assert.True(_World.Host.StepUntil(() => !Board.IsGoingToShowTiles, 200), "the new start was ignored");
        // The extra frames give anything left over from the stopped game time to act, so that the
        // checks for end and reward screens mean something.
        _World.Host.Step(120);

        Assert.Equal(16, Board.TilesInPlay.Count);
        Assert.All(Board.TilesInPlay, tile => Assert.True(tile.GameObject.ActiveSelf));
        Assert.Empty(_World.Pushes(ScreenIDs.EndScreen));
        Assert.Empty(_World.Pushes(ScreenIDs.PushRewardsScreen));
        Assert.Equal(0, _World.GamesWon);
    }

    [Fact]
    public void A_stop_during_a_re_deal_ends_it_and_a_new_start_runs()
    {
        _World.Catalogue(TestLevels.Small());
        _World.StartClassic(0);
        _World.GiveHelps(0, 3);
        _World.Dispatch(new UseShuffle());
        _World.Host.Step(3);
        // Guards the setup: if the re-deal had already finished, the stop below would interrupt
        // nothing and the test would prove nothing.
        Assert.True(_World.Host.World.Routines.IsRunning(GameBoard.ShuffleRoutineName));

        _World.Dispatch(new StopGame());
        _World.StartClassic(0);
        _World.Host.Step(120);

        Assert.Equal(16, Board.TilesInPlay.Count);
        Assert.All(Board.TilesInPlay, tile => Assert.True(tile.GameObject.ActiveSelf));
        Assert.Empty(_World.Pushes(ScreenIDs.EndScreen));
        Assert.False(Board.IsPaused);
    }

    [Fact]
    public void A_resume_still_waiting_for_the_game_screen_when_the_game_stops_ends_without_touching_the_board()
    {
        _World.Catalogue(TestLevels.Small());
        _World.StartClassic(0);
        // With the game screen gone, the later resume has to wait, which keeps it pending when the
        // game stops.
        _World.Store.HasGameScreen = false;
        _World.Dispatch(new GamePaused { IsPaused = true });
        _World.Host.Step();
        _World.Dispatch(new GamePaused { IsPaused = false });
        _World.Host.Step(3);

        _World.Dispatch(new StopGame());
        _World.Host.Step(2);
        // Counted after the stop and before the screen returns, so any extra clock start must come
        // from the abandoned resume.
        var clockStarts = _World.Events<StartCountTime>().Count;
        _World.Store.HasGameScreen = true;
        _World.Host.Step(10);

        Assert.True(Board.IsGoingToShowTiles);
        Assert.Equal(clockStarts, _World.Events<StartCountTime>().Count);
        Assert.False(_World.Host.World.Routines.IsRunning(GameBoard.CountTimeRoutineName));
    }

    [Fact]
    public void The_game_clock_waits_for_the_first_touch_and_stands_still_while_paused()
    {
        _World.Catalogue(TestLevels.Small());
        _World.StartClassic(0);
        var state = Board.BoardState!;
        _World.Host.StepSeconds(2f);
        Assert.Equal(0f, state.Time);
        Assert.True(Board.StartPaused);

        // The click's release frame counts: the tap clears the wait before the clock's step in that frame.
        _World.Tap(Board.TilesInPlay.First(tile => !tile.IsFree));
        // 59 steps and the tap's release frame make 60 frames, about one second. The tapped tile
        // is blocked, so the first touch need not be a playable one.
        _World.Host.Step(59);
        Assert.InRange(state.Time, 0.99f, 1.01f);

        _World.Dispatch(new GamePaused { IsPaused = true });
        _World.Host.StepSeconds(3f);
        // The upper limit leaves room for about one more frame around the pause; three seconds of
        // running time would be far outside it.
        Assert.InRange(state.Time, 0.99f, 1.02f);
        Assert.All(Board.TilesInPlay, tile => Assert.False(tile.GameObject.ActiveSelf));

        _World.Dispatch(new GamePaused { IsPaused = false });
        // Checked before any step: a plain resume shows the tiles within the dispatch itself.
        Assert.All(Board.TilesInPlay, tile => Assert.True(tile.GameObject.ActiveSelf));
        _World.Host.Step(60);
        Assert.InRange(state.Time, 1.98f, 2.03f);
    }

    [Fact]
    public void A_drag_start_is_a_first_touch_too_and_an_undo_ends_a_pause_even_with_nothing_to_undo()
    {
        _World.Catalogue(TestLevels.Small());
        _World.StartClassic(0);
        var state = Board.BoardState!;
        var tile = Board.TilesInPlay.First(t => t.IsFree);
        _World.Drag(tile, new System.Numerics.Vector2(2f, 2f));
        Assert.False(Board.StartPaused);

        _World.Dispatch(new GamePaused { IsPaused = true });
        // No pair has been matched yet, so there is nothing to take back, but the command still
        // lifts the pause.
        _World.Dispatch(new UseUndo());
        Assert.False(Board.IsPaused);
        // The drag has already started the clock, so the second is measured as a difference and
        // not from zero.
        var before = state.Time;
        _World.Host.Step(60);
        Assert.InRange(state.Time - before, 0.99f, 1.01f);
    }

    [Fact]
    public void Resuming_while_a_re_deal_is_being_prepared_leaves_the_reveal_to_it()
    {
        using var world = new GameWorld(QualityLevel.Low);
        world.Catalogue(TestLevels.Small());
        world.StartClassic(0);
        var board = world.Board;
        world.Dispatch(new GamePaused { IsPaused = true });
        world.Dispatch(new UseShuffleWithAd());
        // No frame is stepped between the three messages, so the resume arrives while the re-deal
        // is still being prepared. Showing the tiles now would reveal the old deal.
        world.Dispatch(new GamePaused { IsPaused = false });

        Assert.All(board.TilesInPlay, tile => Assert.False(tile.GameObject.ActiveSelf));
        world.StepUntilRedealt();
        Assert.All(board.TilesInPlay, tile => Assert.True(tile.GameObject.ActiveSelf));
    }

    [Fact]
    public void Pausing_right_after_a_match_removes_the_pair_at_once()
    {
        _World.Catalogue(TestLevels.Small());
        _World.StartClassic(0);
        var pair = Board.PairList[0];
        // With no frames after the taps the match animation has only begun, so the pair is still
        // visible when the pause arrives.
        _World.TapPair(pair[0], pair[1], framesAfter: 0);
        Assert.True(pair[0].GameObject.ActiveSelf);

        _World.Dispatch(new GamePaused { IsPaused = true });
        _World.Host.Step(2);

        Assert.False(pair[0].GameObject.ActiveSelf);
        Assert.False(pair[1].GameObject.ActiveSelf);
        Assert.False(_World.Store.PlayingAnimation);
    }

    [Fact]
    public void At_low_quality_the_reveal_shows_five_tiles_a_frame()
    {
        using var world = new GameWorld(QualityLevel.Low);
        world.Catalogue(TestLevels.Small());
        world.StartClassic(0, showScreen: false);
        world.Store.HasGameScreen = true;
        // Stops at the first frame that shows a tile, so the counts below start from a known
        // point: one tile first, then five more a frame, giving 1, 6 and 11 of the level's 16.
        Assert.True(world.Host.StepUntil(() => world.Board.TilesInPlay.Any(tile => tile.GameObject.ActiveSelf), 20));
        Assert.Equal(1, world.Board.TilesInPlay.Count(tile => tile.GameObject.ActiveSelf));
        world.Host.Step();
        Assert.Equal(6, world.Board.TilesInPlay.Count(tile => tile.GameObject.ActiveSelf));
        world.Host.Step();
        Assert.Equal(11, world.Board.TilesInPlay.Count(tile => tile.GameObject.ActiveSelf));
    }
}
