/*
 * Checks how AdsObserver decides on the interstitial between games and when it lets the game go
 * on. The constructor builds a world with a real game store and observer but a scripted ads
 * manager, whose switches choose how a show ends. Tests dispatch a new game or emit
 * ShowInterstitial directly, then watch whether the level becomes current at once or only after
 * the ad closes. Wall-clock time moves only through Advance, and frames only through Step, so the
 * two can be tested apart.
 */
using Engine;
using Palvex.Analytics;
using Palvex.Flux;

namespace Quenloft.Tilvara.Tests.Analytics;

/// <summary>The interstitial between games: the remote rule's inputs, every way a show ends, and the game's callback.</summary>
public sealed class AdsObserverTests : IDisposable
{
    /// <summary>
    /// With the wall clock cut loose from frames, Step never adds to the time since the last
    /// interstitial, and the limits can be tested to the second.
    /// </summary>
    private readonly HeadlessHost _Host = new(new HeadlessHostOptions { WallClockFollowsFrames = false });
    private readonly RecordingLogger _Analytics = new();
    private readonly LevelInfo _Level = new() { BoardID = 37 };
    private readonly ScriptedAdsManager _Ads;
    private readonly AdsObserver _Observer;
    private readonly long _RunStart;

    public AdsObserverTests()
    {
        new AnalyticsManager(new AnalyticsEventDictionary(), new AnalyticsParamDictionary(), [_Analytics]).Initialize();
        _ = UserManager.Instance;
        new GameObject("GameStore").AddComponent<GameStore>();
        _Ads = new GameObject("AdsManager").AddComponent<ScriptedAdsManager>();
        _Observer = new GameObject("AdsObserver").AddComponent<AdsObserver>();
        // The clock stands still during the steps that follow, so this equals the time the
        // observer sees when it starts.
        _RunStart = Clock.Now.Ticks;
        _Host.Step(2);
        // Set after the steps, so that start-up can't overwrite them. Three sessions and 15 wins
        // satisfy the rule, and each test then breaks what it needs.
        UserManager.Instance.UserData!.Sessions = 3;
        StatisticsTracker.Instance.StatsData!.GamesWon = 15;
        InterstitialManager.Instance.Initialize();
        // The built-in rule: from session 1 and 15 wins, every win, 120 s after the last interstitial.
        RemoteConfig.Data._Ads = RC_Ads.GetDefault();
    }

    public void Dispose() => _Host.Dispose();

    /// <summary>A classic start that asks for an interstitial; the level becomes current once the callback ran.</summary>
    private void StartGame(LevelInfo? level = null) =>
        Dispatcher.Dispatch(new NewGame { BoardInfo = level ?? _Level, ShowInterstitial = true });

    private LevelInfo? Current => GameStore.Instance!.CurrentBoardInfo;

    private int Counted => InterstitialManager.Instance.Count;

    private void Advance(double seconds) => _Host.WallClock.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>
    /// Each refused case misses a single limit by one: 0 sessions, 14 wins, or 201 seconds against
    /// the 200 assumed at the start of a run.
    /// </summary>
    [Theory]
    // sessions, wins, seconds the rule asks for since the last interstitial -> shown
    [InlineData(3, 15, 120, true)]
    [InlineData(0, 15, 120, false)]
    [InlineData(3, 14, 120, false)]
    [InlineData(3, 15, 200, true)]
    [InlineData(3, 15, 201, false)]
    public void The_first_start_of_a_run_is_judged_on_the_sessions_the_wins_and_a_last_interstitial_200_seconds_back(
        int sessions, int wins, int seconds, bool shown)
    {
        UserManager.Instance.UserData!.Sessions = sessions;
        StatisticsTracker.Instance.StatsData!.GamesWon = wins;
        RemoteConfig.Data._Ads!.availability.interstitials.time = seconds;
        _Ads.Ready = true;

        StartGame();

        Assert.Equal(shown ? 1 : 0, _Ads.ShowRequests);
        // When the ad is shown the level is still waiting for it, so Current is null; a refusal
        // makes the level current at once.
        Assert.Equal(shown ? null : _Level, Current);
        // Holds for both outcomes: neither a refusal nor an ad that is still open moves the time
        // of the last interstitial.
        Assert.Equal(_RunStart - AdsObserver.FirstRunGapTicks, _Observer.LastInterstitialTicks);
    }

    [Fact]
    public void The_next_interstitial_counts_its_time_from_the_end_of_the_last_show()
    {
        _Ads.Ready = true;
        StartGame();
        Advance(30);
        _Ads.Close();
        _Host.Step();
        long closedAt = Clock.Now.Ticks;
        Assert.Equal(closedAt, _Observer.LastInterstitialTicks);

        // The ad is ready again, so a refusal below can only come from the rule.
        _Ads.Ready = true;
        // 119 seconds after closing is one short of 120, so level 38 starts without an ad. Counted
        // from the opening it would be 30 + 119 = 149 and the ad would show. One more second lets
        // the next start show its ad, which leaves level 39 waiting and 38 current.
        Advance(119);
        StartGame(new LevelInfo { BoardID = 38 });
        Advance(1);
        StartGame(new LevelInfo { BoardID = 39 });

        Assert.Equal(2, _Ads.ShowRequests);
        Assert.Equal(38, Current!.BoardID);
    }

