/*
 * Follows the banner from RequestBanner through its walk over a premium and a plain unit to the
 * refresh that replaces it. The constructor has already started a manager with banners alone and
 * waited for it to initialize, so a test begins at the request. A walk takes the premium unit
 * first, and the load list shows its order. How long the result stays depends on how the walk
 * ended, and hiding the banner withdraws the wish to show it.
 */
using Palvex.Ads;
using Sdk;

namespace Quenloft.Tilvara.Tests.Ads;

/// <summary>The banner walk over its units, its two refresh timers and the banner's wish.</summary>
public sealed class BannerWalkTests : IDisposable
{
    private const string Premium = "tilvara-banner-premium";
    private const string Plain = "tilvara-banner";

    private readonly AdsWorld _World = new();
    private readonly AdsManager _Ads;

    public BannerWalkTests()
    {
        _Ads = _World.Start(interstitial: false, rewarded: false, appOpen: false);
        Assert.True(_World.StepUntil(() => AdsManager.IsInitialized));
    }

    public void Dispose() => _World.Dispose();

    private List<string> Loads => _World.Ads.Loads(AdFormat.Banner);

    private BannerState State => _World.Run(() => Banner.State);

    [Fact]
    public void The_premium_unit_fails_the_second_fills_and_after_the_premium_wait_a_fresh_walk_starts_from_the_premium_unit()
    {
        _World.Run(() => _World.Ads.Unit(Premium).Fill = false);
        _World.Run(() => _Ads.RequestBanner(false));
        Assert.True(_World.StepUntil(() => Banner.State == BannerState.Showing));
        _World.Host.Step(1);
        Assert.Equal(new[] { Premium, Plain }, Loads);
        Assert.Equal((Plain, "", 84f), _World.Run(() => (Banner.Current!.Code, Banner.ErrorCode, Banner.Size.Y)));
        Assert.True(_World.Ads.Presenter.BannerShowing);

        // The banner came from the plain unit, so it is taken down after 300 seconds to try the
        // premium one again: still up at 299.5, gone at 300.5.
        _World.Host.StepSeconds(299.5f);
        Assert.Equal(BannerState.Showing, State);
        _World.Host.StepSeconds(1f);
        Assert.Equal(BannerState.None, State);
        Assert.False(_World.Ads.Presenter.BannerShowing);
        // The new walk doesn't start at once: there is no load at 302.7 seconds, and one by 303.2.
        _World.Host.StepSeconds(2.2f);
        Assert.Equal(2, Loads.Count);
        _World.Host.StepSeconds(0.5f);
        // Just the first three loads are compared, as the walk may already have moved on to the
        // plain unit.
        Assert.Equal(new[] { Premium, Plain, Premium }, Loads.Take(3));
    }

    [Fact]
    public void A_walk_where_every_unit_fails_ends_failed_and_is_tried_again_63_seconds_later()
    {
        _World.Run(() => _World.Ads.Script.Default.Fill = false);
        _World.Run(() => _Ads.RequestBanner(false));
        Assert.True(_World.StepUntil(() => Banner.State == BannerState.Failed));
        Assert.Equal(2, Loads.Count);

        _World.Host.StepSeconds(62.5f);
        Assert.Equal(2, Loads.Count);
        // 62.5 seconds bring nothing and 63.5 a complete second walk over both units.
        _World.Host.StepSeconds(1f);
        Assert.Equal(new[] { Premium, Plain, Premium, Plain }, Loads);
    }

    [Fact]
    public void Two_requests_in_a_row_start_one_walk()
    {
        // Both calls come within one Run, with no frame between them, so the second has to see
        // that a walk is already asked for.
        _World.Run(() => { _Ads.RequestBanner(false); _Ads.RequestBanner(false); });
        Assert.True(_World.StepUntil(() => Banner.State == BannerState.Showing));
        Assert.Equal(new[] { Premium }, Loads);
    }

    [Fact]
    public void Hiding_the_banner_during_a_walk_lets_the_walk_end_without_showing()
    {
        _World.Run(() => _Ads.RequestBanner(false));
        // One frame lets the walk begin before the banner is hidden; the answer to its request
        // then arrives with nobody wanting a banner.
        _World.Host.Step(1);
        _World.Run(_Ads.HideBanner);
        _World.Host.StepSeconds(1f);
        Assert.NotEqual(BannerState.Showing, State);
        Assert.False(_World.Ads.Presenter.BannerShowing);
        Assert.Equal(0f, _World.Run(() => Banner.Size.Y));
    }

    [Fact]
    public void A_banner_shown_for_more_than_45_minutes_is_replaced()
    {
        _World.Run(() => _Ads.RequestBanner(false));
        Assert.True(_World.StepUntil(() => Banner.State == BannerState.Showing));
        // The jump moves the wall clock alone, so it is the age of the banner that triggers the
        // reload and not the stepped time.
        _World.Host.WallClock.Advance(TimeSpan.FromMinutes(46));
        _World.Host.StepSeconds(1f);
        Assert.Equal(2, Loads.Count);
        Assert.Equal(BannerState.Showing, State);
    }
}
