using Engine;
using Palvex.Ads;
using Quenloft.Tilvara.Tests.Ads;
using Sdk;

namespace Quenloft.Tilvara.Tests.UI.Screens;

/// <summary>
/// The ads manager as start-up makes it, over the test's scripted network, with the music player a watched video
/// pauses; no video fills until a test readies one, and the test plays the player's part when it ends.
/// </summary>
internal sealed class RewardedAds
{
    private readonly ScreenWorld _World;
    private readonly TestAds _Ads;
    private AdsManager? _Manager;

    private RewardedAds(ScreenWorld world, TestAds ads)
    {
        _World = world;
        _Ads = ads;
    }

    public static RewardedAds Install(ScreenWorld world)
    {
        var ads = world.Run(() => new TestAds());
        world.Run(() => GameAudio.Build(name => AudioClip.Silent(name, 1f)));
        world.Host.Step(2);
        return new RewardedAds(world, ads);
    }

    /// <summary>A rewarded video is loaded and ready to show.</summary>
    public void MakeReady()
    {
        _Manager = _World.Run(() => TestAds.StartManager(banner: false, interstitial: false, appOpen: false));
        Assert.True(_World.Host.StepUntil(() => _World.Run(() => _Manager.HasRewarded()), 600), "a rewarded video fills");
    }

    /// <summary>The video being shown ends: watched to its end, or closed early.</summary>
    public void Finish(bool watchedToTheEnd)
    {
        Assert.Equal(AdFormat.Rewarded, _Ads.Presenter.Showing);
        if (!watchedToTheEnd)
            _Ads.Script.Default.EarnsReward = false;
        foreach (AdUnitScript unit in _Ads.Script.Units.Values)
            unit.EarnsReward = watchedToTheEnd;
        _World.Run(_Ads.Presenter.Close);
        // The manager hands the outcome over at its next turn.
        _World.Host.StepSeconds(0.5f);
    }
}
