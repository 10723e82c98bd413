/*
 * Ties two event sources together: the verification service's incidents and blocks go out to
 * analytics, and the ads manager's state changes decide which ad units the service watches.
 * Initialize must run first; it stores the settings, starts the service and launches a routine
 * that registers the ad callbacks once the ads manager is ready. From then on a request moves the
 * watch to the current unit, and the pre-show callback asks for a verdict. Watch and verdict calls
 * that throw are caught and reported as non-fatal exceptions, so they do not break the ad flow.
 */
using System.Collections;
using System.Text;
using Engine;
using Palvex.Analytics;
using Palvex.Essentials;
using Sdk;

namespace Palvex.Ads;

/// <summary>
/// Connects the ad-verification service to the ads: it watches the banner and interstitial units as they request,
/// drops an interstitial the service blocked just before it shows, and reports incidents and blocks.
/// </summary>
public sealed partial class AppHarbrManager : SceneSingleton<AppHarbrManager>
{
    public const string TemplateName = "AppHarbrManager";

    public const string USER_PRP_APPHARBR_BANNER = "APPHARBR_BANNERS_STATE";
    public const string USER_PRP_APPHARBR_INTER = "APPHARBR_INTER_STATE";
    public const string AM_KEY_CREATIVE_ID = "app_harbr_creative_id";
    public const string AM_KEY_AD_UNIT_ID = "app_harbr_ad_unit_id";
    public const string AM_KEY_AD_NETWORK = "app_harbr_ad_network";
    public const string AM_KEY_AD_FORMAT = "app_harbr_ad_format";
    public const string AM_KEY_AD_STATE = "app_harbr_ad_state";
    public const string AM_KEY_BLOCK_REASONS = "app_harbr_block_reasons";
    public const string AM_KEY_REPORT_REASONS = "app_harbr_report_reasons";

    /// <summary>The settings start-up hands over from the remote configuration.</summary>
    public sealed record AppHarbrInitParams(bool ReportAdIncidents, bool ReportAdBlocks, int InterstitialAdTimeLimit, bool MuteSounds);

    // The service keys are client identifiers meant to ship; they are never logged.
    public string _AndroidAPIKey = "tilvara-android-ad-quality";
    public string _iOSAPIKey = "tilvara-ios-ad-quality";
    public bool _HandleBanners = true;
    public bool _HandleInterstitials = true;
    public bool _ReportAdIncidents = true;
    public bool _ReportAdBlocks = true;
    public int _InterstitialAdTimeLimit = 20;
    public bool _MuteAdSounds = true;
    public bool _EnableDebug;
    public bool _EnableLogs;
    /// <summary>
    /// The unit code last handed to the service for banners; empty means none is watched. Watch and
    /// Unwatch change it through a ref parameter.
    /// </summary>
    private string _WatchedBannerAdUnit = "";
    private string _WatchedInterAdUnit = "";
    /// <summary>
    /// True from the moment JoinAds has registered the ad callbacks until OnDisable, which has
    /// nothing to undo while it is false.
    /// </summary>
    private bool _Listening;

    /// <summary>
    /// Looked up at each use instead of being kept, so a call goes to whatever service
    /// SdkServices.Current holds at that moment.
    /// </summary>
    private static IAdVerification Service => SdkServices.Current.AdVerification;

    public string WatchedBannerAdUnit => _WatchedBannerAdUnit;

    public string WatchedInterAdUnit => _WatchedInterAdUnit;

    public void Initialize(AppHarbrInitParams? appParams, bool watchBanners, bool watchInter)
    {
        // Null settings leave the fields as they are, by default both reports on, a limit of 20
        // and muted sounds. This has to come before the config below, which reads the limit and
        // the mute flag.
        if (appParams is not null)
        {
            _ReportAdIncidents = appParams.ReportAdIncidents;
            _ReportAdBlocks = appParams.ReportAdBlocks;
            _InterstitialAdTimeLimit = appParams.InterstitialAdTimeLimit;
            _MuteAdSounds = appParams.MuteSounds;
        }
        _EnableDebug = false;
        _HandleBanners = watchBanners;
        _HandleInterstitials = watchInter;
        IAdVerification service = Service;
        // Hooked up before the service is initialized, so an event raised during its start is not
        // missed.
        service.Incident += OnAppHarbrAdIncident;
        service.Blocked += OnAppHarbrBlockedAd;
        var config = new AdVerificationConfig(_AndroidAPIKey, _MuteAdSounds, _InterstitialAdTimeLimit, "Admob");
        AnalyticsManager.SetUserProperty(USER_PRP_APPHARBR_BANNER, _HandleBanners ? "True" : "False");
        AnalyticsManager.SetUserProperty(USER_PRP_APPHARBR_INTER, _HandleInterstitials ? "True" : "False");
        service.Initialize(config, OnAppHarbrInitializationCompleted);
        // Does not wait for the service's completion callback; joining depends only on the ads
        // manager.
        StartRoutine(JoinAds());
    }

