/*
 * Runs the whole game shell with scripted ad units to test when app-open ads and banners are
 * loaded and shown. Tests prepare saved data, unit scripts or published settings first and boot
 * the shell afterwards, since the start-up reads them. They then step frames or seconds and look
 * at the loading routine, the ad presenter and the logged lines. Game state is read and changed
 * inside `_World.Run`. Time away from the game is simulated with the host's wall clock, whereas
 * waits inside the game need stepped frames.
 */
using Engine;
using Palvex.Ads;
using Sdk;

namespace Quenloft.Tilvara.Tests.App;

public sealed class AppOpenAndBannerTests : IDisposable
{
    private readonly ShellWorld _World = new();

    public void Dispose() => _World.Dispose();

    /// <summary>The next start is the player's third: the built-in cold-start rule allows the app-open ad from there.</summary>
    private void ThirdStart(bool adsDisabled = false) => _World.Run(() =>
    {
        // Two sessions are stored so that the boot that follows counts as the third. This has to
        // be saved before the boot.
        UserData user = UserData.Load(UserData.FileName);
        user._Sessions = 2;
        user.Save();
        if (adsDisabled)
        {
            ConfigData settings = ConfigData.Load(Constants.Data.ConfigDataFileName);
            settings.Initialize();
            settings.AdsDisabled = true;
            settings.Save();
        }
    });

    /// <summary>
    /// Tells by the routine's name whether the start-up load is still running, which is how the
    /// tests see that the splash is being held.
    /// </summary>
    private bool Loading => _World.Run(() => Routines.IsRunning(Bootstrapper.LoadRoutineName));

    private int AppOpenShows => _World.Run(() => _World.Ads.Presenter.Shows);

    /// <summary>
    /// The script of the one app-open unit. Tests change its fill, latency or readiness to show
    /// before booting, so the first load already follows it.
    /// </summary>
    private AdUnitScript AppOpenUnit => _World.Ads.Unit("tilvara-app-open");

    [Fact]
    public void On_a_cold_start_a_ready_app_open_ad_is_shown_and_the_load_waits_while_it_shows()
    {
        ThirdStart();
        _World.Boot();
        // `StepUntil` returns false when the condition is not met within its limit, so the
        // assertion fails instead of waiting forever.
        Assert.True(_World.Host.StepUntil(() => _World.Run(() => _World.Ads.Presenter.Showing) == Sdk.AdFormat.AppOpen));

        // Thirty frames with the ad open must not end the load; closing it must, within two
        // frames.
        _World.Host.Step(30);
        Assert.True(Loading);
        _World.Run(() => _World.Ads.Presenter.Close());
        _World.Host.Step(2);
        Assert.False(Loading);
        Assert.Equal(AppOpenAdState.None, _World.Run(() => AppOpenAdvert.State));
    }

    [Fact]
    public void An_app_open_ad_that_is_ready_only_after_the_splash_time_out_is_not_shown()
    {
        ThirdStart();
        // Seven seconds is longer than the splash waits, so the load ends first and the ad becomes
        // ready afterwards.
        _World.Run(() => AppOpenUnit.LatencySeconds = 7f);
        _World.Boot();
        Assert.True(_World.Host.StepUntil(() => _World.LinesWith("opentime:") > 0));
        _World.Host.StepSeconds(6f);
        Assert.False(Loading);
        Assert.True(_World.Host.StepUntil(() => _World.Run(() => AppOpenAdvert.State) == AppOpenAdState.Ready));
        // Gives a late ad ten frames in which it could wrongly appear before the shows are
        // counted.
        _World.Host.Step(10);

        Assert.Equal(0, AppOpenShows);
        // The line is logged about once a frame while the ad is awaited: six seconds at sixty
        // frames come to 360. The range leaves a few frames of room on either side.
        Assert.InRange(_World.LinesWith("opentime:"), 355, 362);
    }

    [Fact]
    public void A_failed_app_open_walk_ends_the_splash_wait_at_once()
    {
        ThirdStart();
        _World.Run(() => AppOpenUnit.Fill = false);
        _World.Boot();
        Assert.True(_World.Host.StepUntil(() => _World.LinesWith("opentime:") > 0));
        // At sixty frames a second 120 frames are two seconds, far less than the six or so of the
        // time-out, so only the failed load can have ended the wait.
        Assert.True(_World.Host.StepUntil(() => !Loading, 120), "the load goes on well before the splash time-out");
        Assert.Equal(0, AppOpenShows);
    }

