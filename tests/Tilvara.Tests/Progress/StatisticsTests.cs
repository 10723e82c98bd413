/*
 * Drives the statistics tracker through wins, star changes, cloud restores and application events,
 * and checks its three records: the main one, the competitive one and the big tiles one. Wins
 * enter through OnGameFinished and stars through a setter for each record. Results are read both
 * from the tracker's memory and from the files, since not every change is saved at once. The later
 * tests cover what the tracker does while starting, such as allowing interstitials and reporting
 * achievements, so files, remote values and the ads manager must be in place before StartTracker
 * is called.
 */
using System.Globalization;
using Engine;
using Palvex.Ads;
using Sdk;
using Quenloft.Tilvara.PlayGameServices;

namespace Quenloft.Tilvara.Tests.Progress;

public class StatisticsTests : ProgressFixture
{
    /// <summary>
    /// The tracker loads its records while the component is added, so it can be used without a
    /// frame step, and any file a test needs must be written before this call.
    /// </summary>
    private StatisticsTracker StartTracker() => new GameObject("StatisticsTracker").AddComponent<StatisticsTracker>();

    /// <summary>
    /// A single hint or shuffle makes the win count as one with help; with both left at 0 it raises
    /// the wins without help.
    /// </summary>
    private static BoardState Won(int boardID, float time, BoardGameType type = BoardGameType.Normal, int hints = 0, int shuffles = 0) =>
        new(boardID, 0, type) { Time = time, HintsUsed = hints, ShufflesUsed = shuffles };

    private void Catalogue(params int[] boardIDs)
    {
        // The test's own catalogue, in place of the one the game's bundles hold.
        AssetBundleProvider.Instance.Use(new CatalogueLists
        {
            CategoriesName = { "Classic" },
            CategoriesInfos =
            {
                new CategoriesInfo
                {
                    CategoryName = "Classic",
                    LevelInfos = boardIDs.Select(id => new CategoriesLevelInfo { BoardID = id }).ToList(),
                },
            },
        });
    }

    /// <summary>How many times the attribution service was sent the milestone <paramref name="id"/>.</summary>
    private static int AttributionEventsOf(AdjustEventDef.EVENT_ID id)
    {
        // The service records tokens, not ids, so the id is looked up first; First throws if the
        // id has no definition.
        string token = AdjustManager.Instance.EventsDefinition.First(d => d.EventID == id).EventToken;
        return ((LocalAttributionService)SdkServices.Current.Attribution).Events.Count(e => e.EventToken == token);
    }

    /// <summary>An ads manager that loads no interstitials until something allows it.</summary>
    private static AdsManager NewAdsManager()
    {
        AdsManager ads = new GameObject("AdsManager").AddComponent<AdsManager>();
        // As start-up leaves it: interstitial updates off until the rule turns them on.
        ads.CanUpdateInterstitial = false;
        return ads;
    }

    /// <summary>
    /// Loads the file afresh, so it shows saved values and not the tracker's memory. A board with
    /// no entry gives null in spite of the declared type.
    /// </summary>
    private StatsData.Statistics SavedEntry(string boardID)
    {
        var record = StatsData.Load(StatsData.FileName);
        return record.GetStatistic(boardID)!;
    }

    [Fact]
    public void A_first_win_makes_the_board_entry_with_its_whole_seconds_and_a_win_without_help()
    {
        StatisticsTracker tracker = StartTracker();
        tracker.OnGameFinished(Won(215, 83.7f), true);

        StatsData.Statistics entry = SavedEntry("215");
        // Seconds are cut, not rounded: 83.7 becomes 83. Stars stay 0 because finishing a game
        // does not award them.
        Assert.Equal((0, 83, 1), (entry.Stars, entry.ShortestWinTime, entry.WinsWithoutHelp));
        var file = ReadRecord(StatsData.FileName);
        Assert.Equal((1, 1), ((int)file["_W"]!, (int)file["_WPD"]!));
        Assert.Equal(1, tracker.StatsData!.SessionWins);
        Assert.Equal(83f, tracker.GetLevelBestTime(215));
    }

    [Fact]
    public void A_slower_win_with_help_keeps_the_best_time_and_the_wins_without_help()
    {
        StatisticsTracker tracker = StartTracker();
        tracker.OnGameFinished(Won(215, 83.7f), true);
        tracker.OnGameFinished(Won(215, 90.2f, hints: 1), true);
        // Help does not bar a best time: 90.2 is slower and leaves 83, then 60.9 with two shuffles
        // lowers it to 60. The wins without help stay at 1 from the first game.
        tracker.OnGameFinished(Won(215, 60.9f, shuffles: 2), true);

        StatsData.Statistics entry = SavedEntry("215");
        Assert.Equal((60, 1), (entry.ShortestWinTime, entry.WinsWithoutHelp));
        Assert.Equal(3, tracker.StatsData!.GamesWon);
        Assert.Single(tracker.StatsData.Satistics);
    }

