/*
 * Tests how statistics in the old format reach the current list of board entries. There are four
 * ways in: conversion of the old file at the first load, a merge from an old table, a merge from
 * an old cloud save, and the repair of a plain text copy that may be cut off. The merges keep the
 * better value of each field, and two of them run as routines, so these tests step the host and
 * check what is done in which frame.
 */
using Engine;

namespace Quenloft.Tilvara.Tests.Progress;

public class OldStatisticsTests : ProgressFixture
{
    // Board 3: no stars, a 120.9 s game without help and a 98.2 s game with a hint; board 7: 2 stars, no games.
    private const string OldTable = """
        {"keys":["3","7"],"values":[
          {"_Stars":0,"_ShortestWinTime":50,"_WinsWithoutHelp":9,"_Records":[
            {"Time":120.9,"Won":true,"Hints":0,"Shuffles":0,"Help":false},
            {"Time":98.2,"Won":true,"Hints":1,"Shuffles":0,"Help":true}]},
          {"_Stars":2,"_ShortestWinTime":10,"_WinsWithoutHelp":4,"_Records":[]}]}
        """;

    /// <summary>
    /// The stored total of 1 differs on purpose from the 2 expected after conversion, which shows
    /// that the total is not simply copied.
    /// </summary>
    private const string OldFile = """{"Statistics":""" + OldTable + ""","_GamesWon":1}""";

    /// <summary>
    /// Initialize is where the old file is looked for, so a test must write that file before
    /// calling this.
    /// </summary>
    private static StatsData LoadMain()
    {
        var stats = StatsData.Load(StatsData.FileName);
        stats.Initialize();
        return stats;
    }

    private static BoardStatistics Table(string json) => Json.FromJson<BoardStatistics>(json)!;

    /// <summary>
    /// Puts an entry into a tuple so one assertion covers its four values. The board must exist;
    /// for an absent one GetStatistic gives null and this throws.
    /// </summary>
    private static (string, int, int, int) Entry(StatsData stats, string boardID)
    {
        StatsData.Statistics e = stats.GetStatistic(boardID)!;
        return (e.BoardID, e.Stars, e.ShortestWinTime, e.WinsWithoutHelp);
    }

    [Fact]
    public void The_first_load_converts_the_old_file_into_entries_takes_its_games_as_the_total_and_removes_it()
    {
        WriteRecord(StatsData.OldFileName, OldFile);

        StatsData stats = LoadMain();

        // The old entry's own best time of 50 and 9 wins are ignored. The values come from its
        // games: the shorter of 120.9 and 98.2 is cut to 98, and one game was won without help.
        // Board 7 has no games, so its stored 10 and 4 become NoTime and 0.
        Assert.Equal(("3", 0, 98, 1), Entry(stats, "3"));
        Assert.Equal(("7", 2, Statics.NoTime, 0), Entry(stats, "7"));
        Assert.Equal(2, stats.GamesWon);
        Assert.False(FileExists(StatsData.OldFileName));
        var file = ReadRecord(StatsData.FileName);
        // This flag records that the conversion was done, and the next tests show that it alone
        // decides whether an old file is looked at again.
        Assert.True((bool)file["_HF"]!);
        Assert.Equal(2, file["_S"]!.AsArray().Count);
        Assert.True(Logged("3 False"));
    }

    [Fact]
    public void A_later_start_converts_nothing_even_when_an_old_file_reappears()
    {
        // This first load finds no old file but still marks the conversion as done. The file
        // written afterwards is therefore neither read nor removed.
        LoadMain();
        WriteRecord(StatsData.OldFileName, OldFile);
        StatsData stats = LoadMain();
        Assert.Empty(stats.Satistics);
        Assert.True(FileExists(StatsData.OldFileName));
    }

    [Fact]
    public void An_old_file_that_cannot_be_read_is_kept_aside_and_the_conversion_counts_as_done()
    {
        DamageRecord(StatsData.OldFileName);
        StatsData stats = LoadMain();
        Assert.Empty(stats.Satistics);
        Assert.True(DamagedCopyExists(StatsData.OldFileName));
        // The flag is set despite the failure, so the unreadable file is not tried again at the
        // next start.
        Assert.True((bool)ReadRecord(StatsData.FileName)["_HF"]!);
    }

    [Fact]
    public void Fixing_from_old_statistics_merges_into_boards_held_and_raises_the_total_a_frame_later()
    {
        StatsData stats = LoadMain();
        // Board 3 has more stars than the old table but a slower time, 110 against 98, and fewer
        // wins without help. Board 7 is better in all three, and the old NoTime must not displace
        // its 40.
        stats.Satistics.Add(new StatsData.Statistics("3", 1, 110, 0));
        stats.Satistics.Add(new StatsData.Statistics("7", 3, 40, 5));
        stats.GamesWon = 1;

        // The routine runs up to its first wait inside Start, so the entries are merged before any
        // frame passes; the total follows one step later.
        Routine fix = Routines.Start("fix", stats.FixFromOldStats(Table(OldTable)));
        Assert.Equal(("3", 1, 98, 1), Entry(stats, "3"));
        Assert.Equal(("7", 3, 40, 5), Entry(stats, "7"));
        Assert.Equal(1, stats.GamesWon);
        Host.Step();
        Assert.True(fix.IsDone);
        // The total is raised to 2, not increased by 2, which would give 3. Merging the same games
        // again therefore can't inflate it.
        Assert.Equal(2, stats.GamesWon);
        Assert.Equal(2, stats.Satistics.Count);
    }

