/*
 * Follows the app-open ad through loading, expiry, show and failure, with the other formats
 * switched off so that the load counts belong to it alone. Expiry depends on the wall clock, which
 * a test can set, while the delay after a show is stepped through in full. AppOpenAdvert keeps its
 * state statically, so it is read and called through the world's Run.
 */
using Palvex.Ads;
using Sdk;

namespace Quenloft.Tilvara.Tests.Ads;

/// <summary>The app-open format: its 4-hour expiry, its delay after a show, and what switches its updates off.</summary>
public sealed class AppOpenFormatTests : IDisposable
{
    private readonly AdsWorld _World = new();

    public void Dispose() => _World.Dispose();

    /// <summary>
    /// One unit in the cascade means one load per walk, so a second load proves a second walk.
    /// </summary>
    private AdsManager Start() => _World.Start(new AdCascade { AppOpenAds = "admob", AppOpenRequestDelaySec = 120 }, interstitial: false, rewarded: false, banner: false);

    private AppOpenAdState State => _World.Run(() => AppOpenAdvert.State);

    [Fact]
    public void A_loaded_ad_shows_until_just_before_four_hours_and_is_loaded_afresh_at_four_hours()
    {
        Start();
        Assert.True(_World.StepUntil(() => AppOpenAdvert.State == AppOpenAdState.Ready));
        DateTime expiry = _World.Run(() => AppOpenAdvert.ExpireTime);
        // The lower bound allows 0.001 hours, or 3.6 seconds, to have gone by since the ad was
        // loaded.
        Assert.InRange((expiry - _World.Run(() => Engine.Clock.Now)).TotalHours, 3.999, 4.0);

        // Two seconds are left. After the half-second step the ad is 1.5 seconds short of expiry
        // and kept; two seconds later it is half a second past it and replaced.
        _World.Run(() => _World.Host.WallClock.SetLocal(expiry - TimeSpan.FromSeconds(2)));
        _World.Host.StepSeconds(0.5f);
        Assert.Single(_World.Ads.Loads(AdFormat.AppOpen));
        _World.Host.StepSeconds(2f);
        Assert.Equal(2, _World.Ads.Loads(AdFormat.AppOpen).Count);
    }

    [Fact]
    public void After_a_shown_ad_closes_the_next_one_waits_for_the_delay_counted_from_the_show()
    {
        Start();
        Assert.True(_World.StepUntil(() => AppOpenAdvert.State == AppOpenAdState.Ready));
        _World.Run(AppOpenAdvert.Show);
        Assert.Equal((AppOpenAdState.Showing, AdFormat.AppOpen), (State, _World.Ads.Presenter.Showing!.Value));
        _World.Run(_World.Ads.Presenter.Close);
        Assert.Equal(AppOpenAdState.None, State);

        _World.Host.StepSeconds(119f);
        Assert.Single(_World.Ads.Loads(AdFormat.AppOpen));
        // 119 + 1.5 = 120.5 seconds, just over the 120-second request delay.
        _World.Host.StepSeconds(1.5f);
        Assert.Equal(2, _World.Ads.Loads(AdFormat.AppOpen).Count);
    }

    [Theory]
    [InlineData("no fill")]
    [InlineData("cannot show")]
    public void A_failed_walk_or_a_failed_show_switches_app_open_updates_off_for_the_run(string failure)
    {
        _World.Run(() =>
        {
            if (failure == "no fill")
                _World.Ads.Script.Default.Fill = false;
            else
                _World.Ads.Script.Default.CanShow = false;
        });
        AdsManager ads = Start();
        if (failure == "cannot show")
        {
            Assert.True(_World.StepUntil(() => AppOpenAdvert.State == AppOpenAdState.Ready));
            _World.Run(AppOpenAdvert.Show);
            Assert.Equal(AppOpenAdState.ShowFailed, State);
        }
        // Leaves the manager time for the walk to fail, or to notice the failed show, before the
        // loads are counted.
        _World.Host.StepSeconds(1f);
        int loads = _World.Ads.Loads(AdFormat.AppOpen).Count;

        Assert.False(ads._CanUpdateOpenAppAd);
        // 200 seconds are well beyond the 120-second delay, so an unchanged count means the format
        // is off and not merely waiting.
        _World.Host.StepSeconds(200f);
        Assert.Equal(loads, _World.Ads.Loads(AdFormat.AppOpen).Count);
    }

    [Fact]
    public void Show_without_any_request_does_nothing_and_destroy_drops_a_ready_ad()
    {
        // No manager has been started at this point, so Show has to cope with there being no ad.
        _World.Run(AppOpenAdvert.Show);
        Assert.Equal(AppOpenAdState.None, State);

        Start();
        Assert.True(_World.StepUntil(() => AppOpenAdvert.State == AppOpenAdState.Ready));
        _World.Run(AppOpenAdvert.Destroy);
        Assert.Equal(AppOpenAdState.None, State);
        _World.Run(AppOpenAdvert.Show);
        Assert.Equal(0, _World.Ads.Presenter.Shows);
    }
}
