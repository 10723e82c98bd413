using Engine;
using Palvex.Analytics;
using Palvex.Flux;

namespace Quenloft.Tilvara.Tests.Analytics;

/// <summary>The interstitial between games: the rule's inputs, every way a show ends, and the game's callback.</summary>
public sealed class AdsObserverTests : IDisposable
{
    private readonly HeadlessHost _Host = new(new HeadlessHostOptions { WallClockFollowsFrames = false });
    private readonly RecordingLogger _Analytics = new();
    private readonly List<(int Sessions, int Wins, long LastInterstitial)> _RuleCalls = new();
    private readonly List<string> _Music = new();
    private readonly LevelInfo _Level = new() { BoardID = 37 };
    private readonly ScriptedAdsManager _Ads;
    private readonly AdsObserver _Observer;
    private readonly long _RunStart;
    private bool _RuleAllows = true;
    private bool _AdsDisabled;

    public AdsObserverTests()
    {
        new AnalyticsManager(new AnalyticsEventDictionary(), new AnalyticsParamDictionary(), [_Analytics]).Initialize();
        var links = AdsObserverLinks.Current;
        links.CanShowInterstitial = (_, sessions, wins, last) =>
        {
            _RuleCalls.Add((sessions, wins, last));
            return _RuleAllows;
        };
        links.AdsDisabled = () => _AdsDisabled;
        links.OnAdStart = () => _Music.Add("muted");
        links.OnInstAdFinished = () => _Music.Add("restored");

        _ = UserManager.Instance;
        new GameObject("GameStore").AddComponent<GameStore>();
        _Ads = new GameObject("AdsManager").AddComponent<ScriptedAdsManager>();
        _Observer = new GameObject("AdsObserver").AddComponent<AdsObserver>();
        _RunStart = Clock.Now.Ticks;
        _Host.Step();
        UserManager.Instance.UserData!.Sessions = 3;
        StatisticsTracker.Instance.StatsData!.GamesWon = 15;
        InterstitialManager.Instance.Initialize();
    }

    public void Dispose() => _Host.Dispose();

    /// <summary>A classic start that asks for an interstitial; the level becomes current once the callback ran.</summary>
    private void StartGame(LevelInfo? level = null) =>
        Dispatcher.Dispatch(new NewGame { BoardInfo = level ?? _Level, ShowInterstitial = true });

    private LevelInfo? Current => GameStore.Instance!.CurrentBoardInfo;

    private int Counted => InterstitialManager.Instance.Count;

    [Fact]
    public void The_rule_hears_the_sessions_the_wins_and_a_last_interstitial_200_seconds_before_the_run_then_the_end_of_the_last_show()
    {
        _Ads.Ready = true;
        StartGame();
        _Host.WallClock.Advance(TimeSpan.FromSeconds(30));
        _Ads.Close();
        _Host.Step();
        long closedAt = Clock.Now.Ticks;
        StatisticsTracker.Instance.StatsData!.GamesWon = 16;
        StartGame();

        Assert.Equal(
            [(3, 15, _RunStart - 200 * TimeSpan.TicksPerSecond), (3, 16, closedAt)],
            _RuleCalls);
        Assert.Equal(closedAt, _Observer.LastInterstitialTicks);
    }

    [Fact]
    public void A_shown_interstitial_is_counted_reported_and_waited_for_before_the_level_becomes_current()
    {
        _Ads.Ready = true;

        StartGame();
        _Host.Step(5);

        Assert.Null(Current);
        Assert.Equal(1, Counted);
        Assert.Equal(["ADS type:INTERSTITIAL"], _Analytics.Events);
        Assert.True(UserManager.Instance.ShouldShowAdMessage);
        Assert.Equal(["muted"], _Music);

        _Ads.Close();
        _Host.Step();

        Assert.Same(_Level, Current);
        Assert.Equal(["muted", "restored"], _Music);
        Assert.Equal(1, InterstitialManager.Instance.SessionCounter);
    }

    [Fact]
    public void A_second_start_while_the_ad_shows_goes_on_at_once_and_the_first_still_waits_for_its_ad()
    {
        var second = new LevelInfo { BoardID = 38 };
        _Ads.Ready = true;
        var completed = new List<string>();
        GameStore.Instance!.EmitChanges(new ShowInterstitial { OnComplete = () => completed.Add("first") });
        _Host.Step();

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

    public static IEnumerable<object[]> PlayOnCases =>
    [
        ["rule refuses", "", ""],
        ["ads disabled", "[AdsHandler] Ads are disable", "muted restored"],
        ["no interstitial loaded", "[AdsHandler] I dont have an interstitial to show so let the player plays anyway", "muted restored"],
        ["show refused", "[AdsHandler] The interstitial did not open; the player plays on", "muted restored"],
    ];

    [Theory]
    [MemberData(nameof(PlayOnCases))]
    public void Without_a_show_the_game_goes_on_in_the_same_frame_with_nothing_counted(string reason, string logLine, string music)
    {
        _Ads.Ready = reason != "no interstitial loaded";
        _RuleAllows = reason != "rule refuses";
        _AdsDisabled = reason == "ads disabled";
        _Ads.StartsShow = reason != "show refused";
        long lastBefore = _Observer.LastInterstitialTicks;

        StartGame();

        Assert.Same(_Level, Current);
        Assert.Equal(0, Counted);
        Assert.Empty(_Analytics.Events);
        Assert.False(UserManager.Instance.ShouldShowAdMessage);
        Assert.Equal(lastBefore, _Observer.LastInterstitialTicks);
        Assert.Equal(music, string.Join(" ", _Music));
        if (logLine.Length > 0)
            Assert.Contains(_Host.LogCapture.Entries, e => e.Message == logLine);
        Assert.False(Routines.IsRunning(AdsObserver.ShowRoutine));
    }

    [Fact]
    public void An_ad_that_fails_to_open_ends_the_wait_one_frame_after_the_show()
    {
        _Ads.Ready = true;
        _Ads.Opens = false;

        StartGame();
        Assert.Null(Current);
        _Host.Step();

        Assert.Same(_Level, Current);
        Assert.Equal(1, Counted);
    }

    [Fact]
    public void Without_an_ads_manager_the_game_goes_on_at_once_without_asking_the_rule()
    {
        EngineObject.Destroy(_Ads.GameObject);
        _Host.Step();

        StartGame();

        Assert.Same(_Level, Current);
        Assert.Empty(_RuleCalls);
    }

    [Fact]
    public void Other_actions_are_ignored_and_a_destroyed_observer_no_longer_listens()
    {
        GameStore.Instance!.EmitChanges(new StartCountTime());
        Assert.Empty(_RuleCalls);

        EngineObject.Destroy(_Observer.GameObject);
        _Host.Step();
        bool completed = false;
        GameStore.Instance.EmitChanges(new ShowInterstitial { OnComplete = () => completed = true });

        Assert.False(completed);
        Assert.Empty(_RuleCalls);
    }
}
