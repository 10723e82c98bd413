/*
 * Checks the rules that decide whether an ad or an offer may be shown, given a session number, a
 * count of wins and, for interstitials, the time of the last one. The constructor prepares a world
 * with an initialised RemoteConfig and an AdsManager whose interstitial loading is off. The
 * interstitial rule does more than answer: it can also switch that loading on, which
 * LoadingAllowed reads back.
 */
using Engine;
using Palvex.Ads;
using Sdk;

namespace Quenloft.Tilvara.Tests.App;

public sealed class RemoteRulesTests : IDisposable
{
    private readonly ShellWorld _World = new();
    private RemoteConfig _Remote = null!;

    public RemoteRulesTests() => _World.Run(() =>
    {
        _Remote = EngineObject.Instantiate(ShellTemplates.RemoteConfig).GetComponent<RemoteConfig>()!;
        _Remote.Init();
        // Starts out false so that a later true can be put down to the rule under test.
        new GameObject("Ads").AddComponent<AdsManager>()._CanUpdateInterstitial = false;
    });

    public void Dispose() => _World.Dispose();

    private long SecondsAgo(int seconds) => _World.Run(() => Clock.Now.Ticks - seconds * TimeSpan.TicksPerSecond);

    /// <summary>
    /// The rule receives a moment in ticks, not a duration: 121 seconds becomes now minus
    /// 1,210,000,000. SecondsAgo calls Run inside this Run, so the world has to allow nesting.
    /// </summary>
    private bool Interstitial(RC_Ads? ads, int session, int wins, int secondsSinceLast) =>
        _World.Run(() => ads.CanShowInterstitial(session, wins, SecondsAgo(secondsSinceLast)));

    private bool LoadingAllowed => _World.Run(() => AdsManager.Instance!._CanUpdateInterstitial);

    /// <summary>
    /// Twelve wins come first because the flag has to be seen down before 13, which is 15 - 2,
    /// raises it; showing still waits for 15. The times lie one second either side of 120, and
    /// session 0 is refused even when wins and time suffice.
    /// </summary>
    [Fact]
    public void The_default_interstitial_rule_needs_fifteen_wins_and_two_minutes_and_lets_loading_start_two_wins_early()
    {
        Assert.False(Interstitial(null, 1, 12, 121));
        Assert.False(LoadingAllowed);
        Assert.False(Interstitial(null, 1, 13, 121));
        Assert.True(LoadingAllowed);
        Assert.False(Interstitial(null, 1, 14, 121));
        Assert.True(Interstitial(null, 1, 15, 121));
        Assert.False(Interstitial(null, 1, 15, 119));
        Assert.False(Interstitial(null, 0, 15, 121));
    }

    /// <summary>
    /// At 500 seconds the time limit is long past, so the count decides. 15 and 18 are multiples of
    /// 3 and also lie 0 and 3 past the fifteen-win threshold, so these rows fit either way of
    /// counting.
    /// </summary>
    [Theory]
    [InlineData(15, true)]
    [InlineData(16, false)]
    [InlineData(17, false)]
    [InlineData(18, true)]
    public void An_interval_of_three_shows_on_every_third_win(int wins, bool shown)
    {
        RC_Ads ads = RC_Ads.GetDefault();
        ads.availability.interstitials.interval = 3;
        Assert.Equal(shown, Interstitial(ads, 1, wins, 500));
    }

    [Fact]
    public void An_interval_of_zero_falls_back_to_the_default_record_and_minus_one_passes_every_count()
    {
        // The record's own minimum of 1 would let 5 wins through. The refusal shows that an
        // interval of 0 puts the default record, with its fifteen wins, in its place.
        RC_Ads zero = RC_Ads.GetDefault();
        zero.availability.interstitials.interval = 0;
        zero.availability.interstitials.availability_conditions.games_played = 1;
        Assert.False(Interstitial(zero, 1, 5, 500));

        RC_Ads every = RC_Ads.GetDefault();
        every.availability.interstitials.interval = -1;
        Assert.True(Interstitial(every, 1, 17, 500));
    }

