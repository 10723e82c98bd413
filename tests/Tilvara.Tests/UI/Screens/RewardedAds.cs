using Engine;
using Palvex.Ads;
using Quenloft.Tilvara.Tests.Ads;

namespace Quenloft.Tilvara.Tests.UI.Screens;

/// <summary>
/// The ads manager as start-up makes it, over the test's ad network, with the music player a watched video pauses.
/// No video fills until the test readies one; the test ends the video shown.
/// </summary>
internal sealed class RewardedAds
{
    private readonly ScreenWorld _World;
    private readonly TestAds _Ads;

    private RewardedAds(ScreenWorld world, TestAds ads)
    {
        _World = world;
        _Ads = ads;
    }

    public static RewardedAds Install(ScreenWorld world)
    {
        var ads = world.Run(() => new TestAds());
        world.Run(() =>
        {
            ads.Script.Default.Fill = false;
            TestAds.StartManager();
            GameAudio.Build(name => AudioClip.Silent(name, 1f));
        });
        world.Host.Step(2);
        return new RewardedAds(world, ads);
    }

    /// <summary>A rewarded video is loaded and ready to show.</summary>
    public void MakeReady()
    {
        _World.Run(() => _Ads.Script.Default.Fill = true);
        Assert.True(_World.Host.StepUntil(() => _World.Run(() => AdsManager.Instance!.HasRewarded())), "a rewarded video loads");
    }

    /// <summary>The video being shown ends: watched to its end, or closed early.</summary>
    public void Finish(bool watchedToTheEnd)
    {
        _World.Run(() =>
        {
            _Ads.Script.Default.EarnsReward = watchedToTheEnd;
            _Ads.Presenter.Close();
        });
        _World.Host.StepSeconds(0.3f);
    }
}
