using Engine;

namespace Palvex.Ads;

/// <summary>The ads orchestrator, as far as the statistics reach it. A stand-in until the ads manager lands: it loads and shows nothing.</summary>
public sealed class AdsManager : Component
{
    private sealed class Latest
    {
        public AdsManager? Instance;
    }

    /// <summary>The latest ads manager created, or none.</summary>
    public static AdsManager? Instance => World.TryGetCurrent()?.State<Latest>().Instance is { IsDestroyed: false } live ? live : null;

    /// <summary>While true, the update loop also loads interstitials.</summary>
    public bool CanUpdateInterstitial;

    protected override void Awake() => World.State<Latest>().Instance = this;
}