    /// <summary>
    /// The 20 wins passed in are not enough: the rule also looks at the tracker's statistics, which
    /// hold no win until AddGameWon is called.
    /// </summary>
    [Fact]
    public void Show_after_first_needs_a_win_in_this_run()
    {
        RC_Ads ads = RC_Ads.GetDefault();
        ads.availability.interstitials.show_after_first = true;
        Assert.False(Interstitial(ads, 1, 20, 500));
        _World.Run(() => StatisticsTracker.Instance.StatsData!.AddGameWon(new BoardState { BoardID = 100 }));
        Assert.True(Interstitial(ads, 1, 20, 500));
    }

    /// <summary>
    /// The first "spring" would demand 100 wins and "Spring" would accept 1, so a pass at 3 wins
    /// and a refusal at 2 single out the third record. Its 10 seconds also replace the default two
    /// minutes.
    /// </summary>
    [Fact]
    public void The_last_campaign_that_matches_the_trimmed_campaign_name_exactly_sets_the_thresholds()
    {
        _World.Run(() => _Remote.SetAdjustCampaign("  spring  "));
        _World.Run(() => RemoteConfig.Data._AdjustCampaigns = new RC_AdjustCampaigns
        {
            campaign =
            {
                new Campaign { name = "spring", wins = 100, time = 0 },
                new Campaign { name = "Spring", wins = 1, time = 0 },
                new Campaign { name = "spring", wins = 3, time = 10 },
            },
        });

        Assert.True(Interstitial(null, 1, 3, 11));
        Assert.False(Interstitial(null, 1, 3, 9));
        Assert.False(Interstitial(null, 1, 2, 11));
        Assert.True(LoadingAllowed);
    }

    [Fact]
    public void A_campaign_name_without_a_campaign_list_installs_the_empty_list()
    {
        _World.Run(() =>
        {
            _Remote.SetAdjustCampaign("autumn");
            RemoteConfig.Data._AdjustCampaigns = null;
        });
        Assert.True(Interstitial(null, 1, 15, 500));
        Assert.Empty(_World.Run(() => RemoteConfig.AdjustCampaigns)!.campaign);
    }

    /// <summary>
    /// A negative ColdStartMinSession turns the ad off. Zero acts like the built-in minimum of 3:
    /// session 3 passes and 2 does not, whatever the background value says. Reaching the minimum
    /// exactly is enough, as in the last row.
    /// </summary>
    [Theory]
    [InlineData(-1, 3, 5, false)]
    [InlineData(0, 5, 3, true)]
    [InlineData(0, 5, 2, false)]
    [InlineData(2, 9, 2, true)]
    public void The_cold_start_rule(int coldStart, int background, int session, bool shown) =>
        Assert.Equal(shown, _World.Run(() => new RC_OpenAds { ColdStartMinSession = coldStart, BackgroundMinSession = background }.CanShowColdStartAOAD(session)));

    /// <summary>
    /// The last row reaches its background minimum of 2 and is still refused because
    /// ColdStartMinSession is 0, so this rule depends on both fields.
    /// </summary>
    [Theory]
    [InlineData(4, -2, 10, false)]
    [InlineData(4, 2, 2, true)]
    [InlineData(0, 2, 2, false)]
    public void The_return_from_background_rule(int coldStart, int background, int session, bool shown) =>
        Assert.Equal(shown, _World.Run(() => new RC_OpenAds { ColdStartMinSession = coldStart, BackgroundMinSession = background }.CanShowBackgroundAOAD(session)));

    [Fact]
    public void The_banner_rule_takes_the_default_for_a_record_without_its_parts()
    {
        Assert.True(_World.Run(() => new RC_Ads { availability = null! }.CanShowBanner(1, 0)));
        Assert.False(_World.Run(() => RC_Ads_Ext.CanShowBanner(null, 0, 0)));
    }

    [Fact]
    public void The_competitive_and_sign_in_offers_need_the_network()
    {
        var competitive = new RC_CompetitiveMode { session = 1, game_won = 2, enabled = true };
        Assert.True(_World.Run(() =>
        {
            InternetChecker.Create();
            return competitive.CanShow(1, 2) && RC_GoogleSignIn.GetDefault().CanShow(3, 20);
        }));
        _World.Reachability.Set(ReachabilityStatus.Offline);
        // Joined with "or" where the online check uses "and", so that each check covers both
        // offers: the same numbers show both online and neither offline.
        Assert.False(_World.Run(() => competitive.CanShow(1, 2) || RC_GoogleSignIn.GetDefault().CanShow(3, 20)));
        Assert.False(_World.Run(() => RC_CompetitiveMode_Ext.CanShow(null, 5, 50)));
    }
}
