/*
 * Lets game code listen to the ad formats without touching their static events.
 * AdsManager.Initialize replaces these event objects, so a listener added earlier is no longer
 * reached and must be registered after that call. While an event is still null, registering does
 * nothing and reports nothing.
 */
namespace Palvex.Ads;

public partial class AdsManager
{
    public void RegisterBannerCallback(Action<BannerState> listener) => Banner.OnBannerStateChange?.AddListener(listener);

    public void UnRegisterBannerCallback(Action<BannerState> listener) => Banner.OnBannerStateChange?.RemoveListener(listener);

    public void RegisterBannerSizeCallback(Action<System.Numerics.Vector2> listener) => Banner.OnBannerSizeChange?.AddListener(listener);

    /// <summary>
    /// Shares its name with the state version; the listener's parameter type picks the overload, so
    /// a Vector2 listener is removed from the size event.
    /// </summary>
    public void UnRegisterBannerCallback(Action<System.Numerics.Vector2> listener) => Banner.OnBannerSizeChange?.RemoveListener(listener);

    public void RegisterInterstitialCallback(Action<InterstitialState> listener) => Interstitial.OnInterstitialStateChange?.AddListener(listener);

    public void UnRegisterInterstitialCallback(Action<InterstitialState> listener) => Interstitial.OnInterstitialStateChange?.RemoveListener(listener);

    /// <summary>
    /// Goes to a separate event from the state changes and passes a string, so a state listener
    /// does not receive it.
    /// </summary>
    public void RegisterInterstitialPreShowCallback(Action<string> listener) => Interstitial.OnInterstitialPreShowEvent?.AddListener(listener);

    public void UnRegisterInterstitialPreShowCallback(Action<string> listener) => Interstitial.OnInterstitialPreShowEvent?.RemoveListener(listener);

    public void RegisterRewardedCallback(Action<RewardedState> listener) => Rewarded.OnRewardedStateChange?.AddListener(listener);

    public void UnRegisterRewardedCallback(Action<RewardedState> listener) => Rewarded.OnRewardedStateChange?.RemoveListener(listener);

    public void RegisterAppOpenAdCallback(Action<AppOpenAdState> listener) => AppOpenAdvert.OnStateChange?.AddListener(listener);

    public void UnRegisterAppOpenAdCallback(Action<AppOpenAdState> listener) => AppOpenAdvert.OnStateChange?.RemoveListener(listener);
}
