/*
 * Checks how the classic, big tiles and daily managers hold a game in memory, write it to disk and
 * count a win. A restart is played by making a second manager, which sees only what reached the
 * file; comparing it with the first shows what was saved and what lives in memory only. Wins are
 * also followed into the statistics and the recorded analytics events. The host must be up before
 * a manager is made and is disposed after each test.
 */
using Engine;
using Sdk;

namespace Quenloft.Tilvara.Tests;

public sealed class BoardManagerTests : IDisposable
{
    /// <summary>
    /// The clock starts at a fixed moment, so that days and timestamps are the same on every run.
    /// </summary>
    private readonly HeadlessHost _Host = new(new HeadlessHostOptions { StartUtc = new DateTime(2025, 12, 14, 9, 30, 0, DateTimeKind.Utc) });

    private readonly RecordingAnalyticsService _Recorded = new();

    /// <summary>
    /// Runs after the field initialisers, so the host already exists when the recorder takes the
    /// place of the analytics service.
    /// </summary>
    public BoardManagerTests() => SdkServices.Current.Analytics = _Recorded;

    public void Dispose() => _Host.Dispose();

    private RecordingAnalyticsService Recorded => _Recorded;

    private static LevelInfo Level(int id, float median = 100f) => new() { BoardID = id, Median = median };

    /// <summary>
    /// Gives the state one tile and returns the same object. A saved game without tiles is not held
    /// after a restart, so tests that load a game back need this.
    /// </summary>
    private static BoardState WithTiles(BoardState state)
    {
        state.BoardData = new BoardData();
        state.BoardData.TileData.Add(TestLevels.Saved(0, 0, 0, 0, 0, 0));
        return state;
    }

    [Fact]
    public void A_classic_start_replaces_the_held_game_and_a_win_empties_the_file_but_keeps_the_solved_state()
    {
        var manager = new ClassicBoardManager();
        Assert.Null(manager.BoardState);
        manager.StartClassicBoard("Easy", 2, Level(7), null, 0, false);
        var first = manager.BoardState!;
        // Moved off the starting state, so that Paused on the second game shows a fresh state and
        // not the old one carried over.
        first.ProgressState = BoardProgressState.Playing;
        manager.StartClassicBoard("Easy", 3, Level(8), null, 0, false);
        var second = WithTiles(manager.BoardState!);
        manager.SaveState();

        Assert.NotSame(first, second);
        Assert.Equal(("Easy", 3, 8, BoardProgressState.Paused), (second.CategoryName, second.CategoryIndex, second.BoardID, second.ProgressState));
        Assert.Equal(8, new ClassicBoardManager().BoardState!.BoardID);

        manager.OnDeckSolved();
        Assert.Same(second, manager.BoardState);
        Assert.Equal(BoardProgressState.Solved, second.ProgressState);
        // The win leaves the solved game with this manager, but a restart finds none.
        Assert.Null(new ClassicBoardManager().BoardState);
        Assert.Equal(1, StatisticsTracker.Instance.StatsData!.GamesWon);
    }

    [Fact]
    public void A_rebuild_of_a_running_game_only_gives_it_the_new_board()
    {
        var manager = new BigTilesBoardManager();
        manager.StartBigTilesBoard("Big", 0, Level(7), null, 0, false);
        var held = manager.BoardState!;
        var board = new BoardData();
        board.TileData.Add(TestLevels.Saved(0, 0, 0, 0, 0, 0));

        // With rebuild set, the other level and index are ignored: the held game keeps board 7 and
        // only takes the new tiles.
        manager.StartBigTilesBoard("Big", 5, Level(9), board, 4, rebuild: true);

        Assert.Same(held, manager.BoardState);
        Assert.Same(board, held.BoardData);
        Assert.Equal(7, held.BoardID);
        // No save was asked for, so finding the tiles in a new manager shows that the rebuild
        // wrote them.
        Assert.Equal(board.TileData[0].TileType.CompareTag, new BigTilesBoardManager().BoardState!.BoardData!.TileData[0].TileType.CompareTag);
    }

    [Fact]
    public void A_win_counted_just_before_a_kill_is_not_counted_again_when_the_continued_game_is_won()
    {
        var manager = new ClassicBoardManager();
        manager.StartClassicBoard("Easy", 2, Level(7), null, 0, false);
        WithTiles(manager.BoardState!);
        manager.SaveState();
        string board = manager.Data.FilePath!;
        // The file as it was before the win, put back later to play a process that died between
        // the two saves.
        byte[] beforeTheWin = File.ReadAllBytes(board);

        manager.OnDeckSolved();
        // The kill: the statistics were saved with the win, the solved game was not.
        File.WriteAllBytes(board, beforeTheWin);
        var statistics = StatisticsTracker.Instance.GameObject;
        // Removes the live statistics object, so that the count cannot simply survive in memory
        // across the pretended restart.
        EngineObject.DestroyImmediate(statistics);

        var continued = new ClassicBoardManager();
        Assert.NotNull(continued.BoardState);
        continued.OnDeckSolved();
        Assert.Equal(1, StatsData.Load(StatsData.FileName).GamesWon);

        // Same category, index and level as the game already counted, yet a new start must count
        // again. The guard against double counting therefore has to tell one game from another,
        // not one level from another.
        continued.StartClassicBoard("Easy", 2, Level(7), null, 0, false);
        WithTiles(continued.BoardState!);
        continued.OnDeckSolved();
        Assert.Equal(2, StatsData.Load(StatsData.FileName).GamesWon);
    }

