using System.Collections;
using Engine;
using Sdk;

namespace Palvex.Ads;

/// <summary>
/// The single owner of advertising. After consent it starts the ads network once, builds one adapter per configured
/// unit and format, orders the units of each format by the cascade, and runs one update routine every 0.25 s that
/// keeps one ad of each enabled format loaded. Game code asks it whether an interstitial or rewarded ad is ready
/// and asks it to show one; every format's revenue feeds the lifetime ad value.
/// </summary>
public partial class AdsManager : Component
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
        public AdsManagerInitializeEvent? OnInitialize;
    }

    /// <summary>45 minutes in ticks: a ready ad older than this is reloaded.</summary>
    private const double _MaxAdLifetime = 27_000_000_000;

    private const long _TicksPerSecond = AdTime.TicksPerSecond;

    private const float UpdateInterval = 0.25f;

    public AdDataDictionary _BannerData = AdUnitTables.Banners();
    public AdDataDictionary _InterstitialData = AdUnitTables.Interstitials();
    public AdDataDictionary _RewardedData = AdUnitTables.Rewarded();
    public AdDataDictionary _AppOpenAdData = AdUnitTables.AppOpenAds();

    private AdCascade _Cascade = AdUnitTables.Fallback();
    private MEDIATOR _Mediator;

    private readonly Dictionary<string, Banner> _Banners = new();
    private readonly Dictionary<string, Interstitial> _Interstitials = new();
    private readonly Dictionary<string, Rewarded> _Rewardeds = new();
    private readonly Dictionary<string, AppOpenAdvert> _AppOpenAds = new();

    private bool _CascadeUpdated;
    private List<string> _BannerCascade = new();
    private List<string> _InterstitialCascade = new();
    private List<string> _RewardedCascade = new();
    private List<string> _AppOpenAdCascade = new();

    public bool _CanUpdateBanner = true;
    public bool _CanUpdateInterstitial = true;
    public bool _CanUpdateRewarded = true;
    public bool _CanUpdateOpenAppAd = true;

    private Routine? _UpdateCR;

    private double _IntRequestDelayTicks = 30 * _TicksPerSecond;
    private double _RewardRequestDelayTicks = 30 * _TicksPerSecond;
    private double _AppOpenRequestDelayTicks = 3600 * _TicksPerSecond;

    private AppOpenAdState _PrevAppOpenAdState;
    private BannerState _PrevBannerState;
    private InterstitialState _PrevIntState;
    private RewardedState _PrevRewardedState;

    private AdCascade? _AdCascade;
    private bool _AdsStarted;
    private Action? _OnRewardCallback;
    private Action? _OnCancelCallback;

    /// <summary>The latest ads manager, or none.</summary>
    public static AdsManager? Instance =>
        World.TryGetCurrent()?.State<Latest>().Instance is { IsDestroyed: false } live ? live : null;

    /// <summary>Whether the ads have been started.</summary>
    public static bool IsInitialized => World.TryGetCurrent()?.State<Latest>().IsInitialized ?? false;

    /// <summary>Raised with true when the ads have started; made anew by every <see cref="Initialize"/>.</summary>
    public static AdsManagerInitializeEvent? OnInitialize => World.TryGetCurrent()?.State<Latest>().OnInitialize;

    /// <summary>While true, the update loop also loads interstitials (the interstitial rule turns it on).</summary>
    public bool CanUpdateInterstitial
    {
        get => _CanUpdateInterstitial;
        set => _CanUpdateInterstitial = value;
    }

    /// <summary>The cascade in use.</summary>
    public AdCascade Cascade => _Cascade;

    /// <summary>Whether <see cref="Initialize"/> has been called.</summary>
    public bool InitializeCalled { get; private set; }

    public int BannerPremiumTimeoutSecs => _BannerPremiumTimeoutSecs;

    /// <summary>Whether the player has ads turned off: then no ad is requested or shown.</summary>
    public bool AdsDisabled { get; private set; }

    /// <summary>The walk order of each format's units (lower-case keys).</summary>
    internal IReadOnlyList<string> InterstitialCascade => _InterstitialCascade;

    internal IReadOnlyList<string> RewardedCascade => _RewardedCascade;

    internal IReadOnlyList<string> BannerCascade => _BannerCascade;

    internal IReadOnlyList<string> AppOpenAdCascade => _AppOpenAdCascade;

    protected override void Awake()
    {
        World.State<Latest>().Instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        StopRoutine(_UpdateCR);
        _UpdateCR = null;
    }

    /// <summary>Sets up the ads with the remote cascade, the consent settings and the update switches; the ads start once consent is settled.</summary>
    public void Initialize(AdCascade? adCascade, bool consentEnabled, int consentCheckInterval, int mediator,
        int bannerPremiumBannerTimeoutSec, bool canUpdateBanner, bool canUpdateInt, bool canUpdateRewarded,
        bool canUpdateAppOpenAd, bool hasRemoveAds)
    {
        InitializeCalled = true;
        _CanUpdateBanner = canUpdateBanner;
        _CanUpdateInterstitial = canUpdateInt;
        _CanUpdateRewarded = canUpdateRewarded;
        _CanUpdateOpenAppAd = canUpdateAppOpenAd;
        if (adCascade is not null)
        {
            _IntRequestDelayTicks = Math.Max(adCascade.InterstitialDelaySec, 30) * (double)_TicksPerSecond;
            _RewardRequestDelayTicks = Math.Max(adCascade.RewardedRequestDelaySec, 30) * (double)_TicksPerSecond;
            _AppOpenRequestDelayTicks = Math.Max(adCascade.AppOpenRequestDelaySec, 120) * (double)_TicksPerSecond;
        }
        else
        {
            _IntRequestDelayTicks = 30 * (double)_TicksPerSecond;
            _RewardRequestDelayTicks = 30 * (double)_TicksPerSecond;
            _AppOpenRequestDelayTicks = 3600 * (double)_TicksPerSecond;
        }
        _BannerPremiumTimeoutSecs = bannerPremiumBannerTimeoutSec;

        Latest latest = World.State<Latest>();
        latest.Instance = this;
        latest.OnInitialize = new AdsManagerInitializeEvent();
        Interstitial.OnInterstitialStateChange = new InterstitialStateChangeEvent();
        Interstitial.OnInterstitialPreShowEvent = new InterstitialPreShowEvent();
        Rewarded.OnRewardedStateChange = new RewardedStateChangeEvent();
        Banner.OnBannerStateChange = new BannerStateChangeEvent();
        Banner.OnBannerSizeChange = new BannerSizeChangeEvent();
        AppOpenAdvert.OnStateChange = new AppOpenAdStateChangeEvent();
        _Banners.Clear();
        _Interstitials.Clear();
        _Rewardeds.Clear();
        _AppOpenAds.Clear();

        _Mediator = (MEDIATOR)mediator;
        _AdCascade = adCascade;
        _ConsentEnabled = consentEnabled;
        _ConsentUpdateInterval = consentCheckInterval;
        AdsDisabled = hasRemoveAds;
        HandleCMPConsentAndInitialize(hasRemoveAds);
    }

    /// <summary>Starts the ads: once, after consent.</summary>
    private void InitializeAds(AdCascade? adCascade)
    {
        if (_AdsStarted)
            return;
        _AdsStarted = true;
        if (AdsDisabled)
        {
            // An ad-free player loads no ads at all.
            Log.Info("[AdsManager] Ads are disabled for this player; no ad is loaded.");
            MarkInitialized();
            return;
        }
        if (_Mediator == MEDIATOR.ADMOB)
            SdkServices.Current.AdNetwork.Initialize(null);
        InitializeUserLVT();
        if (_Mediator == MEDIATOR.ADMOB)
        {
            Build(_BannerData, _Banners, () => new AdMobBanner(), (unit, info) => { unit.SetPremium(info.IsPremium); unit.Initialize(info.Code); });
            Build(_InterstitialData, _Interstitials, () => new AdMobInterstitial(), (unit, info) => { unit.SetPremium(info.IsPremium); unit.Initialize(info.Code); });
            Build(_RewardedData, _Rewardeds, () => new AdMobReward(), (unit, info) => { unit.SetPremium(info.IsPremium); unit.Initialize(info.Code); });
            Build(_AppOpenAdData, _AppOpenAds, () => new AdMobAppOpenAdvert(), (unit, info) => unit.Initialize(info.Code));
        }
        // A newer cascade handed over while consent was pending is kept.
        if (!_CascadeUpdated && adCascade is not null && adCascade.Length() > 0)
            _Cascade = adCascade;
        _CascadeUpdated = false;
        InitializeCascade();
        _UpdateCR = StartRoutine(OnUpdate());
        MarkInitialized();
    }

    private void MarkInitialized()
    {
        Latest latest = World.State<Latest>();
        latest.IsInitialized = true;
        latest.OnInitialize?.Invoke(true);
    }

    private static void Build<T>(AdDataDictionary table, Dictionary<string, T> map, Func<T> create, Action<T, AdInfo> initialize)
    {
        foreach ((string key, AdInfo info) in table)
        {
            if (string.IsNullOrEmpty(info._AndroidCode) || info.Source != AdSource.AdMob)
                continue;
            T unit = create();
            initialize(unit, info);
            map[key.ToLowerInvariant()] = unit;
        }
    }

    /// <summary>Rebuilds the four walk orders from the cascade: pieces lower-cased, untrimmed, kept when a unit has that key.</summary>
    private void InitializeCascade()
    {
        _BannerCascade = Units(_Cascade.Banners, _Banners);
        _InterstitialCascade = Units(_Cascade.Interstitials, _Interstitials);
        _RewardedCascade = Units(_Cascade.Rewarded, _Rewardeds);
        _AppOpenAdCascade = Units(_Cascade.AppOpenAds, _AppOpenAds);
    }

    private static List<string> Units<T>(string? text, Dictionary<string, T> map)
    {
        var list = new List<string>();
        if (string.IsNullOrEmpty(text))
            return list;
        foreach (string piece in text.Split(','))
        {
            string key = piece.ToLowerInvariant();
            if (key.Length > 0 && map.ContainsKey(key))
                list.Add(key);
        }
        return list;
    }

    /// <summary>Takes a newer cascade: one that names units and differs from the one in use; the lists follow at the next turn.</summary>
    public void UpdateAdCascade(AdCascade? adCascade)
    {
        if (adCascade is null || adCascade.Length() == 0 || adCascade.Hash() == _Cascade.Hash())
            return;
        _Cascade = adCascade;
        _CascadeUpdated = true;
    }

    public BannerState GetBannerState() => Banner.State;

    public AppOpenAdState GetAppOpenAdState() => AppOpenAdvert.State;

    public RewardedState GetRewardedState() => Rewarded.State;

    /// <summary>Whether an interstitial is ready to show.</summary>
    public virtual bool HasInterstitial() => Interstitial.State == InterstitialState.Ready;

    /// <summary>The interstitial format's state.</summary>
    public virtual InterstitialState GetInterstitialState() => Interstitial.State;

    /// <summary>Shows the ready interstitial; false when the show was not started.</summary>
    public virtual bool ShowInterstitial() => IsInitialized && Interstitial.Show();

    /// <summary>Whether a rewarded ad is ready.</summary>
    public bool HasRewarded() => Rewarded.State == RewardedState.Ready;

    public bool HasAd() => AppOpenAdvert.State == AppOpenAdState.Ready;

    public bool HasAppOpenAd() => HasAd();

    /// <summary>Shows the ready rewarded ad; the reward callback runs when it was earned, the cancel callback when it was closed without.</summary>
    public void ShowRewarded(Action? onReward, Action? onCancel)
    {
        if (!IsInitialized)
            return;
        _OnRewardCallback = onReward;
        _OnCancelCallback = onCancel;
        if (Rewarded.State == RewardedState.Ready)
            _PrevRewardedState = RewardedState.Showing;
        Rewarded.Show();
    }

    public bool IsCurrentRewardedPremium() => Rewarded.Current?.IsPremium ?? false;

    /// <summary>Shows the current app-open ad.</summary>
    public void ShowAppOpenAd()
    {
        if (IsInitialized)
            AppOpenAdvert.Show();
    }

    /// <summary>The ads network's view of the application; nothing sets it, so it stays in the background.</summary>
    public enum AppState
    {
        Background,
        Foreground,
    }

    private AppState _CurrentAppState = AppState.Background;

    public IEnumerator DelayedShowAppOpenAd()
    {
        yield return Wait.Seconds(0.5f);
        if (_CurrentAppState == AppState.Foreground)
            AppOpenAdvert.Show();
    }

    /// <summary>Makes the named formats count their last request as long ago, so the next turn loads afresh.</summary>
    public void ForceUpdate(bool banner, bool interstitial, bool rewarded)
    {
        if (banner)
            Banner.ForceUpdate();
        if (interstitial)
            Interstitial.ForceUpdate();
        if (rewarded)
            Rewarded.ForceUpdate();
    }

    public void ToggleAdsUpdate(bool _banner, bool _interstitial, bool _rewarded, bool canUpdateOpenAppAd)
    {
        _CanUpdateBanner = _banner;
        _CanUpdateInterstitial = _interstitial;
        _CanUpdateRewarded = _rewarded;
        _CanUpdateOpenAppAd = canUpdateOpenAppAd;
    }

    public void ToggleBannerUpdate(bool on) => _CanUpdateBanner = on;

    public void ToggleInterstitialUpdate(bool on) => _CanUpdateInterstitial = on;

    public void ToggleRewardedUpdate(bool on) => _CanUpdateRewarded = on;

    public void ToggleOpenAppAdUpdate(bool on) => _CanUpdateOpenAppAd = on;

    public void ResumeUpdate()
    {
        if (_UpdateCR is not { IsRunning: true })
            _UpdateCR = StartRoutine(OnUpdate());
    }

    public void PauseUpdate()
    {
        if (_UpdateCR is not { IsRunning: true })
            return;
        HideBanner();
        Interstitial.Destroy();
        AppOpenAdvert.Destroy();
    }

    public void StopAds()
    {
        HideBanner();
        UpdateBanner();
        Interstitial.Destroy();
        Rewarded.Destroy();
        AppOpenAdvert.Destroy();
    }
}
