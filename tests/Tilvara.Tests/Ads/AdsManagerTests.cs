/*
 * Runs the real AdsManager against a scripted network and follows interstitial and rewarded ads
 * from request to close, along with changes of cascade. The manager works in turns a quarter of a
 * second apart, so tests step 0.26 or 0.3 seconds to be sure that one turn has passed. They count
 * the network's loads to see whether a request was made and read the state of the format to see
 * how it ended. World state is read and changed inside Run. Ages of ads follow the wall clock,
 * which a test can move without stepping through the time.
 */
using Engine;
using Palvex.Ads;
using Sdk;

namespace Quenloft.Tilvara.Tests.Ads;

/// <summary>The update loop, the cascade walks and the interstitial and rewarded formats over a scripted network.</summary>
public sealed class AdsManagerTests : IDisposable
{
    private readonly AdsWorld _World = new();

    public void Dispose() => _World.Dispose();

    private TestAds Ads => _World.Ads;

    /// <summary>
    /// These are the codes the network sees. A cascade names its units by keys such as
    /// admob_premium, which the manager maps to these codes.
    /// </summary>
    private const string PremiumInterstitial = "tilvara-interstitial-premium";
    /// <summary>
    /// Inside this class the constant hides the type of the same name, so the type is written as
    /// Palvex.Ads.Interstitial below.
    /// </summary>
    private const string Interstitial = "tilvara-interstitial";
    private const string PremiumRewarded = "tilvara-rewarded-premium";

    [Fact]
    public void The_first_turn_only_builds_the_lists_and_each_later_turn_serves_interstitial_rewarded_then_app_open_every_quarter_second()
    {
        _World.Start();
        int frames = 0;
        // The condition is checked once a frame, so the counter holds the number of frames until
        // the first load.
        Assert.True(_World.Host.StepUntil(() => { frames++; return Ads.Network.Loads.Count > 0; }, 60));

        // A quarter second is 15 frames at 60 a second, with one frame of tolerance on either
        // side. A load in the very first turn would come far earlier and fail here.
        Assert.InRange(frames, 14, 16);
        Assert.Equal(new[] { AdFormat.Interstitial, AdFormat.Rewarded, AdFormat.AppOpen }, Ads.Network.Loads.Select(l => l.Format));
        Assert.Equal(new[] { PremiumInterstitial }, Ads.Loads(AdFormat.Interstitial));
    }

    [Fact]
    public void A_walk_tries_the_units_in_cascade_order_until_one_fills_and_a_later_request_clears_the_first_error()
    {
        _World.Run(() => { Ads.Unit(PremiumInterstitial).Fill = false; Ads.Unit(PremiumInterstitial).ErrorMessage = "No fill"; });
        _World.Start();
        // RequestFailed is a passing state between two units of one walk, so the error has to be
        // read here, before the next unit is requested and clears it.
        Assert.True(_World.StepUntil(() => Palvex.Ads.Interstitial.State == InterstitialState.RequestFailed));
        Assert.Equal(("3", "No fill"), _World.Run(() => (Palvex.Ads.Interstitial.ErrorCode, Palvex.Ads.Interstitial.ErrorMessage)));

        Assert.True(_World.StepUntil(() => Palvex.Ads.Interstitial.State == InterstitialState.Ready));
        Assert.Equal(new[] { PremiumInterstitial, Interstitial }, Ads.Loads(AdFormat.Interstitial));
        // The second unit is now current and the error code of the first is gone, so a ready ad
        // doesn't carry a stale error.
        Assert.Equal((Interstitial, ""), _World.Run(() => (Palvex.Ads.Interstitial.Current!.Code, Palvex.Ads.Interstitial.ErrorCode)));
    }