    [Theory]
    [InlineData(BoardGameType.Competitive)]
    [InlineData(BoardGameType.Daily_Goal)]
    [InlineData(BoardGameType.Monthly)]
    [InlineData(BoardGameType.Big_Tiles)]
    public void A_win_of_another_mode_counts_but_keeps_no_best_time_in_the_main_list(BoardGameType type)
    {
        StatisticsTracker tracker = StartTracker();
        tracker.OnGameFinished(Won(2010, 50f, type), true);
        tracker.OnGameFinished(Won(2010, 40f, type), true);

        Assert.Equal(Statics.NoTime, SavedEntry("2010").ShortestWinTime);
        // The board does get an entry, but without a time, and the tracker then answers 2 to the
        // power of 31, so callers must not show that number as seconds.
        Assert.Equal(MathF.Pow(2, 31), tracker.GetLevelBestTime(2010));
        Assert.Equal(2, tracker.StatsData!.GamesWon);
    }

    [Fact]
    public void A_competitive_win_keeps_its_best_time_from_the_first_win_on()
    {
        StatisticsTracker tracker = StartTracker();
        tracker.OnGameFinished(Won(30, 95.4f, BoardGameType.Competitive), true);
        tracker.SetCompStars("30", 1);
        Assert.Equal((1, 95), (ReadCompetitive("30").Stars, ReadCompetitive("30").ShortestWinTime));

        tracker.OnGameFinished(Won(30, 70.2f, BoardGameType.Competitive), true);
        // The second win alone changes only memory: 70 there, still 95 in the file, as no
        // SetCompStars call has followed to save it.
        Assert.Equal(70, tracker.CompetitiveStatsData!.Statistics!["30"].ShortestWinTime);
        Assert.Equal(95, ReadCompetitive("30").ShortestWinTime);
        Assert.Equal(1, tracker.GetCompetitiveBoardStars(30));
    }

    [Fact]
    public void The_fifth_win_of_a_day_sends_its_event_once_and_a_later_day_starts_counting_again()
    {
        // Reading the property brings the attribution manager into being before the first win, so
        // that it is there to send the events.
        _ = AdjustManager.Instance;
        StartTracker();
        StatisticsTracker tracker = StatisticsTracker.Instance;
        // Six wins, so that the sixth shows the event goes out when the count reaches five and not
        // at each win after it.
        for (int i = 0; i < 6; i++)
            tracker.OnGameFinished(Won(100 + i, 60f), true);

        Assert.Equal(1, AttributionEventsOf(AdjustEventDef.EVENT_ID.COMPLETE_5_GAMES_IN_ONE_DAY));
        Assert.Equal(6, tracker.StatsData!.WinsPerDay);
        Assert.True(Logged("Wins in one day: 6"));

        // Four more make ten in the day. They repeat board 100, so wins are counted and not
        // different boards.
        for (int i = 0; i < 4; i++)
            tracker.OnGameFinished(Won(100, 60f), true);
        Assert.Equal(1, AttributionEventsOf(AdjustEventDef.EVENT_ID.COMPLETE_10_GAMES_IN_ONE_DAY));

        Host.WallClock.Advance(TimeSpan.FromDays(1));
        // The daily count returns to 0 when the record is loaded and initialized on a later day;
        // the total of 10 stays.
        var nextStart = StatsData.Load(StatsData.FileName);
        nextStart.Initialize();
        Assert.Equal(0, nextStart.WinsPerDay);
        Assert.Equal(10, nextStart.GamesWon);
    }

    [Fact]
    public void Stars_only_rise_and_each_change_reports_the_catalogue_total()
    {
        Catalogue(215, 216);
        SignIn();
        StatisticsTracker tracker = StartTracker();
        tracker.SetStars("216", 1);
        tracker.SetStars("215", 2);
        // The lower value leaves board 215 at 2 but still sends a report. The totals sent are 1, 3
        // and 3, which is why the value 3 is logged twice.
        tracker.SetStars("215", 1);

        Assert.Equal(2, tracker.GetBoardStars(215));
        Assert.Equal(3, tracker.GetBoardStars());
        Assert.Equal(2, LoggedCount("reported the score to leaderboard with value 3 and True"));
        Assert.Equal(3, LeaderboardBest());
        Assert.Equal(6.0, Achievement(AchievementsName.acv_risingstar).Percent, 3);
        Assert.Equal(2, SavedEntry("215").Stars);
    }

