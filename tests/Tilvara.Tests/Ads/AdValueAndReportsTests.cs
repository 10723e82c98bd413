/*
 * Drives the ads through AdsWorld and checks what comes out beside them: the running ad value, the
 * status events, the ad-quality verdicts and the extras that bidding partners put on requests. A
 * test first scripts its units or installs local services and wrapper components, then starts the
 * manager and steps frames until an ad is ready. Results are read from the recording analytics,
 * the network's list of loads and the presenter. Services and wrappers have to be in place before
 * the start, because the first requests go out soon after it.
 */
using Engine;
using Palvex.Ads;
using Quenloft;
using Sdk;

namespace Quenloft.Tilvara.Tests.Ads;

/// <summary>The lifetime ad value, the ad status reporter, the ad-quality wrapper and the bidding partners' extras.</summary>
public sealed class AdValueAndReportsTests : IDisposable
{
    private readonly AdsWorld _World = new();

    public void Dispose() => _World.Dispose();

    private TestAds Ads => _World.Ads;

    [Fact]
    public void Paid_impressions_add_up_in_the_saved_lifetime_value_and_each_is_announced_with_its_format()
    {
        _World.Run(() =>
        {
            // An impression pays 1500 unless its unit has its own figure. The premium rewarded
            // unit pays 2500 and has an empty adapter name, which is to be announced as a null
            // network.
            Ads.Script.Default.PaidMicros = 1500;
            Ads.Unit("tilvara-rewarded-premium").PaidMicros = 2500;
            Ads.Unit("tilvara-rewarded-premium").AdapterClassName = "";
        });
        AdsManager ads = _World.Start(appOpen: false);
        var announced = new List<UserLVTChangedData>();
        _World.Run(() => ads.OnUserLVTChanged.AddListener(announced.Add));
        Assert.True(_World.StepUntil(() => ads.HasInterstitial() && ads.HasRewarded()));

        _World.Run(() => ads.ShowInterstitial());
        // The interstitial has to be closed before the rewarded ad can take the presenter.
        _World.Run(Ads.Presenter.Close);
        _World.Run(() => ads.ShowRewarded(null, null));

        // LVT is the running total, not the single payment: 1500 after the interstitial, then 1500
        // + 2500 = 4000 after the rewarded ad. The single payment is in ammount.
        Assert.Equal(new[] { (1500L, LVT_SOURCE.INTERSTITIAL, "PlaceholderAdapter"), (4000L, LVT_SOURCE.REWARDED, (string?)null) },
            announced.Select(a => (a.LVT, a.source, a.network)));
        Assert.Equal(("tilvara-rewarded-premium", 2500L, "USD", "Estimated"), (announced[1].adUnit, announced[1].ammount, announced[1].currency, announced[1].precision));
        // Loading the value afresh from its file shows that the total was saved and doesn't just
        // live in memory.
        Assert.Equal(4000, _World.Run(() => UserLVT.Load(UserLVT.FileName).LVT));
    }

    [Fact]
    public void The_reporter_sends_each_request_and_show_status_with_the_time_since_the_request()
    {
        _World.Run(() =>
        {
            // Interstitial reports are switched off here while the manager still runs
            // interstitials, so the empty list at the end shows that the switch works.
            new GameObject("Reporter").AddComponent<AdsManagerReporter>().ReportInterstitials = false;
            Ads.Unit("tilvara-banner-premium").Fill = false;
            Ads.Unit("tilvara-banner-premium").LatencySeconds = 2.5f;
            Ads.Unit("tilvara-banner-premium").ErrorMessage = "No fill";
        });
        AdsManager ads = _World.Start(interstitial: true, appOpen: false);
        Assert.True(_World.StepUntil(() => AdsManager.IsInitialized));
        _World.Host.Step(1);
        _World.Run(() => ads.RequestBanner(false));
        // The wait is longer than for a normal fill, since the premium unit takes 2.5 seconds to
        // fail before the second unit is even asked.
        Assert.True(_World.StepUntil(() => Banner.State == BannerState.Showing, 400));
        Assert.True(_World.StepUntil(ads.HasRewarded));
        _World.Run(() => ads.ShowRewarded(null, null));
        _World.Run(Ads.Presenter.Close);

        List<string> banner = _World.Events("BANNER_REQUEST_STATUS");
        Assert.Equal("BANNER_REQUEST_STATUS type:RESQUESTED", banner[0]);
        // The 2.5 seconds of latency appear in milliseconds; the pattern takes 2400 to 2599 to
        // leave room for frame steps.
        Assert.True(System.Text.RegularExpressions.Regex.IsMatch(banner[1], @"^BANNER_REQUEST_STATUS type:FAILED error:3 - No fill time_failed:2[45]\d\d$"), banner[1]);
        Assert.Equal("BANNER_REQUEST_STATUS type:RESQUESTED", banner[2]);
        // The time restarts with the second unit's own request. Counted from the start of the walk
        // it would be above 2400, not between 90 and 129.
        Assert.Matches(@"^BANNER_REQUEST_STATUS type:SUCCESS time_success:(9\d|1[0-2]\d)$", banner[3]);
        Assert.Equal(new[] { "type:STARTED", "type:FINISHED" },
            _World.Events("REWARDED_SHOW_STATUS").Select(e => e.Split(' ')[1]));
        Assert.Empty(_World.Events("INTERSTITIAL_"));
    }

