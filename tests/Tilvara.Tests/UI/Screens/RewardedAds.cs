using Engine;
using Palvex.Ads;

namespace Quenloft.Tilvara.Tests.UI.Screens;

/// <summary>The ads manager as start-up makes it, with the music player a watched video pauses; a test readies a video and ends it.</summary>
internal sealed class RewardedAds
{
    private readonly ScreenWorld _World;
    private readonly AdsManager _Ads;

    private RewardedAds(ScreenWorld world, AdsManager ads)
    {
        _World = world;
        _Ads = ads;
    }

    public static RewardedAds Install(ScreenWorld world)
    {
        var ads = world.Run(() => new GameObject("Ads").AddComponent<AdsManager>());
        world.Run(() => GameAudio.Build(name => AudioClip.Silent(name, 1f)));
        world.Host.Step(2);
        return new RewardedAds(world, ads);
    }

    /// <summary>A rewarded video is loaded and ready to show.</summary>
    public void MakeReady() => _World.Run(() => _Ads.RewardedReady = true);

    /// <summary>The video being shown ends: watched to its end, or closed early.</summary>
    public void Finish(bool watchedToTheEnd) => _World.Run(() => _Ads.EndRewarded(watchedToTheEnd));
}