    [Fact]
    public void Competitive_and_big_tiles_stars_save_when_they_rise_and_write_nothing_otherwise()
    {
        StatisticsTracker tracker = StartTracker();
        tracker.SetCompStars("30", 1);
        tracker.SetBigTilesStars("1005", 2);
        Assert.True(Logged("boardstats is null lets create one"));

        // With the file deleted, any save would bring it back, so its absence proves that an equal
        // star count writes nothing.
        Forget(StatisticsData.CompetitiveFileName);
        tracker.SetCompStars("30", 1);
        Assert.False(FileExists(StatisticsData.CompetitiveFileName));

        tracker.SetBigTilesStars("1005", 3);
        tracker.SetBigTilesStars("1006", 1);
        // Board 1005 rose from 2 to 3 and counts once, so the sum is 3 + 1 = 4.
        Assert.Equal(4, tracker.GetBigTilesStars());
        Assert.Equal(3, tracker.GetBigTilesBoardStars(1005));
    }

    [Fact]
    public void A_restored_main_record_merges_board_by_board_and_takes_the_larger_total()
    {
        StatisticsTracker tracker = StartTracker();
        tracker.SetStars("215", 2);
        tracker.OnGameFinished(Won(215, 83.7f), true);
        var cloud = new StatsData { GamesWon = 40 };
        cloud.Satistics.Add(new StatsData.Statistics("215", 3, 95, 0));
        cloud.Satistics.Add(new StatsData.Statistics("300", 1, 200, 4));

        // Board 215 takes the best of each side field by field: 3 stars from the cloud, 83 seconds
        // from here. Board 300 is added whole. Games won become the larger of 1 and 40, not the
        // sum 41.
        tracker.StatsData!.SetStatsDataFromSave(cloud);

        StatsData.Statistics merged = SavedEntry("215");
        Assert.Equal((3, 83, 1), (merged.Stars, merged.ShortestWinTime, merged.WinsWithoutHelp));
        Assert.Equal(4, SavedEntry("300").WinsWithoutHelp);
        Assert.Equal(40, StatsData.Load(StatsData.FileName).GamesWon);
    }

    [Fact]
    public void A_restored_competitive_record_replaces_only_entries_with_a_better_time_and_gives_its_games_won()
    {
        StatisticsTracker tracker = StartTracker();
        tracker.OnGameFinished(Won(30, 80f, BoardGameType.Competitive), true);
        tracker.SetCompStars("30", 1);
        var cloud = new StatisticsData { Statistics = new BoardStatistics(), GamesWon = 2 };
        cloud.Statistics["30"] = new Statics(3) { ShortestWinTime = 120 };
        cloud.Statistics["31"] = new Statics(1) { ShortestWinTime = 50 };

        // An entry is replaced whole, and time alone decides. For board 30 the cloud's 120 loses
        // to 80, so its 3 stars are not taken either; board 31 is missing here and is added.
        tracker.CompetitiveStatsData!.SetCompStatsData(cloud);

        Assert.Equal((1, 80), (ReadCompetitive("30").Stars, ReadCompetitive("30").ShortestWinTime));
        Assert.Equal(50, ReadCompetitive("31").ShortestWinTime);
        Assert.Equal(2, StatisticsData.Load(StatisticsData.CompetitiveFileName).GamesWon);
        Assert.True(Logged("Found id30 with value 120 and contains: True"));

        // Now 60 beats 80, so the cloud entry wins and its 0 stars overwrite the local 1: a
        // restore can lower the stars.
        cloud.Statistics["30"] = new Statics(0) { ShortestWinTime = 60 };
        tracker.CompetitiveStatsData.SetCompStatsData(cloud);
        Assert.Equal((0, 60), (ReadCompetitive("30").Stars, ReadCompetitive("30").ShortestWinTime));
    }

    [Fact]
    public void A_restored_big_tiles_record_only_adds_boards_missing_here()
    {
        StatisticsTracker tracker = StartTracker();
        tracker.SetBigTilesStars("1005", 1);
        var cloud = new StatisticsData { Statistics = new BoardStatistics() };
        cloud.Statistics["1005"] = new Statics(3);
        cloud.Statistics["1010"] = new Statics(2);

        // The same merge by time runs here, but no entry was given a win time. Board 1005
        // therefore keeps 1 star against the cloud's 3, and only the missing 1010 is added.
        tracker.BigTilesStatsData!.SetCompStatsData(cloud);

        Assert.Equal((1, 2), (tracker.GetBigTilesBoardStars(1005), tracker.GetBigTilesBoardStars(1010)));
    }