    [Fact]
    public void A_saved_game_without_tiles_is_not_held_after_a_restart()
    {
        new ClassicBoardManager().StartClassicBoard("Easy", 0, Level(7), null, 0, false);

        Assert.Null(new ClassicBoardManager().BoardState);
    }

    [Fact]
    public void A_calendar_day_started_twice_is_reset_and_once_solved_its_next_start_is_a_replay()
    {
        var manager = new DailyBoardManager();
        // An hour in the evening, to show that only the date is kept: the timestamp below is that
        // of midnight.
        var day = new DateTime(2025, 12, 3, 18, 0, 0);
        manager.StartDailyBoard(day, BoardGameType.Monthly, Level(7));
        var held = manager.BoardState!;
        held.HintsUsed = 3;
        Assert.Equal(new DateTime(2025, 12, 3).Ticks, held.DailyTimestamp);
        Assert.Equal((15f, false), (held.TimeAttack, held.IsReplay));

        // Two hours later is still the same date, so the held game is reset and kept. Its hints go
        // from 3 to 0, and level 8 is ignored in favour of the board it has.
        manager.StartDailyBoard(day.AddHours(2), BoardGameType.Monthly, Level(8));
        Assert.Same(held, manager.BoardState);
        Assert.Equal((0, 7), (held.HintsUsed, held.BoardID));

        manager.OnDeckSolved();
        // Solving a monthly game clears its day, so the next start for that day no longer finds it
        // and makes a new state.
        Assert.Equal(0L, held.DailyTimestamp);
        Assert.Equal([new DateTime(2025, 12, 3).Ticks], new DailyBoardManager().SolvedDays);
        var won = Recorded.Events.Single(e => e.Name == "Game_Won");
        Assert.Equal(new Dictionary<string, object> { ["Mode"] = "monthly", ["Challenge_Day"] = new DateTime(2025, 12, 3).Ticks }, won.Parameters);

        manager.StartDailyBoard(day, BoardGameType.Monthly, Level(7));
        Assert.NotSame(held, manager.BoardState);
        Assert.True(manager.BoardState!.IsReplay);

        manager.OnDeckSolved();
        // The replay counts as a second win in the statistics but does not enter the day a second
        // time.
        Assert.Single(manager.SolvedDays);
        Assert.Equal(2, StatisticsTracker.Instance.StatsData!.GamesWon);
    }

    [Theory]
    [InlineData(BoardGameType.Monthly)]
    [InlineData(BoardGameType.Daily_Goal_Time_Attack)]
    [InlineData(BoardGameType.Competitive)]
    public void A_daily_start_is_registered_in_the_record_and_saved_at_once(BoardGameType type)
    {
        // Far from the present, so that the day being played and the record's own timestamp, which
        // must be the current time, cannot be confused.
        var day = Clock.Now.AddDays(-1000);
        var manager = new DailyBoardManager();
        if (type == BoardGameType.Competitive)
            manager.StartCompetitiveBoard(day, type, Level(9));
        else
            manager.StartDailyBoard(day, type, Level(9));

        var saved = DailyChallengeData.Load(DailyBoardManager.FileName);
        Assert.Equal((9, day.Date.Ticks, type), (saved.ActiveGameState!.BoardID, saved.ActiveGameState.DailyTimestamp, saved.ActiveGameState.BoardType));
        Assert.Equal(Clock.Now.Ticks, saved.CurrentTimeStamp);
        Assert.Same(manager.BoardState, manager.Data.ActiveGameState);
    }

    [Fact]
    public void Daily_goals_and_competitive_games_of_one_day_share_one_game_and_keep_its_time_attack_budget()
    {
        var manager = new DailyBoardManager();
        var now = Clock.Now.AddDays(-1000);
        manager.StartDailyBoard(now, BoardGameType.Daily_Goal_Time_Attack, Level(7));
        var held = manager.BoardState!;
        // Differs from the 15 s a game starts with, so a refilled budget would show.
        held.TimeAttack = 4f;

        manager.StartCompetitiveBoard(now, BoardGameType.Competitive, Level(9, median: 100f));

        Assert.Same(held, manager.BoardState);
        // The shared game takes on the new type and a target time, 120 for a median of 100, while
        // the 4 s left are kept.
        Assert.Equal((BoardGameType.Competitive, 4f, 120f), (held.BoardType, held.TimeAttack, held.CompetitiveTime));
        manager.OnDeckSolved();
        var won = Recorded.Events.Single(e => e.Name == "Game_Won");
        Assert.Equal("daily_goal", won.Parameters["Mode"]);
        Assert.Equal("False", won.Parameters["time_attack"]);
        // Unlike a monthly game, a daily goal keeps its day after the win.
        Assert.NotEqual(0L, held.DailyTimestamp);
    }

    [Fact]
    public void Month_presents_are_a_new_table_of_the_record_s_own_entries()
    {
        var manager = new DailyBoardManager();
        manager.RegisterMonthPresent("122025", 0, false);

        var presents = manager.MonthPresents;
        // The table is a copy but its entries are not: setting a present reaches the record, while
        // removing the key touches only the copy.
        presents["122025"].Presents[0] = true;
        presents.Remove("122025");

        Assert.True(manager.MonthPresents["122025"].Presents[0]);
        // The change was made in memory and not saved, so a manager that reads the file still sees
        // false.
        Assert.False(new DailyBoardManager().MonthPresents["122025"].Presents[0]);
    }
}
