using Engine;
using Palvex.Ads;

namespace Quenloft.Tilvara.Tests.App;

public sealed class AppOpenAndBannerTests : IDisposable
{
    private readonly ShellWorld _World = new();

    public void Dispose() => _World.Dispose();

    /// <summary>The next start is the player's third: the built-in cold-start rule allows the app-open ad from there.</summary>
    private void ThirdStart(bool adsDisabled = false) => _World.Run(() =>
    {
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

    private bool Loading => _World.Run(() => Routines.IsRunning(Bootstrapper.LoadRoutineName));

    [Fact]
    public void On_a_cold_start_a_ready_app_open_ad_is_shown_and_the_load_waits_while_it_shows()
    {
        ThirdStart();
        _World.Run(() => AppOpenAdvert.SetState(AppOpenAdState.Ready));
        _World.Boot();
        Assert.True(_World.Host.StepUntil(() => _World.Run(() => AppOpenAdvert.Shows) == 1));

        _World.Host.Step(30);
        Assert.True(Loading);
        _World.Run(() => AppOpenAdvert.SetState(AppOpenAdState.None));
        _World.Host.Step(2);
        Assert.False(Loading);
    }

    [Fact]
    public void An_app_open_ad_that_is_ready_only_after_the_splash_time_out_is_not_shown()
    {
        ThirdStart();
        _World.Boot();
        Assert.True(_World.Host.StepUntil(() => _World.LinesWith("opentime:") > 0));
        _World.Host.StepSeconds(6f);
        Assert.False(Loading);
        _World.Run(() => AppOpenAdvert.SetState(AppOpenAdState.Ready));
        _World.Host.Step(10);

        Assert.Equal(0, _World.Run(() => AppOpenAdvert.Shows));
        Assert.InRange(_World.LinesWith("state None opentime:"), 355, 362);
    }

    [Fact]
    public void A_failed_app_open_format_ends_the_splash_wait()
    {
        ThirdStart();
        _World.Run(() => AppOpenAdvert.SetState(AppOpenAdState.Failed));
        _World.BootToGameScene();
        _World.Host.Step(8);
        Assert.False(Loading);
        Assert.Equal(0, _World.LinesWith("opentime:"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void With_ads_disabled_or_before_the_third_start_no_app_open_ad_is_awaited(bool adsDisabled, bool firstStart)
    {
        if (!firstStart)
            ThirdStart(adsDisabled);
        _World.BootToGameScene();
        _World.Host.Step(8);
        Assert.False(Loading);
        Assert.Equal(0, _World.LinesWith("opentime:"));
    }

    [Fact]
    public void The_banner_check_asks_every_three_seconds_and_a_frame_and_never_while_a_banner_comes_or_shows()
    {
        _World.BootToGameScene();
        int Requests() => _World.Run(() => AdsManager.Instance!.BannerRequests);
        Assert.Equal(1, Requests());

        _World.Host.Step(180);
        Assert.Equal(1, Requests());
        _World.Host.Step(1);
        Assert.Equal(2, Requests());

        _World.Run(() => Banner.SetState(BannerState.Requesting));
        _World.Host.StepSeconds(6.1f);
        _World.Run(() => Banner.SetState(BannerState.Showing));
        _World.Host.StepSeconds(6.1f);
        Assert.Equal(2, Requests());
        _World.Run(() => Banner.SetState(BannerState.Failed));
        _World.Host.StepSeconds(3.1f);
        Assert.Equal(3, Requests());
    }

    [Theory]
    [InlineData(179, false)]
    [InlineData(181, true)]
    public void Returning_after_more_than_three_minutes_shows_a_ready_app_open_ad_half_a_second_later(int secondsAway, bool shown)
    {
        _World.Publish(new Dictionary<string, string>
        {
            [RemoteKeys.AppOpenAdSettings] = "{\"ColdStartMinSession\": 5, \"BackgroundMinSession\": 1, \"SplashTimeout\": 6}",
        });
        _World.BootToGameScene();
        _World.Run(() => AppOpenAdvert.SetState(AppOpenAdState.Ready));

        _World.Host.SetFocus(false);
        _World.Host.WallClock.Advance(TimeSpan.FromSeconds(secondsAway));
        _World.Host.SetFocus(true);
        _World.Host.StepSeconds(0.45f);
        Assert.Equal(0, _World.Run(() => AppOpenAdvert.Shows));
        _World.Host.StepSeconds(0.1f);

        Assert.Equal(shown ? 1 : 0, _World.Run(() => AppOpenAdvert.Shows));
    }

    [Fact]
    public void A_focus_gain_with_no_loss_before_it_shows_no_app_open_ad()
    {
        _World.Publish(new Dictionary<string, string>
        {
            [RemoteKeys.AppOpenAdSettings] = "{\"ColdStartMinSession\": 5, \"BackgroundMinSession\": 1, \"SplashTimeout\": 6}",
        });
        _World.BootToGameScene();
        _World.Run(() => AppOpenAdvert.SetState(AppOpenAdState.Ready));
        _World.Host.WallClock.Advance(TimeSpan.FromMinutes(10));

        // The window never reports a gain it did not lose first; the store is told directly.
        _World.Run(() => GameStore.Instance!.CallOnApplicationFocus(true));
        _World.Host.StepSeconds(1f);

        Assert.Equal(0, _World.Run(() => AppOpenAdvert.Shows));
    }
}
