/*
 * Loads, holds and shows app-open ads, with one loaded ad shared by every unit of this class.
 * Request drops the held ad and starts a load, OnAnswer stores the new ad and hooks its events,
 * and ShowAd opens it. Each step reports its outcome through the format's class-wide state, which
 * the walk over units watches.
 */
using Engine;
using Sdk;

namespace Palvex.Ads;

/// <summary>An app-open unit of the ads network.</summary>
public sealed class AdMobAppOpenAdvert : AppOpenAdvert
{
    public const string NetworkKey = "appopen_network";

    private sealed class Shared
    {
        public IFullScreenAd? Ad;
    }

    private static Shared S => World.Current.State<Shared>();

    public override void Request()
    {
        base.Request();
        S.Ad?.Destroy();
        S.Ad = null;
        SdkServices.Current.AdNetwork.LoadFullScreen(AdFormat.AppOpen, _Code, new AdRequest(), OnAnswer);
    }

    private void OnAnswer(IFullScreenAd? ad, AdError? error)
    {
        if (ad is null || error is not null)
        {
            FailLoad(error);
            return;
        }
        Log.Info("[AdMobAppOpen] loaded with response : " + (ad.ResponseInfo?.ToString() ?? ""));
        // An ad loaded at 09:00 expires at 13:00, and ShowAd already refuses it at 13:00 sharp
        // because its comparison is strict.
        ExpireTime = Clock.Now + TIMEOUT;
        S.Ad = ad;
        ad.Paid += value =>
        {
            Log.Info("[AdMobAppOpen]" + ad.ResponseInfo?.ResponseId);
            OnPaid(value, ad.ResponseInfo);
        };
        ReportNetworkWhenOpened(ad, NetworkKey);
        ad.Closed += OnClosed;
        ad.ShowFailed += _ => OnShowFailed();
        OnLoaded();
    }

    /// <summary>Shows a ready, unexpired ad. One that cannot show fails at once, so that nobody waits on it.</summary>
    public override void ShowAd()
    {
        if (State != AppOpenAdState.Ready)
            return;
        if (S.Ad is { } ad && ad.CanShow() && Clock.Now < ExpireTime)
        {
            // Moves the state to Showing before the ad opens, so that the ad's own close or
            // failure event is the later change and stands.
            base.ShowAd();
            Log.Info("[AdMobAppOpen] Showing AppOpenAd.");
            ad.Show();
            return;
        }
        Log.Error("App open ad is not ready yet.");
        OnShowFailed();
    }

    public override void DestroyAd()
    {
        base.DestroyAd();
        S.Ad?.Destroy();
        S.Ad = null;
    }
}