    [Theory]
    [InlineData(AdVerdict.Blocked, false)]
    [InlineData(AdVerdict.Reported, true)]
    public void The_ad_quality_wrapper_watches_the_requested_unit_and_drops_a_blocked_interstitial_before_it_shows(AdVerdict verdict, bool shows)
    {
        var verification = new LocalAdVerification();
        _World.Run(() =>
        {
            // The service is installed before the wrapper is initialized and before the ads start,
            // so the wrapper is already watching when the first interstitial is requested.
            SdkServices.Current.AdVerification = verification;
            new GameObject("AdQuality").AddComponent<AppHarbrManager>().Initialize(new AppHarbrManager.AppHarbrInitParams(true, true, 15, true), true, true);
        });
        AdsManager ads = _World.Start(rewarded: false, appOpen: false);
        Assert.True(_World.StepUntil(ads.HasInterstitial));
        Assert.Contains((AdFormat.Interstitial, "tilvara-interstitial-premium"), verification.Watched);

        // The verdict is given after the ad has loaded, so it is the show call that has to look it
        // up. Blocked makes the call return false and drops the ad, leaving state None; Reported
        // lets it show.
        verification.Verdicts["tilvara-interstitial-premium"] = verdict;
        Assert.Equal(shows, _World.Run(ads.ShowInterstitial));
        Assert.Equal(shows ? InterstitialState.Showing : InterstitialState.None, _World.Run(ads.GetInterstitialState));
    }

    [Fact]
    public void A_failing_verification_call_becomes_keys_and_a_report_and_never_reaches_the_ads()
    {
        // The service fails with this message when called. The wrapper has to catch that, or the
        // failure would break the interstitial request it is hooked into.
        var verification = new LocalAdVerification { FailWith = "service down" };
        _World.Run(() =>
        {
            SdkServices.Current.AdVerification = verification;
            new GameObject("AdQuality").AddComponent<AppHarbrManager>().Initialize(null, true, true);
        });
        AdsManager ads = _World.Start(rewarded: false, appOpen: false);
        Assert.True(_World.StepUntil(ads.HasInterstitial));

        // The failure leaves two traces in analytics: a key naming the ad format, then an
        // exception report that carries the service's message.
        Assert.Contains("key app_harbr_ad_format=Interstitial", _World.Analytics.Calls);
        Assert.Contains("exception [AppHarbrManager] Failed to set watch to interstitial.Message: \nservice down", _World.Analytics.Calls);
        Assert.True(_World.Run(ads.ShowInterstitial));
    }

    [Fact]
    public void A_started_bidding_partner_puts_its_slot_on_banner_and_interstitial_requests_and_starts_once()
    {
        var bidding = new LocalHeaderBidding();
        _World.Run(() =>
        {
            SdkServices.Current.HeaderBidding = bidding;
            AmazonManager amazon = new GameObject("Amazon").AddComponent<AmazonManager>();
            amazon.Initialize();
            // The second call must be harmless: the partner counts one first start below.
            amazon.Initialize();
        });
        AdsManager ads = _World.Start(rewarded: false, appOpen: false);
        Assert.True(_World.StepUntil(ads.HasInterstitial));
        _World.Run(() => ads.RequestBanner(false));
        _World.Host.Step(2);

        Assert.Equal(1, bidding.FirstStarts);
        AmazonManager wrapper = _World.Run(() => AmazonManager.Instance);
        // The interstitial request carries the bare slot id, while the banner's extra merely
        // begins with its slot id, hence the looser check on the next line.
        Assert.Equal(wrapper.AmazonInterstitialSlotId, Ads.Network.Loads.First(l => l.Format == AdFormat.Interstitial).Request.Extras[AdMobBanner.BiddingSlotExtra]);
        Assert.StartsWith(wrapper.AmazonBannerPremiumSlotId, Ads.Network.Loads.First(l => l.Format == AdFormat.Banner).Request.Extras[AdMobBanner.BiddingSlotExtra]);
        Assert.Equal(wrapper.GetInterstitialID(true), wrapper.GetInterstitialID(false));
    }

    [Fact]
    public void The_second_bidding_partner_survives_scene_loads_so_its_start_still_counts()
    {
        _World.Run(() =>
        {
            PubMaticManager pubMatic = new GameObject("PubMatic").AddComponent<PubMaticManager>();
            pubMatic.Initialize();
            // The next scene is empty, so the manager can be found afterwards only if its object
            // outlived the scene it was made in.
            Scenes.Register("Next", _ => { });
            Scenes.LoadScene("Next");
        });
        // Gives the scene change frames to take place before the instance is looked up.
        _World.Host.Step(2);
        Assert.True(_World.Run(() => PubMaticManager.HasInstance && PubMaticManager.Instance.IsReady()));
    }
}