    [Fact]
    public void When_every_unit_fails_the_format_fails_and_is_walked_again_only_after_its_delay()
    {
        _World.Run(() => Ads.Script.Default.Fill = false);
        _World.Start(new AdCascade { Interstitials = "admob_premium,admob", InterstitialDelaySec = 40 }, rewarded: false, appOpen: false);
        Assert.True(_World.StepUntil(() => Palvex.Ads.Interstitial.State == InterstitialState.Failed));
        // Failed comes only after the whole list has been tried: two units, two loads.
        Assert.Equal(2, Ads.Loads(AdFormat.Interstitial).Count);

        _World.Host.StepSeconds(39f);
        Assert.Equal(2, Ads.Loads(AdFormat.Interstitial).Count);
        // That makes 40.5 seconds since the failure, just past the 40-second delay, and the new
        // walk asks both units again: 2 + 2 = 4 loads.
        _World.Host.StepSeconds(1.5f);
        Assert.Equal(4, Ads.Loads(AdFormat.Interstitial).Count);
    }

    [Fact]
    public void A_ready_interstitial_is_kept_for_45_minutes_and_then_loaded_afresh()
    {
        _World.Start(rewarded: false, appOpen: false);
        Assert.True(_World.StepUntil(() => Palvex.Ads.Interstitial.State == InterstitialState.Ready));
        long requested = _World.Run(() => Palvex.Ads.Interstitial.LastRequestTime);

        // LastRequestTime is in ticks, so the clock can be set to exactly 44 minutes 59 seconds
        // after the request. With the 0.3-second step, which covers one turn, the ad is 44:59.3
        // old and must be kept.
        _World.Run(() => _World.Host.WallClock.SetLocal(new DateTime(requested + TimeSpan.FromMinutes(45).Ticks - TimeSpan.TicksPerSecond)));
        _World.Host.StepSeconds(0.3f);
        Assert.Single(Ads.Loads(AdFormat.Interstitial));

        // One second more and another step bring the age to about 45:00.6, past the limit, so the
        // next turn loads a second ad.
        _World.Host.WallClock.Advance(TimeSpan.FromSeconds(1));
        _World.Host.StepSeconds(0.3f);
        Assert.Equal(2, Ads.Loads(AdFormat.Interstitial).Count);
    }