    [Fact]
    public void An_old_format_cloud_save_is_merged_without_second_entries_and_a_save_without_table_only_saves()
    {
        StatsData stats = LoadMain();
        stats.Satistics.Add(new StatsData.Statistics("3", 2, 150, 0));
        var cloud = Json.FromJson<StatisticsData>(OldFile)!;
        // The cloud total of 5 is higher than the local one and the two games in the table, and it
        // is the one kept.
        cloud.GamesWon = 5;

        stats.SetStatsDataFromOldSave(cloud);

        StatsData back = StatsData.Load(StatsData.FileName);
        Assert.Equal(("3", 2, 98, 1), Entry(back, "3"));
        Assert.Equal(2, back.Satistics.Count);
        Assert.Equal(5, back.GamesWon);

        // A save without a table has nothing to merge, but the file must come back, which shows
        // that the method still saves.
        Forget(StatsData.FileName);
        stats.SetStatsDataFromOldSave(new StatisticsData());
        Assert.True(FileExists(StatsData.FileName));
    }

    [Fact]
    public void Repairing_the_plain_copy_merges_one_board_per_frame_then_removes_the_copy_and_saves()
    {
        StatsData stats = LoadMain();
        // Three stars with a slow time of 200 meet one star with 61.5 seconds, so the merged entry
        // takes its stars from one side and its time, cut to 61, from the other.
        stats.Satistics.Add(new StatsData.Statistics("3", 3, 200, 0));
        // Cut off inside the third board's entry: its key stays, its value is lost.
        File.WriteAllText(Path.Combine(Host.DataPath, StatsData.OldTextCopyName), """
            {"Statistics":{"keys":["3","7","9"],"values":[{"_Stars":1,"_Records":[{"Time":61.5,"Hints":0,"Shuffles":0}]},{"_Stars":2,"_Records":[]},{"_Sta
            """);

        Routines.Start(stats.RepairJson());
        Assert.Equal(("3", 3, 61, 1), Entry(stats, "3"));
        // Board 7 is still missing here: the first board is merged inside Start, and each further
        // one takes a frame.
        Assert.Null(stats.GetStatistic("7"));
        Host.Step();
        Assert.Equal(("7", 2, Statics.NoTime, 0), Entry(stats, "7"));
        Assert.Null(stats.GetStatistic("9"));
        Host.Step();
        // The cut leaves an opened but empty value for board 9, so it gets 0 stars and 0 wins.
        // That differs from a key with no value at all, which the next test covers.
        Assert.Equal(("9", 0, Statics.NoTime, 0), Entry(stats, "9"));
        // The last frame deletes the copy and saves. Checking earlier would still find the copy in
        // place.
        Host.Step();

        Assert.False(File.Exists(Path.Combine(Host.DataPath, StatsData.OldTextCopyName)));
        Assert.Equal(3, StatsData.Load(StatsData.FileName).GamesWon);
        Assert.Equal(3, StatsData.Load(StatsData.FileName).Satistics.Count);
    }

    [Fact]
    public void A_plain_copy_with_more_keys_than_values_gives_the_extra_boards_a_star_and_a_win()
    {
        StatsData stats = LoadMain();
        // Board 5 has a key but no value, which is read as a board that was won: it gets one star
        // and one win without help. The total becomes 2 although the text says 0.
        File.WriteAllText(Path.Combine(Host.DataPath, StatsData.OldTextCopyName), """{"Statistics":{"keys":["4","5"],"values":[{"_Stars":2}]},"_GamesWon":0}""");
        Routines.Start(stats.RepairJson());
        Host.Step(3);
        Assert.Equal(("5", 1, Statics.NoTime, 1), Entry(stats, "5"));
        Assert.Equal(2, stats.GamesWon);
    }

    [Fact]
    public void The_diagnostic_counts_keys_and_values_of_the_plain_copy_and_changes_nothing()
    {
        StatisticsTracker tracker = new GameObject("StatisticsTracker").AddComponent<StatisticsTracker>();
        string path = Path.Combine(Host.DataPath, StatsData.OldTextCopyName);
        // The third value is cut off right after it opens, yet it counts as an entry, so keys and
        // values both come to 3.
        string text = """{"Statistics":{"keys":["3","7","9"],"values":[{"_Stars":1,"_Records":[{"Time":2}]},{"_Stars":2},{"_Sta""";
        File.WriteAllText(path, text);

        tracker.Repair();
        // The second call must not log again, hence the expected count of one.
        tracker.Repair();
        Host.Step();

        Assert.Equal(1, LoggedCount("[StatisticsTracker] Boards in the old statistics: 3"));
        Assert.True(Logged("[StatisticsTracker] Entries in the old statistics: 3"));
        // Unlike RepairJson, this call leaves the copy in place and adds no entries to the
        // statistics.
        Assert.Equal(text, File.ReadAllText(path));
        Assert.Empty(tracker.StatsData!.Satistics);
    }
}
