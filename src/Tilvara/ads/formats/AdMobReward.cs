/*
 * Loads a rewarded ad and shows it on demand, with one loaded ad shared by all units of this
 * class. OnAnswer ties the ad's events to the format's state, and the reward arrives through the
 * callback given to Show.
 */
using Engine;
using Sdk;

namespace Palvex.Ads;

/// <summary>A rewarded unit of the ads network.</summary>
public sealed class AdMobReward : Rewarded
{
    public const string NetworkKey = "rewarded_network";

    private sealed class Shared
    {
        public IFullScreenAd? Ad;
    }

    private static Shared S => World.Current.State<Shared>();

    public override void Request()
    {
        base.Request();
        SdkServices.Current.AdNetwork.LoadFullScreen(AdFormat.Rewarded, _Code, new AdRequest(), OnAnswer);
    }

    private void OnAnswer(IFullScreenAd? ad, AdError? error)
    {
        if (ad is null || error is not null)
        {
            FailLoad(error);
            return;
        }
        S.Ad = ad;
        ad.Closed += OnClosed;
        ad.ShowFailed += _ => OnFailedToShow();
        ReportNetworkWhenOpened(ad, NetworkKey);
        ad.Paid += value => OnPaid(value, ad.ResponseInfo);
        OnLoaded();
    }

    public override void ShowRewarded()
    {
        if (S.Ad is not { } ad || !ad.CanShow())
            return;
        // From Ready, the base marks a show in progress. OnRewarded copies that mark and OnClosed
        // reads it to tell an earned reward from a cancel.
        base.ShowRewarded();
        ad.Show(OnRewarded);
    }
}