    [Fact]
    public void A_shown_interstitial_covers_the_game_until_closed_and_the_next_one_is_requested_at_the_next_turn()
    {
        AdsManager ads = _World.Start(rewarded: false, appOpen: false);
        Assert.True(_World.StepUntil(() => ads.HasInterstitial()));

        Assert.True(_World.Run(ads.ShowInterstitial));
        Assert.Equal((InterstitialState.Showing, AdFormat.Interstitial), _World.Run(() => (ads.GetInterstitialState(), Ads.Presenter.Showing!.Value)));
        // A second show while the ad is up is refused and leaves the first one alone.
        Assert.False(_World.Run(ads.ShowInterstitial));
        // Two seconds hold about eight turns, and none of them may request an ad while this one is
        // showing.
        _World.Host.StepSeconds(2f);
        Assert.Single(Ads.Loads(AdFormat.Interstitial));

        _World.Run(Ads.Presenter.Close);
        Assert.Equal(InterstitialState.None, _World.Run(ads.GetInterstitialState));
        _World.Host.StepSeconds(0.26f);
        Assert.Equal(2, Ads.Loads(AdFormat.Interstitial).Count);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void An_interstitial_that_cannot_show_or_fails_to_show_is_no_show(bool canShow, bool showFails)
    {
        // The two cases fail at different points. With CanShow false the call itself returns false
        // and the ad stays Ready; with ShowFails the call returns true and the failure comes
        // afterwards, leaving ShowFailed.
        _World.Run(() => { Ads.Script.Default.CanShow = canShow; Ads.Script.Default.ShowFails = showFails; });
        AdsManager ads = _World.Start(rewarded: false, appOpen: false);
        Assert.True(_World.StepUntil(() => ads.HasInterstitial()));

        bool started = _World.Run(ads.ShowInterstitial);
        _World.Host.Step(2);

        Assert.Equal(canShow, started);
        Assert.Null(Ads.Presenter.Showing);
        Assert.Equal(canShow ? InterstitialState.ShowFailed : InterstitialState.Ready, _World.Run(ads.GetInterstitialState));
    }

    [Fact]
    public void A_rewarded_ad_gives_one_reward_as_it_closes_and_the_next_one_is_walked_at_once()
    {
        AdsManager ads = _World.Start(interstitial: false, appOpen: false);
        Assert.True(_World.StepUntil(ads.HasRewarded));
        int rewards = 0, cancels = 0;

        _World.Run(() => ads.ShowRewarded(() => rewards++, () => cancels++));
        _World.Host.StepSeconds(1f);
        // The ad has been up for a second and no reward has been given yet: the game gets it after
        // the close, not while the ad covers it.
        Assert.Equal((0, RewardedState.Showing), (rewards, _World.Run(ads.GetRewardedState)));
        _World.Run(Ads.Presenter.Close);
        // One turn after the close is enough both to deliver the reward and to request the next
        // ad.
        _World.Host.StepSeconds(0.26f);

        Assert.Equal((1, 0), (rewards, cancels));
        Assert.False(_World.Run(() => Palvex.Ads.Rewarded.HasRewarded));
        Assert.Equal(2, Ads.Loads(AdFormat.Rewarded).Count);
        // Waits on to catch a second reward or a late cancel, since a close that follows a reward
        // must not count as a cancel.
        _World.Host.StepSeconds(2f);
        Assert.Equal((1, 0), (rewards, cancels));
    }

    [Fact]
    public void A_rewarded_ad_closed_without_its_reward_calls_the_cancel_callback_once()
    {
        // The ad now closes without earning anything, which is the one thing that separates this
        // case from the rewarded one above.
        _World.Run(() => Ads.Script.Default.EarnsReward = false);
        AdsManager ads = _World.Start(interstitial: false, appOpen: false);
        Assert.True(_World.StepUntil(ads.HasRewarded));
        int rewards = 0, cancels = 0;
        _World.Run(() => ads.ShowRewarded(() => rewards++, () => cancels++));
        _World.Run(Ads.Presenter.Close);
        _World.Host.StepSeconds(2f);

        Assert.Equal((0, 1), (rewards, cancels));
        // A cancelled ad is used up like a rewarded one, so a second load follows.
        Assert.Equal(2, Ads.Loads(AdFormat.Rewarded).Count);
    }

    [Fact]
    public void A_close_after_a_reward_the_manager_already_claimed_is_no_cancel()
    {
        AdsManager ads = _World.Start(interstitial: false, appOpen: false);
        Assert.True(_World.StepUntil(ads.HasRewarded));
        int rewards = 0, cancels = 0;
        _World.Run(() => ads.ShowRewarded(() => rewards++, () => cancels++));
        Palvex.Ads.Rewarded unit = _World.Run(() => Palvex.Ads.Rewarded.Current!);

        // The unit's own callbacks are called directly to force an order the presenter doesn't
        // give: reward, then a manager turn that claims it, then the close. By the time of the
        // close the reward is no longer pending, and it still mustn't be taken for a cancel.
        _World.Run(unit.OnRewarded);
        _World.Host.StepSeconds(0.26f);
        Assert.Equal(1, rewards);
        _World.Run(unit.OnClosed);
        _World.Host.StepSeconds(1f);

        Assert.Equal((1, 0), (rewards, cancels));
        Assert.NotEqual(RewardedState.Canceled, _World.Run(ads.GetRewardedState));
    }

    [Fact]
    public void Showing_a_rewarded_ad_while_none_is_ready_does_nothing()
    {
        // With five seconds of latency the ad is still loading when the show is tried after one
        // second.
        _World.Run(() => Ads.Script.Default.LatencySeconds = 5f);
        AdsManager ads = _World.Start(interstitial: false, appOpen: false);
        _World.Host.StepSeconds(1f);
        int calls = 0;
        // Both callbacks raise the same counter, so zero means that neither the reward nor the
        // cancel was called.
        _World.Run(() => ads.ShowRewarded(() => calls++, () => calls++));
        _World.Host.StepSeconds(1f);
        Assert.Equal((0, 0, RewardedState.Requesting), (calls, Ads.Presenter.Shows, _World.Run(ads.GetRewardedState)));
    }

    /// <summary>
    /// Keys are lower-cased, so ADMOB matches and a repeated unit stays in twice; an unknown key is
    /// dropped. Spaces aren't trimmed, so a leading one makes the key match nothing.
    /// </summary>
    public static TheoryData<string, string[]> CascadeTexts => new()
    {
        { "admob_premium,admob", new[] { "admob_premium", "admob" } },
        { "ADMOB,admob,nosuchunit", new[] { "admob", "admob" } },
        { " admob", Array.Empty<string>() },
        { "", Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(CascadeTexts))]
    public void The_cascade_text_picks_units_by_key_lower_cased_untrimmed_in_its_own_order(string text, string[] units)
    {
        AdsManager ads = _World.Start(new AdCascade { Interstitials = text, Banners = "admob" });
        _World.Host.Step(2);
        Assert.Equal(units, _World.Run(() => ads.InterstitialCascade.ToArray()));
    }

    [Fact]
    public void A_cascade_with_the_same_units_is_ignored_and_a_new_one_takes_effect_at_the_next_turn()
    {
        AdsManager ads = _World.Start(null, rewarded: false, appOpen: false);
        _World.Host.Step(2);
        _World.Run(() => ads.UpdateAdCascade(new AdCascade { Banners = "admob_premium,admob", Interstitials = "admob_premium,admob", Rewarded = "admob_premium,admob", AppOpenAds = "admob", InterstitialDelaySec = 99 }));
        _World.Run(() => ads.UpdateAdCascade(new AdCascade()));
        Assert.Equal(2, _World.Run(() => ads.InterstitialCascade.Count));

        _World.Run(() => ads.UpdateAdCascade(new AdCascade { Interstitials = "admob" }));
        Assert.Equal(2, _World.Run(() => ads.InterstitialCascade.Count));
        // An update isn't applied when it is handed over: the count above is still 2, and the turn
        // within this step swaps the list.
        _World.Host.StepSeconds(0.26f);
        Assert.Equal(new[] { "admob" }, _World.Run(() => ads.InterstitialCascade.ToArray()));
    }

    [Fact]
    public void A_cascade_handed_over_while_consent_is_pending_is_kept_when_the_ads_start()
    {
        _World.Run(() => Ads.ConsentRequired = true);
        // The start gets one cascade and the update below another while the ads wait for consent.
        // If the later start went back to the first, the list would not be the single admob unit.
        AdsManager ads = _World.Start(AdUnitTables.Fallback(), consentEnabled: true);
        Assert.True(_World.StepUntil(() => Ads.ConsentForm.IsShowing));
        _World.Run(() => ads.UpdateAdCascade(new AdCascade { Interstitials = "admob", Rewarded = "admob" }));

        _World.Run(() => Ads.ConsentForm.Answer(true));
        Assert.True(_World.StepUntil(() => AdsManager.IsInitialized));
        Assert.Equal(new[] { "admob" }, _World.Run(() => ads.InterstitialCascade.ToArray()));
    }

    [Fact]
    public void An_ad_free_player_loads_no_ad_at_all()
    {
        AdsManager ads = _World.Start(adFree: true);
        // An ad-free player still gets through initialization; what is held back is the loading.
        Assert.True(_World.StepUntil(() => AdsManager.IsInitialized));
        // Even a banner asked for directly must load nothing, and the three seconds after it give
        // the other formats about twelve turns to misbehave.
        _World.Run(() => ads.RequestBanner(false));
        _World.Host.StepSeconds(3f);
        Assert.Empty(Ads.Network.Loads);
        Assert.False(_World.Run(ads.HasRewarded));
    }
}