    /// <summary>
    /// The incident handler reads the flag on each event, so a change applies from the next
    /// incident on.
    /// </summary>
    public void SetReportAdIncidents(bool on) => _ReportAdIncidents = on;

    public void SetReportAdBlocks(bool on) => _ReportAdBlocks = on;

    private IEnumerator JoinAds()
    {
        // The ads manager may come up later than this object, so registration waits until an
        // instance exists and is initialized.
        yield return Wait.Until(() => AdsManager.Instance is not null && AdsManager.IsInitialized);
        AdsManager ads = AdsManager.Instance!;
        ads.RegisterInterstitialCallback(OnInterstitialStateChanged);
        ads.RegisterInterstitialPreShowCallback(OnInterstitialPreShow);
        ads.RegisterBannerCallback(OnBannerStateChanged);
        _Listening = true;
    }

    // The scene-singleton base keeps its destroy hook; leaving the ads when disabled covers destruction too.
    protected override void OnDisable()
    {
        if (!_Listening)
            return;
        // Cleared first, so a repeated disable does not unregister again, even if the code below
        // throws.
        _Listening = false;
        try
        {
            if (AdsManager.Instance is not { } ads)
                return;
            if (_HandleInterstitials)
            {
                ads.UnRegisterInterstitialCallback(OnInterstitialStateChanged);
                ads.UnRegisterInterstitialPreShowCallback(OnInterstitialPreShow);
            }
            if (_HandleBanners)
                ads.UnRegisterBannerCallback(OnBannerStateChanged);
        }
        catch (Exception)
        {
            // Leaving is best effort.
        }
    }

    /// <summary>
    /// A null or empty error counts as success; any other text is logged as a failure along with
    /// that text.
    /// </summary>
    private void OnAppHarbrInitializationCompleted(string error) => AnalyticsManager.LogAppHarbrInitialization(string.IsNullOrEmpty(error), error ?? "");

    private void OnAppHarbrAdIncident(AdIncident data)
    {
        if (!_ReportAdIncidents)
            return;
        // The custom keys are set before the event is logged. Reason lists go out as one
        // comma-separated string, so two reasons a and b become "a,b".
        SetIncidentKeys(data);
        AnalyticsManager.LogAppHarbrIncident(data.Network, data.AdUnitId ?? "", data.CreativeId ?? "", data.Format,
            string.Join(",", data.BlockReasons), string.Join(",", data.ReportReasons), data.Result.ToString());
    }

    private void OnAppHarbrBlockedAd(AdIncident data)
    {
        if (!_ReportAdBlocks)
            return;
        SetIncidentKeys(data);
        AnalyticsManager.LogAppHarbrBlock(data.Network, data.AdUnitId ?? "", data.CreativeId ?? "", data.Format,
            string.Join(",", data.BlockReasons), string.Join(",", data.ReportReasons), data.Result.ToString());
    }

    private static void SetIncidentKeys(AdIncident? data)
    {
        if (data is null)
            return;
        // A missing creative, unit or reason list leaves its key untouched instead of writing an
        // empty value; network and format are written for every incident.
        if (!string.IsNullOrEmpty(data.CreativeId))
            AnalyticsManager.SetCustomKey(AM_KEY_CREATIVE_ID, data.CreativeId);
        if (!string.IsNullOrEmpty(data.AdUnitId))
            AnalyticsManager.SetCustomKey(AM_KEY_AD_UNIT_ID, data.AdUnitId);
        if (data.BlockReasons.Count > 0)
            AnalyticsManager.SetCustomKey(AM_KEY_BLOCK_REASONS, string.Join(",", data.BlockReasons));
        if (data.ReportReasons.Count > 0)
            AnalyticsManager.SetCustomKey(AM_KEY_REPORT_REASONS, string.Join(",", data.ReportReasons));
        AnalyticsManager.SetCustomKey(AM_KEY_AD_NETWORK, data.Network);
        AnalyticsManager.SetCustomKey(AM_KEY_AD_FORMAT, data.Format);
    }

