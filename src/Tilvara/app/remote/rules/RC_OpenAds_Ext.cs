namespace Quenloft.Tilvara;

/// <summary>When the app-open ad may be shown.</summary>
public static class RC_OpenAds_Ext
{
    /// <summary>On returning from the background, from the remote session on (a negative minimum turns it off), unless ads are off.</summary>
    public static bool CanShowBackgroundAOAD(this RC_OpenAds? ads, int session)
    {
        if (ads is null || ads.ColdStartMinSession == 0 || ads.BackgroundMinSession == 0)
            ads = RC_OpenAds.GetDefault();
        if (RC_Ads_Ext.AdsDisabledInSettings())
            return false;
        return session >= ads.BackgroundMinSession && ads.BackgroundMinSession >= 0;
    }

    /// <summary>At a cold start, from the remote session on (a negative minimum turns it off). The caller checks whether ads are off.</summary>
    public static bool CanShowColdStartAOAD(this RC_OpenAds? ads, int session)
    {
        ads ??= RC_OpenAds.GetDefault();
        if (ads.ColdStartMinSession < 0)
            return false;
        if (ads.ColdStartMinSession == 0 || ads.BackgroundMinSession == 0)
            ads = RC_OpenAds.GetDefault();
        return session >= ads.ColdStartMinSession;
    }
}
