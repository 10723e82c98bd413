using Engine;

namespace Palvex.Ads;

/// <summary>
/// The ads orchestrator. This first form takes start-up's calls and keeps what it was given (the cascade, the
/// consent switch, the update flags), and answers every question with "no ad": no banner fills, no interstitial or
/// rewarded ad is ready and consent is never required. The formats, networks and consent come with the ads manager itself.
/// </summary>
public class AdsManager : Component
{
    public const string TemplateName = "AdsManager";

    public enum MEDIATOR
    {
        ADMOB = 0,
        APPLOVIN = 1,
        HMS = 2,
    }

    private sealed class Latest
    {
        public AdsManager? Instance;
        public bool IsInitialized;
    }

    public bool _CanUpdateBanner = true;
    public bool _CanUpdateInterstitial = true;
    public bool _CanUpdateRewarded = true;
    public bool _CanUpdateOpenAppAd = true;

    /// <summary>The latest ads manager, or none.</summary>
    public static AdsManager? Instance =>
        World.TryGetCurrent()?.State<Latest>().Instance is { IsDestroyed: false } live ? live : null;

    /// <summary>Whether the ads have been started.</summary>
    public static bool IsInitialized => World.TryGetCurrent()?.State<Latest>().IsInitialized ?? false;

    /// <summary>While true, the update loop also loads interstitials (the interstitial rule turns it on).</summary>
    public bool CanUpdateInterstitial
    {
        get => _CanUpdateInterstitial;
        set => _CanUpdateInterstitial = value;
    }

    /// <summary>The cascade in use.</summary>
    public AdCascade? Cascade { get; private set; }

    public bool ConsentEnabled { get; private set; }

    public int ConsentCheckInterval { get; private set; }

    public int BannerPremiumTimeoutSecs { get; private set; }

    /// <summary>Whether the player has ads turned off.</summary>
    public bool AdsDisabled { get; private set; }

    /// <summary>Number of banner requests made.</summary>
    public int BannerRequests { get; private set; }

    /// <summary>Raised on every change of the lifetime ad value.</summary>
    public event Action<UserLVTChangedData>? OnUserLVTChanged;

    protected override void Awake()
    {
        World.State<Latest>().Instance = this;
        DontDestroyOnLoad(GameObject);
    }

    /// <summary>Starts the ads with the remote cascade, the consent settings and the update switches.</summary>
    public void Initialize(AdCascade? adCascade, bool consentEnabled, int consentCheckInterval, int mediator,
        int bannerPremiumBannerTimeoutSec, bool canUpdateBanner, bool canUpdateInt, bool canUpdateRewarded,
        bool canUpdateAppOpenAd, bool hasRemoveAds)
    {
        _CanUpdateBanner = canUpdateBanner;
        _CanUpdateInterstitial = canUpdateInt;
        _CanUpdateRewarded = canUpdateRewarded;
        _CanUpdateOpenAppAd = canUpdateAppOpenAd;
        BannerPremiumTimeoutSecs = bannerPremiumBannerTimeoutSec;
        Latest latest = World.State<Latest>();
        latest.Instance = this;
        if (adCascade is not null && adCascade.Length() > 0)
            Cascade = adCascade;
        ConsentEnabled = consentEnabled;
        ConsentCheckInterval = consentCheckInterval;
        AdsDisabled = hasRemoveAds;
        latest.IsInitialized = true;
    }

    /// <summary>Takes a newer cascade: one that names units and differs from the one in use.</summary>
    public void UpdateAdCascade(AdCascade? adCascade)
    {
        if (adCascade is null || adCascade.Length() == 0 || adCascade.Hash() == Cascade?.Hash())
            return;
        Cascade = adCascade;
    }

    /// <summary>Asks for a banner at the top or the bottom.</summary>
    public void RequestBanner(bool bannerTop)
    {
        if (IsInitialized)
            BannerRequests++;
    }

    public BannerState GetBannerState() => Banner.State;

    public AppOpenAdState GetAppOpenAdState() => AppOpenAdvert.State;

    /// <summary>Whether an interstitial is ready to show.</summary>
    public virtual bool HasInterstitial() => Interstitial.State == InterstitialState.Ready;

    /// <summary>The interstitial format's state.</summary>
    public virtual InterstitialState GetInterstitialState() => Interstitial.State;

    /// <summary>Shows the ready interstitial; false when the show was not started (before the ads start, or with no unit to show).</summary>
    public virtual bool ShowInterstitial() => false;

    /// <summary>Whether a rewarded ad is ready; never, unless a test readies one.</summary>
    public bool RewardedReady { get; set; }

    public bool HasRewarded() => RewardedReady;

    /// <summary>Shows the ready rewarded ad; it ends when <see cref="EndRewarded"/> says how (no ad is ever ready here on its own).</summary>
    public void ShowRewarded(Action? onReward, Action? onCancel)
    {
        if (!RewardedReady)
            return;
        RewardedReady = false;
        _Showing = (onReward, onCancel);
    }

    private (Action? Reward, Action? Cancel)? _Showing;

    /// <summary>Ends the rewarded ad being shown, with its reward or closed without it.</summary>
    public void EndRewarded(bool rewarded)
    {
        if (_Showing is not { } showing)
            return;
        _Showing = null;
        (rewarded ? showing.Reward : showing.Cancel)?.Invoke();
    }

    /// <summary>Whether the consent form must be shown before a rewarded ad.</summary>
    public bool IsConsentRequiredForRewarded() => false;

    /// <summary>Forgets the stored consent so that it is asked again; this first form stores none.</summary>
    public void ResetConsentInformation()
    {
    }

    /// <summary>Shows the privacy options form; its completion says whether personalised ads are allowed.</summary>
    public void ShowPrivacyOptionsForm(string origin, Action<bool>? onComplete) => onComplete?.Invoke(false);

    /// <summary>Announces a change of the lifetime ad value.</summary>
    internal void RaiseUserLVTChanged(UserLVTChangedData data) => OnUserLVTChanged?.Invoke(data);
}