    private void OnBannerStateChanged(BannerState state)
    {
        // JoinAds registers this callback whatever the flag says, so the flag has to be tested
        // here.
        if (!_HandleBanners)
            return;
        if (state == BannerState.Requesting)
        {
            string current = Banner.Current?.Code ?? "";
            // With A watched and B requesting, A is unwatched and then B watched. If A requests
            // again, the unwatch is skipped and Watch is simply called again for A.
            if (_WatchedBannerAdUnit.Length > 0 && _WatchedBannerAdUnit != current)
                Unwatch(AdFormat.Banner, ref _WatchedBannerAdUnit, "[AppHarbrManager] Failed to unwatch banner.");
            Watch(AdFormat.Banner, ref _WatchedBannerAdUnit, current, "[AppHarbrManager] Failed to set watch to banner.");
        }
        else if (state == BannerState.None && _WatchedBannerAdUnit.Length > 0)
        {
            Unwatch(AdFormat.Banner, ref _WatchedBannerAdUnit, "[AppHarbrManager] Failed to unwatch banner.");
        }
    }

    private void OnInterstitialStateChanged(InterstitialState state)
    {
        if (!_HandleInterstitials)
            return;
        if (state == InterstitialState.Requesting)
        {
            string current = Interstitial.Current?.Code ?? "";
            if (_WatchedInterAdUnit.Length > 0 && _WatchedInterAdUnit != current)
                Unwatch(AdFormat.Interstitial, ref _WatchedInterAdUnit, "[AppHarbrManager] Failed to unwatch interstitial.");
            // Runs after any unwatch, because it overwrites the field that Unwatch reads to know
            // which unit to release.
            Watch(AdFormat.Interstitial, ref _WatchedInterAdUnit, current, "[AppHarbrManager] Failed to set watch to interstitial.");
        }
        else if (state == InterstitialState.None && _WatchedInterAdUnit.Length > 0)
        {
            // Unlike a banner, an interstitial back at None keeps its unit watched.
            Watch(AdFormat.Interstitial, ref _WatchedInterAdUnit, _WatchedInterAdUnit, "[AppHarbrManager] Failed to set watch to interstitial.");
        }
    }

    private void OnInterstitialPreShow(string adUnitCode)
    {
        if (!_HandleInterstitials)
            return;
        try
        {
            // The verdict is asked for the unit about to show, and only Blocked destroys the
            // interstitial. If the lookup throws, the failure is reported and the interstitial
            // stays in place.
            if (Service.GetVerdict(adUnitCode) == AdVerdict.Blocked)
                Interstitial.Destroy();
        }
        catch (Exception e)
        {
            ReportFailure(AdFormat.Interstitial, adUnitCode, "[AppHarbrManager] Failed to get interstitial AHAdStateResult.", e);
        }
    }

    private static void Watch(AdFormat format, ref string watched, string code, string failure)
    {
        // Recorded before the call, so the unit still counts as watched when the service throws.
        watched = code;
        try
        {
            Service.Watch(format, code);
        }
        catch (Exception e)
        {
            ReportFailure(format, code, failure, e);
        }
    }

    private static void Unwatch(AdFormat format, ref string watched, string failure)
    {
        try
        {
            Service.Unwatch(format, watched);
            // Reached only when the service call succeeds; after a failure the old code stays in
            // the field and is the one named in the report.
            watched = "";
        }
        catch (Exception e)
        {
            ReportFailure(format, watched, failure, e);
        }
    }

    private static void ReportFailure(AdFormat format, string code, string text, Exception error)
    {
        // Any format other than Banner is reported as an interstitial; the callers here pass only
        // those two.
        bool banner = format == AdFormat.Banner;
        AnalyticsManager.SetCustomKey(AM_KEY_AD_FORMAT, banner ? "Banner" : "Interstitial");
        // Reads the ad's state at the time of the report, which may differ from the state that
        // triggered the failed call.
        AnalyticsManager.SetCustomKey(AM_KEY_AD_STATE, banner ? Banner.State.ToString() : Interstitial.State.ToString());
        AnalyticsManager.SetCustomKey(AM_KEY_AD_UNIT_ID, code);
        // The wrapper is created but never thrown, so it would have no stack trace of its own; it
        // is given the caught error's trace, or an empty string if there is none. The message is
        // the failure text, "Message: ", a line break and the error's message.
        AnalyticsManager.LogException(new AppHarbrException(new StringBuilder(text).Append("Message: ").Append('\n').Append(error.Message), error.StackTrace ?? ""));
    }
}
