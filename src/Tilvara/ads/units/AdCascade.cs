namespace Palvex.Ads;

/// <summary>The remote order of ad units per format (comma-separated unit keys, first tried first) and the delays between walks.</summary>
[Serializable]
public class AdCascade
{
    public int InterstitialDelaySec = 30;
    public int RewardedRequestDelaySec = 30;
    public int AppOpenRequestDelaySec = 120;
    public string? Banners;
    public string? Interstitials;
    public string? Rewarded;
    public string? AppOpenAds;

    /// <summary>The total text length of the four unit lists.</summary>
    public int Length() => (Banners?.Length ?? 0) + (Interstitials?.Length ?? 0) + (Rewarded?.Length ?? 0) + (AppOpenAds?.Length ?? 0);

    /// <summary>The four unit lists joined in format order; the delays take no part.</summary>
    public string Hash() => string.Concat(Banners ?? "", Interstitials ?? "", Rewarded ?? "", AppOpenAds ?? "");
}
