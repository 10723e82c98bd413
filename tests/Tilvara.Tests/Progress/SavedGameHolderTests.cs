/*
 * Checks how the classic and the daily record keep an unfinished game, solved days and presents
 * across saving, loading, version changes, cloud restores and damaged files. A test changes a
 * record in memory, saves it, and loads it again through LoadClassic or LoadDaily to see what
 * reached the disk. Old or odd files are made by editing the JSON of a file just saved, or by
 * writing it by hand. Load must be followed by Initialize, as the two helpers do, before the
 * results here hold.
 */
using System.Numerics;

namespace Quenloft.Tilvara.Tests.Progress;

public class SavedGameHolderTests : ProgressFixture
{
    /// <summary>
    /// Holds two tiles because a game with an empty tile list is dropped on loading; the other
    /// values are set apart from zero so that a lost field shows.
    /// </summary>
    private static BoardState GameWithTiles(int boardID = 215)
    {
        var tiles = new BoardData();
        tiles.TileData.Add(new TileData(0, TileType.Create(0, 3), new Vector3(2, 0, 4), false, true, false));
        tiles.TileData.Add(new TileData(1, TileType.Create(0, 3), new Vector3(4, 0, 4), false, true, false));
        var state = new BoardState(tiles) { BoardID = boardID, BoardSeed = 77, CategoryName = "Pyramids", CategoryIndex = 3, Time = 41.5f, HintsUsed = 1 };
        state.GameHistory!.History.Add("0;1");
        return state;
    }

    /// <summary>
    /// Reads the file anew at each call, so a second call shows only what was saved and shares
    /// nothing with the first record.
    /// </summary>
    private static ClassicBoardData LoadClassic()
    {
        var record = ClassicBoardData.Load(ClassicBoardData.ClassicFileName);
        record.Initialize();
        return record;
    }

    private static DailyChallengeData LoadDaily()
    {
        var record = DailyChallengeData.Load(DailyChallengeData.FileName);
        record.Initialize();
        return record;
    }

    [Fact]
    public void A_saved_classic_game_loads_back_whole()
    {
        ClassicBoardData record = LoadClassic();
        record.RegisterGameStart(GameWithTiles());
        // The clock follows the frames and no frame runs in between, so the stamp can be compared
        // to the exact tick.
        Assert.Equal(Host.WallClock.Now.Ticks, record.CurrentTimeStamp);
        record.Save();

        BoardState back = LoadClassic().ActiveDeckState!;
        Assert.Equal((215, 77, "Pyramids", 3, 41.5f, 1), (back.BoardID, back.BoardSeed, back.CategoryName, back.CategoryIndex, back.Time, back.HintsUsed));
        Assert.Equal(2, back.BoardData!.TileData.Count);
        Assert.Equal(new Vector3(4, 0, 4), back.BoardData.TileData[1].Position);
        Assert.Equal(["0;1"], back.GameHistory!.History);
    }

    [Fact]
    public void A_classic_record_saved_after_a_win_and_one_without_tiles_load_with_no_game()
    {
        ClassicBoardData record = LoadClassic();
        record.RegisterGameStart(GameWithTiles());
        record.RegisterGameSuccess();
        record.Save();
        Assert.Null(LoadClassic().ActiveDeckState);

        // This game is registered and saved like any other; it is the empty tile list that makes
        // the next load answer null.
        record.RegisterGameStart(new BoardState(new BoardData()));
        record.Save();
        Assert.Null(LoadClassic().ActiveDeckState);
    }

    [Fact]
    public void A_classic_file_from_before_the_version_field_loses_its_game_and_changes_only_at_the_next_save()
    {
        ClassicBoardData record = LoadClassic();
        record.RegisterGameStart(GameWithTiles());
        record.Save();
        var file = ReadRecord(ClassicBoardData.ClassicFileName);
        // Taking the field out of a file just saved leaves a good game in it, so the missing
        // version is the only reason for the game to go.
        file.Remove("_Version");
        WriteRecord(ClassicBoardData.ClassicFileName, file.ToJsonString());

        ClassicBoardData old = LoadClassic();
        Assert.Null(old.ActiveDeckState);
        Assert.Equal(1, old.Version);
        // Loading has raised the version to 1 in memory only; the file stays as it was until Save.
        Assert.False(ReadRecord(ClassicBoardData.ClassicFileName).ContainsKey("_Version"));
        old.Save();
        Assert.Equal(1, (int)ReadRecord(ClassicBoardData.ClassicFileName)["_Version"]!);
    }

    [Fact]
    public void A_cloud_restore_of_a_classic_game_copies_it_without_the_day_and_competitive_clocks_and_saves()
    {
        BoardState cloudGame = GameWithTiles(900);
        // Both clocks are given values so that the zeros expected after the restore prove they
        // were left out of the copy.
        cloudGame.DailyTimestamp = 123;
        cloudGame.TimeAttack = 9;
        var cloud = new ClassicBoardData();
        cloud.SavePuzzleState(cloudGame);

        // No Save follows, so the next load finds game 900 only because SetData writes the file
        // itself.
        LoadClassic().SetData(cloud);

        BoardState back = LoadClassic().ActiveDeckState!;
        Assert.Equal(900, back.BoardID);
        Assert.Equal((0L, 0f), (back.DailyTimestamp, back.TimeAttack));
        Assert.Equal(2, back.BoardData!.TileData.Count);
    }

