/*
 * Loads and shows interstitials, holding one loaded ad for all units of this class. Request
 * replaces the held ad and adds the extras of whichever bidding partners are ready; OnAnswer
 * stores the result and ties its events to the format's state. ShowInterstitial announces the
 * show, then checks that it may go ahead.
 */
using Engine;
using Quenloft;
using Sdk;

namespace Palvex.Ads;

/// <summary>An interstitial unit of the ads network, with the bidding partners' extras on its requests.</summary>
public sealed class AdMobInterstitial : Interstitial
{
    public const string NetworkKey = "interstitial_network";

    /// <summary>The request extra of the second bidding partner, for the interstitial format with test mode off.</summary>
    public const string SecondBiddingExtra = "pubmatic_interstitial";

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
        var request = new AdRequest();
        if (AmazonManager.Instance is { } amazon && amazon.IsReady())
            request.Extras[AdMobBanner.BiddingSlotExtra] = amazon.GetInterstitialID(IsPremium);
        if (PubMaticManager.Instance is { } pubMatic && pubMatic.IsReady())
            request.Extras[SecondBiddingExtra] = "test_mode=false";
        SdkServices.Current.AdNetwork.LoadFullScreen(AdFormat.Interstitial, _Code, request, OnAnswer);
    }

    private void OnAnswer(IFullScreenAd? ad, AdError? error)
    {
        if (ad is null || error is not null)
        {
            FailLoad(error);
            return;
        }
        S.Ad = ad;
        // The events are hooked before OnLoaded, because a listener to the Ready state may show
        // the ad right away.
        ad.ShowFailed += _ => OnShowFailed();
        ad.Closed += OnClosed;
        ReportNetworkWhenOpened(ad, NetworkKey);
        ad.Paid += value => OnPaid(value, ad.ResponseInfo);
        OnLoaded();
    }

    public override bool ShowInterstitial()
    {
        // Announced before the checks because a listener may call Destroy. That only sets the
        // state to None and leaves the ad held here, so the state test below, not CanShow alone,
        // is what stops the show.
        OnInterstitialPreShowEvent?.Invoke(_Code);
        if (S.Ad is not { } ad)
            return false;
        if (!ad.CanShow() || State != InterstitialState.Ready)
            return false;
        base.ShowInterstitial();
        ad.Show();
        return true;
    }
}
