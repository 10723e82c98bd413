/*
 * Passes house-ad calls on to a full-screen view and a banner view, either of which may be unset,
 * making its calls do nothing. Initialize belongs before the first show, since it hides the banner
 * and hooks its button.
 */
using Engine;

namespace Palvex.Ads;

/// <summary>The house-ad source: a banner view and a full-screen view of the maker's own pictures.</summary>
public sealed class LocalAdAdapter : Component
{
    public LocalInterstitialView? _InterstitialView;
    public LocalBannerView? _BannerView;

    public void Initialize()
    {
        _InterstitialView?.Initialize();
        _BannerView?.Initialize();
    }

    /// <summary>
    /// With no view set, onClosed is not called here.
    /// </summary>
    public void ShowInterstitial(LocalAdInfo adInfo, Action? onClosed, OnAdClickedEvent? onAdClick, OnAdShownEvent? onAdShown) =>
        _InterstitialView?.Show(adInfo, onClosed, onAdClick, onAdShown);

    public void ShowBanner(LocalAdInfo adInfo, OnAdClickedEvent? onAdClick, OnAdShownEvent? onAdShown) =>
        _BannerView?.Show(adInfo, onAdClick, onAdShown);

    public void CloseBanner() => _BannerView?.Close();
}
