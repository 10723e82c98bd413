using Palvex.Ads;

namespace Quenloft.Tilvara.UI;

/// <summary>Whether a rewarded ad can be offered: one is ready, or the consent form comes first and leads to one.</summary>
internal static class RewardedAdButton
{
    public static bool IsAvailable()
    {
        var ads = AdsManager.Instance;
        if (ads is null)
            return false;
        return ads.HasRewarded() || (RemoteConfig.CMPConsent is { enabled: true } && ads.IsConsentRequiredForRewarded());
    }
}