    [Fact]
    public void An_app_open_ad_that_cannot_show_fails_instead_of_holding_the_start_up()
    {
        ThirdStart();
        // The ad loads normally but refuses to open, so the failure comes at the show and not at
        // the load.
        _World.Run(() => AppOpenUnit.CanShow = false);
        _World.Boot();
        Assert.True(_World.Host.StepUntil(() => _World.Run(() => AppOpenAdvert.State) == AppOpenAdState.ShowFailed));
        Assert.True(_World.Host.StepUntil(() => !Loading, 10));
        Assert.Equal(1, _World.LinesWith("App open ad is not ready yet."));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void With_ads_disabled_or_before_the_third_start_no_app_open_ad_is_awaited(bool adsDisabled, bool firstStart)
    {
        // On a first start no session data is written, so `adsDisabled` has an effect only in the
        // case that is not a first start.
        if (!firstStart)
            ThirdStart(adsDisabled);
        _World.BootToGameScene();
        _World.Host.Step(8);
        Assert.False(Loading);
        // No such line means the wait was never entered, and the empty list below means the ad was
        // not even requested.
        Assert.Equal(0, _World.LinesWith("opentime:"));
        Assert.Empty(_World.Run(() => _World.Ads.Loads(Sdk.AdFormat.AppOpen)));
    }

    [Fact]
    public void The_banner_check_asks_every_three_seconds_and_a_frame_while_no_banner_fills_and_stops_once_one_shows()
    {
        _World.Run(() => _World.Ads.Script.Default.Fill = false);
        _World.BootToGameScene();
        // Counts walks by the loads of a single unit, which each walk asks for once. Counting all
        // banner loads would include the other units tried in the same walk.
        int Walks() => _World.Run(() => _World.Ads.Loads(Sdk.AdFormat.Banner).Count(unit => unit == "tilvara-banner-premium"));
        Assert.True(_World.Host.StepUntil(() => Walks() == 1));

        // After 170 frames the three seconds, 180 frames, are not yet over. The second walk must
        // then come within the next thirty.
        _World.Host.Step(170);
        Assert.Equal(1, Walks());
        Assert.True(_World.Host.StepUntil(() => Walks() == 2, 30));

        _World.Run(() => _World.Ads.Script.Default.Fill = true);
        Assert.True(_World.Host.StepUntil(() => _World.Run(() => Banner.State) == BannerState.Showing, 400));
        int shown = Walks();
        // Nine seconds would hold about three more checks, so an unchanged count shows that the
        // asking has stopped.
        _World.Host.StepSeconds(9f);
        Assert.Equal(shown, Walks());
        Assert.True(_World.Run(() => _World.Ads.Presenter.BannerShowing));
        Assert.Equal(_World.Ads.Presenter.BannerHeight, _World.Run(() => Banner.Size.Y));
    }

    /// <summary>Boots with app-open ads allowed only on return from the background, and has one loaded.</summary>
    private void BootWithReadyAppOpenAd()
    {
        // A cold-start minimum of 5 keeps the ad from showing during this first start, while a
        // background minimum of 1 already allows it on return. It is published before the boot so
        // that the start-up uses it.
        _World.Publish(new Dictionary<string, string>
        {
            [RemoteKeys.AppOpenAdSettings] = "{\"ColdStartMinSession\": 5, \"BackgroundMinSession\": 1, \"SplashTimeout\": 6}",
        });
        _World.BootToGameScene();
        // Switches on the updating of the app-open ad, after which the loop below waits until one
        // is ready.
        _World.Run(() => AdsManager.Instance!.ToggleOpenAppAdUpdate(true));
        Assert.True(_World.Host.StepUntil(() => _World.Run(() => AppOpenAdvert.State) == AppOpenAdState.Ready));
    }

    [Theory]
    [InlineData(179, false)]
    [InlineData(181, true)]
    public void Returning_after_more_than_three_minutes_shows_a_ready_app_open_ad_half_a_second_later(int secondsAway, bool shown)
    {
        BootWithReadyAppOpenAd();

        _World.Host.SetFocus(false);
        // Only the wall clock moves while the focus is lost; no frames are stepped. The two cases
        // lie one second on either side of the 180-second limit.
        _World.Host.WallClock.Advance(TimeSpan.FromSeconds(secondsAway));
        _World.Host.SetFocus(true);
        // At 0.45 seconds nothing may show yet in either case. The further 0.1 brings the total to
        // 0.55, just past the half-second delay.
        _World.Host.StepSeconds(0.45f);
        Assert.Equal(0, AppOpenShows);
        _World.Host.StepSeconds(0.1f);

        Assert.Equal(shown ? 1 : 0, AppOpenShows);
    }

    [Fact]
    public void A_focus_gain_with_no_loss_before_it_shows_no_app_open_ad()
    {
        BootWithReadyAppOpenAd();
        // Ten minutes is well over the limit, so only the missing focus loss can be what keeps the
        // ad from showing.
        _World.Host.WallClock.Advance(TimeSpan.FromMinutes(10));

        // The window never reports a gain it did not lose first; the store is told directly.
        _World.Run(() => GameStore.Instance!.CallOnApplicationFocus(true));
        // One second is twice the usual delay before the show, so an ad that was going to appear
        // would have done so by now.
        _World.Host.StepSeconds(1f);

        Assert.Equal(0, AppOpenShows);
    }
}
