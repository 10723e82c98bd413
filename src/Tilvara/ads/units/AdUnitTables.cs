namespace Palvex.Ads;

/// <summary>The game's ad units per format and its fallback cascade: the data the ads manager is built with.</summary>
public static class AdUnitTables
{
    public static AdDataDictionary Banners() => Table("banner", premium: true);

    public static AdDataDictionary Interstitials() => Table("interstitial", premium: true);

    public static AdDataDictionary Rewarded() => Table("rewarded", premium: true);

    public static AdDataDictionary AppOpenAds() => Table("app-open", premium: false);

    /// <summary>The cascade used while no remote one names a unit.</summary>
    public static AdCascade Fallback() => new()
    {
        Banners = "admob_premium,admob",
        Interstitials = "admob_premium,admob",
        Rewarded = "admob_premium,admob",
        AppOpenAds = "admob",
    };

    private static AdDataDictionary Table(string format, bool premium)
    {
        var table = new AdDataDictionary();
        if (premium)
            table["admob_premium"] = new AdInfo { Source = AdSource.AdMob, IsPremium = true, _AndroidCode = $"tilvara-{format}-premium", _iOSCode = $"tilvara-{format}-premium" };
        table["admob"] = new AdInfo { Source = AdSource.AdMob, _AndroidCode = $"tilvara-{format}", _iOSCode = $"tilvara-{format}" };
        return table;
    }
}