    [Fact]
    public void A_shown_interstitial_is_counted_reported_and_waited_for_before_the_level_becomes_current()
    {
        _Ads.Ready = true;

        StartGame();
        // Several frames pass to show that the wait ends with the ad and not after a fixed number
        // of frames.
        _Host.Step(5);

        Assert.Null(Current);
        // The count goes up when the show starts, before the ad is closed.
        Assert.Equal(1, Counted);
        Assert.Equal(["ADS type:INTERSTITIAL"], _Analytics.Events);
        Assert.True(UserManager.Instance.ShouldShowAdMessage);

        _Ads.Close();
        _Host.Step();

        Assert.Same(_Level, Current);
        Assert.Equal(1, InterstitialManager.Instance.SessionCount);
        Assert.False(Routines.IsRunning(AdsObserver.ShowRoutine));
    }

    [Fact]
    public void A_second_start_while_the_ad_shows_goes_on_at_once_and_the_first_still_waits_for_its_ad()
    {
        var second = new LevelInfo { BoardID = 38 };
        _Ads.Ready = true;
        var completed = new List<string>();
        GameStore.Instance!.EmitChanges(new ShowInterstitial { OnComplete = () => completed.Add("first") });
        _Host.Step();

        // While one show is running, a further request completes at once and neither replaces nor
        // releases the first one's callback.
        GameStore.Instance.EmitChanges(new ShowInterstitial { OnComplete = () => completed.Add("second") });
        StartGame(second);

        Assert.Equal(["second"], completed);
        Assert.Same(second, Current);
        _Ads.Close();
        _Host.Step();
        Assert.Equal(["second", "first"], completed);
        Assert.Equal(1, Counted);
        Assert.Equal(1, _Ads.ShowRequests);
    }

    /// <summary>
    /// The first value picks the condition to break, the second is the log line expected. An empty
    /// line means the log is not checked.
    /// </summary>
    public static IEnumerable<object[]> PlayOnCases =>
    [
        ["rule refuses", ""],
        // The remote rule itself honours the settings' switch, before the show would.
        ["ads disabled", ""],
        ["no interstitial loaded", "[AdsHandler] I dont have an interstitial to show so let the player plays anyway"],
        ["show refused", "[AdsHandler] The interstitial did not open; the player plays on"],
    ];

    [Theory]
    [MemberData(nameof(PlayOnCases))]
    public void Without_a_show_the_game_goes_on_in_the_same_frame_with_nothing_counted(string reason, string logLine)
    {
        // Each reason turns off one condition and leaves the others good, so the outcome can be
        // traced to it.
        _Ads.Ready = reason != "no interstitial loaded";
        if (reason == "rule refuses")
            StatisticsTracker.Instance.StatsData!.GamesWon = 14;
        GameStore.Instance!.ConfigData.AdsDisabled = reason == "ads disabled";
        _Ads.StartsShow = reason != "show refused";
        // Without a show this time must stay as it was, or the player would wait out the interval
        // for an ad never seen.
        long lastBefore = _Observer.LastInterstitialTicks;

        StartGame();

        Assert.Same(_Level, Current);
        Assert.Equal(0, Counted);
        Assert.Empty(_Analytics.Events);
        Assert.False(UserManager.Instance.ShouldShowAdMessage);
        Assert.Equal(lastBefore, _Observer.LastInterstitialTicks);
        if (logLine.Length > 0)
            Assert.Contains(_Host.LogCapture.Entries, e => e.Message == logLine);
        Assert.False(Routines.IsRunning(AdsObserver.ShowRoutine));
    }

    [Fact]
    public void An_ad_that_fails_to_open_ends_the_wait_one_frame_after_the_show()
    {
        _Ads.Ready = true;
        // The show is accepted but no ad appears. Unlike a refused show, it is still counted, and
        // the level waits one frame.
        _Ads.Opens = false;

        StartGame();
        Assert.Null(Current);
        _Host.Step();

        Assert.Same(_Level, Current);
        Assert.Equal(1, Counted);
    }

    [Fact]
    public void Without_an_ads_manager_the_game_goes_on_at_once()
    {
        EngineObject.Destroy(_Ads.GameObject);
        // Gives the engine a frame to finish the destruction before the game starts.
        _Host.Step();

        StartGame();

        Assert.Same(_Level, Current);
    }

    [Fact]
    public void Other_actions_are_ignored_and_a_destroyed_observer_no_longer_listens()
    {
        _Ads.Ready = true;
        GameStore.Instance!.EmitChanges(new StartCountTime());
        Assert.Equal(0, _Ads.ShowRequests);

        EngineObject.Destroy(_Observer.GameObject);
        _Host.Step();
        bool completed = false;
        GameStore.Instance.EmitChanges(new ShowInterstitial { OnComplete = () => completed = true });

        // With no listener left nobody runs OnComplete, so a caller that waits for it depends on a
        // living observer.
        Assert.False(completed);
        Assert.Equal(0, _Ads.ShowRequests);
    }
}