    [Fact]
    public void A_solved_day_is_registered_once_and_logged_once()
    {
        DailyChallengeData record = LoadDaily();
        long day = new DateTime(2026, 3, 5).Ticks;
        record.RegisterChallengeCompleted(day);
        // The repeat must neither add a second entry nor write a second log line.
        record.RegisterChallengeCompleted(day);

        Assert.Equal([day], record.GetSolvedDays());
        Assert.True(record.IsReplay(day));
        Assert.Equal(1, LoggedCount("Challenge registered with " + day));
    }

    [Fact]
    public void Presents_of_a_new_month_start_unclaimed_and_the_month_table_handed_out_shares_them()
    {
        DailyChallengeData record = LoadDaily();
        // Registering even an unclaimed present creates the month, with all three places set to
        // false.
        record.RegisterPresent("122025", 0, false);
        Assert.Equal([false, false, false], record.GetWinMonths()["122025"].Presents);

        DailyChallengeWins months = record.GetWinMonths();
        months["122025"].Presents[0] = true;
        // The table handed out is a copy whose entries are shared: setting a present reaches the
        // record, while removing the month does not.
        months.Remove("122025");
        Assert.True(record.GetWinMonths()["122025"].Presents[0]);
    }

    [Fact]
    public void A_daily_file_of_another_version_loses_its_days_and_game_but_keeps_its_presents()
    {
        DailyChallengeData record = LoadDaily();
        record.RegisterChallengeCompleted(new DateTime(2026, 3, 5).Ticks);
        record.RegisterPresent("32026", 0, true);
        record.RegisterGameStart(new BoardState(2010, new DateTime(2026, 3, 6).Ticks, BoardGameType.Monthly));
        record.Save();
        var file = ReadRecord(DailyChallengeData.FileName);
        // The daily record's own version is 0, so 3 counts as foreign. Days, cups and game are
        // then emptied and the version goes back to 0, but the presents stay.
        file["_Version"] = 3;
        file["_CupList"] = new System.Text.Json.Nodes.JsonArray(5L, 6L);
        WriteRecord(DailyChallengeData.FileName, file.ToJsonString());

        DailyChallengeData old = LoadDaily();
        Assert.Empty(old.GetSolvedDays());
        Assert.Empty(old.CupList!);
        Assert.Null(old.ActiveBoardState);
        Assert.True(old.GetWinMonths()["32026"].Presents[0]);
        Assert.Equal(0, old.Version);
    }

    [Fact]
    public void A_stored_month_with_fewer_than_three_presents_gets_the_missing_ones_unclaimed()
    {
        // The first month has one present and the second has no list at all. Both are filled up to
        // three, so [true] becomes [true, false, false] and index 2 of the second month can be
        // set.
        WriteRecord(DailyChallengeData.FileName, """
            {"_Challenges":{"keys":[],"values":[]},"_Version":0,
             "_CurrentWinMonth":{"keys":["22026","32026"],"values":[{"Presents":[true]},{}]}}
            """);

        DailyChallengeData record = LoadDaily();
        Assert.Equal([true, false, false], record.GetWinMonths()["22026"].Presents);
        record.RegisterPresent("32026", 2, true);
        Assert.Equal([false, false, true], record.GetWinMonths()["32026"].Presents);
    }

    [Fact]
    public void A_cloud_restore_replaces_the_solved_days_and_presents_and_keeps_the_local_game()
    {
        DailyChallengeData record = LoadDaily();
        record.RegisterChallengeCompleted(new DateTime(2026, 3, 1).Ticks);
        var local = new BoardState(2001, 5, BoardGameType.Monthly);
        record.RegisterGameStart(local);
        var cloud = new DailyChallengeData();
        cloud.Initialize();
        cloud.RegisterChallengeCompleted(new DateTime(2026, 2, 14).Ticks);
        cloud.RegisterPresent("22026", 0, true);

        // The solved days are replaced, not merged: 1 March goes and only 14 February is left. The
        // local game 2001 stays, and SetData saves the result without a Save call.
        record.SetData(cloud);

        DailyChallengeData back = LoadDaily();
        Assert.Equal([new DateTime(2026, 2, 14).Ticks], back.GetSolvedDays());
        Assert.True(back.GetWinMonths()["22026"].Presents[0]);
        Assert.Equal(2001, back.ActiveBoardState!.BoardID);
    }

    [Fact]
    public void Damaged_holder_files_are_kept_aside_and_start_with_no_game_and_no_days()
    {
        // The damage must come before the first load, since loading is what moves the bad file
        // aside and starts an empty record.
        DamageRecord(ClassicBoardData.ClassicFileName);
        DamageRecord(DailyChallengeData.FileName);
        Assert.Null(LoadClassic().ActiveDeckState);
        DailyChallengeData daily = LoadDaily();
        Assert.Empty(daily.GetSolvedDays());
        Assert.Empty(daily.GetWinMonths());
        Assert.True(DamagedCopyExists(ClassicBoardData.ClassicFileName) && DamagedCopyExists(DailyChallengeData.FileName));
    }
}
