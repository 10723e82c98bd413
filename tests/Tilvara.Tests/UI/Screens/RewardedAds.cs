using Engine;
using Palvex.Ads;

namespace Quenloft.Tilvara.Tests.UI.Screens;

/// <summary>The ads manager as start-up makes it, with the music player a watched video pauses; a test readies a video and ends it.</summary>
internal static class RewardedAds
{
    public static AdsManager Install(ScreenWorld world)
    {
        var ads = world.Run(() => new GameObject("Ads").AddComponent<AdsManager>());
        world.Run(() => GameAudio.Build(name => AudioClip.Silent(name, 1f)));
        world.Host.Step(2);
        return ads;
    }
}
