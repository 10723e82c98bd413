namespace Sdk;

/// <summary>A loaded interstitial, rewarded or app-open ad.</summary>
public interface IFullScreenAd
{
    AdFormat Format { get; }

    AdResponseInfo? ResponseInfo { get; }

    /// <summary>Whether a show would start now.</summary>
    bool CanShow();

    /// <summary>Shows the ad; a rewarded ad calls <paramref name="onReward"/> when its reward is earned.</summary>
    void Show(Action? onReward = null);

    void Destroy();

    event Action? Opened;

    event Action? Closed;

    event Action<AdError>? ShowFailed;

    event Action? Clicked;

    event Action<AdValue>? Paid;
}