    [Theory]
    [InlineData(13, "", true)]
    [InlineData(12, "", false)]
    [InlineData(3, "  spring  ", true)]
    [InlineData(3, "Spring", false)]
    public void Interstitials_warm_up_at_load_two_wins_before_the_remote_threshold(int wins, string campaign, bool warm)
    {
        Remote().SetAdjustCampaign(campaign);
        // The name is listed twice, and 3 wins can only be enough through the entry of 5, as 5 - 2
        // = 3 while 8 - 2 = 6. Spaces around the campaign name are ignored but case is not:
        // "Spring" finds no entry and falls under the general rule, which first allows
        // interstitials at 13.
        RemoteConfig.Data._AdjustCampaigns = new RC_AdjustCampaigns { campaign = [new Campaign { name = "spring", wins = 8 }, new Campaign { name = "spring", wins = 5 }] };
        AdsManager ads = NewAdsManager();
        WriteRecord(StatsData.FileName, $$"""{"_W":{{wins}},"_HF":true,"_S":[]}""");
        SignIn();

        StartTracker();

        Assert.Equal(warm, ads.CanUpdateInterstitial);
        // The start also reports the stored wins to the achievement, as a share of 25: 13 wins
        // give 52 percent.
        Assert.Equal(wins * 100.0 / 25, Achievement(AchievementsName.acv_casual).Percent, 3);
    }

    [Fact]
    public void The_warm_up_copes_with_missing_ad_rules_no_ads_manager_and_no_remote_configuration()
    {
        WriteRecord(StatsData.FileName, """{"_W":13,"_HF":true,"_S":[]}""");
        StartTracker();
        // The first tracker is destroyed and a frame is run before the next one starts, so that
        // the two do not exist side by side.
        EngineObject.Destroy(StatisticsTracker.Instance.GameObject);
        Host.Step();

        Remote().SetAdjustCampaign("autumn");
        // With both rule sets null the start must still allow interstitials at 13 wins, and the
        // campaigns property must still give an object.
        RemoteConfig.Data._Ads = null;
        RemoteConfig.Data._AdjustCampaigns = null;
        AdsManager ads = NewAdsManager();
        StartTracker();
        Assert.True(ads.CanUpdateInterstitial);
        Assert.NotNull(RemoteConfig.AdjustCampaigns);
    }

    [Fact]
    public void The_main_record_alone_is_saved_when_the_game_is_paused_loses_the_focus_or_quits()
    {
        StatisticsTracker tracker = StartTracker();
        // Changes the records directly, past the tracker's own setters, so that the application
        // events are what the saves are tested on. The competitive change is left unsaved on
        // purpose for the last assertion.
        tracker.StatsData!.SetStars("9", 3);
        tracker.CompetitiveStatsData!.Statistics!["9"] = new Statics(1);

        Host.SetPaused(true);
        Assert.Equal(3, SavedEntry("9").Stars);
        Host.SetPaused(false);

        tracker.StatsData.SetStars("9", 3);
        tracker.StatsData.GamesWon = 77;
        Host.SetFocus(false);
        Assert.Equal(77, StatsData.Load(StatsData.FileName).GamesWon);

        tracker.StatsData.GamesWon = 78;
        Host.Quit();
        Assert.Equal(78, StatsData.Load(StatsData.FileName).GamesWon);
        Assert.Empty(StatisticsData.Load(StatisticsData.CompetitiveFileName).Statistics!);
    }

    [Fact]
    public void Damaged_statistics_files_are_kept_aside_and_read_as_no_statistics()
    {
        DamageRecord(StatsData.FileName);
        DamageRecord(StatisticsData.CompetitiveFileName);
        StatisticsTracker tracker = StartTracker();

        Assert.True(DamagedCopyExists(StatsData.FileName) && DamagedCopyExists(StatisticsData.CompetitiveFileName));
        Assert.Equal(0, tracker.StatsData!.GamesWon);
        Assert.Equal(0, tracker.GetCompetitiveBoardStars(30));
        // A good main file is already back in place after the start, without a win or a star
        // change.
        Assert.True((bool)ReadRecord(StatsData.FileName)["_HF"]!);
    }

    /// <summary>
    /// Shows what the competitive file holds, which can lag behind the tracker's
    /// CompetitiveStatsData after a win.
    /// </summary>
    private Statics ReadCompetitive(string boardID) => StatisticsData.Load(StatisticsData.CompetitiveFileName).Statistics![boardID];
}
