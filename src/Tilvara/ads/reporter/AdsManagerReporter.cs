/*
 * A coroutine started in Start waits for the ads manager, then registers one state callback for
 * each format whose flag is on; OnDisable takes the same callbacks off again. Each callback maps
 * the new state to an event through the small static helpers, which read error codes and request
 * times from the format's static class at that moment. States without a case send nothing. The
 * public not-ready reports are called directly and depend neither on the flags nor on the
 * registration.
 */
using System.Collections;
using Engine;
using Palvex.Analytics;
using Palvex.Essentials;

namespace Palvex.Ads;

/// <summary>
/// Turns the ad formats' state changes into analytics: per format a request-status event (requested, loaded,
/// failed, with the time since the request and the network's error) and, except for banners, a show-status event.
/// It only listens.
/// </summary>
public sealed class AdsManagerReporter : SceneSingleton<AdsManagerReporter>
{
    /// <summary>
    /// Type sends the member's name as text, so the spelling here is what reaches analytics and
    /// renaming a member changes the reported value; the numbers are not sent.
    /// </summary>
    public enum AD_REQUEST_STATUS
    {
        RESQUESTED = 0,
        SUCCESS = 1,
        FAILED = 2,
    }

    /// <summary>
    /// SUCCESS and FAILED give the same text as in the request enum; only the event they travel
    /// with tells a request outcome from a show outcome.
    /// </summary>
    public enum AD_SHOW_STATUS
    {
        NOT_READY = 0,
        SUCCESS = 1,
        FAILED = 2,
        STARTED = 3,
        CANCELED = 4,
        FINISHED = 5,
    }

    /// <summary>
    /// Join and OnDisable both read these four flags, so set them before the ads manager is ready
    /// and keep them unchanged afterwards; otherwise registering and unregistering no longer match.
    /// </summary>
    public bool ReportBanners = true;
    public bool ReportInterstitials = true;
    public bool ReportRewarded = true;
    public bool ReportAppOpen = true;

    /// <summary>
    /// Turns true only once Join has gone through its registrations, so a disable during the wait
    /// has nothing to undo.
    /// </summary>
    private bool _Listening;

    protected override void Start() => StartRoutine(Join());

    private IEnumerator Join()
    {
        // Both conditions must hold before going on; the null check here is what the
        // null-forgiving operator on the next line relies on.
        yield return Wait.Until(() => AdsManager.IsInitialized && AdsManager.Instance is not null);
        AdsManager ads = AdsManager.Instance!;
        if (ReportBanners)
            ads.RegisterBannerCallback(OnBannerStateChanged);
        if (ReportInterstitials)
            ads.RegisterInterstitialCallback(OnInterstitialStateChanged);
        if (ReportRewarded)
            ads.RegisterRewardedCallback(OnRewardedStateChanged);
        if (ReportAppOpen)
            ads.RegisterAppOpenAdCallback(OnAppOpenStateChanged);
        _Listening = true;
    }

    // The scene-singleton base keeps its destroy hook; leaving the ads when disabled covers destruction too.
    protected override void OnDisable()
    {
        if (!_Listening)
            return;
        // Cleared before the attempt, so a second disable does not unregister again even if this
        // one throws.
        _Listening = false;
        try
        {
            // With no ads manager left there is nothing to unregister from, so this leaves
            // quietly.
            if (AdsManager.Instance is not { } ads)
                return;
            if (ReportBanners)
                ads.UnRegisterBannerCallback(OnBannerStateChanged);
            if (ReportInterstitials)
                ads.UnRegisterInterstitialCallback(OnInterstitialStateChanged);
            if (ReportRewarded)
                ads.UnRegisterRewardedCallback(OnRewardedStateChanged);
            if (ReportAppOpen)
                ads.UnRegisterAppOpenAdCallback(OnAppOpenStateChanged);
        }
        catch (Exception)
        {
            // Leaving is best effort.
        }
    }

    /// <summary>
    /// Divides by the 10,000 ticks of 100 nanoseconds in a millisecond: an elapsed 25,000,000
    /// becomes 2500. Integer division drops any fraction, so less than one millisecond gives 0.
    /// </summary>
    private static long Milliseconds(long lastRequestTime) => AdTime.Since(lastRequestTime) / 10_000;

    private static string Error(string code, string message) => code + " - " + message;

    /// <summary>
    /// Takes the base Enum type so that both status enums can share it.
    /// </summary>
    private static LoggerParameter Type(Enum status) => new(AnalyticsParam.TYPE, status.ToString());

    private static void Send(AnalyticsEvent e, params LoggerParameter[] parameters) => AnalyticsManager.LogEvent(e, parameters);

    private static void Requested(AnalyticsEvent e) => Send(e, Type(AD_REQUEST_STATUS.RESQUESTED));

    private static void Failed(AnalyticsEvent e, string code, string message, long requested) =>
        Send(e, Type(AD_REQUEST_STATUS.FAILED), new LoggerParameter(AnalyticsParam.ERROR, Error(code, message)), new LoggerParameter(AnalyticsParam.TIME_FAILED, Milliseconds(requested)));

    private static void Success(AnalyticsEvent e, Enum status, long requested) =>
        Send(e, Type(status), new LoggerParameter(AnalyticsParam.TIME_SUCCESS, Milliseconds(requested)));

    /// <summary>
    /// Carries no time, unlike a failed request.
    /// </summary>
    private static void ShowFailed(AnalyticsEvent e, string code, string message) =>
        Send(e, new LoggerParameter(AnalyticsParam.ERROR, Error(code, message)), Type(AD_SHOW_STATUS.FAILED));

    /// <summary>
    /// A banner has no separate show event: Showing counts as the success of its request, and the
    /// time sent runs from the request until the banner shows.
    /// </summary>
    private void OnBannerStateChanged(BannerState state)
    {
        const AnalyticsEvent e = AnalyticsEvent.BANNER_REQUEST_STATUS;
        switch (state)
        {
            case BannerState.Requesting: Requested(e); break;
            case BannerState.RequestFailed: Failed(e, Banner.ErrorCode, Banner.ErrorMessage, Banner.LastRequestTime); break;
            case BannerState.Showing: Success(e, AD_REQUEST_STATUS.SUCCESS, Banner.LastRequestTime); break;
        }
    }

    /// <summary>
    /// Ready closes the request and Showing opens the show event. Both times are measured from the
    /// last request, so the one sent with Showing also includes the time the ad lay loaded.
    /// </summary>
    private void OnInterstitialStateChanged(InterstitialState state)
    {
        const AnalyticsEvent request = AnalyticsEvent.INTERSTITIAL_REQUEST_STATUS;
        const AnalyticsEvent show = AnalyticsEvent.INTERSTITIAL_SHOW_STATUS;
        switch (state)
        {
            case InterstitialState.Requesting: Requested(request); break;
            case InterstitialState.RequestFailed: Failed(request, Interstitial.ErrorCode, Interstitial.ErrorMessage, Interstitial.LastRequestTime); break;
            case InterstitialState.Ready: Success(request, AD_REQUEST_STATUS.SUCCESS, Interstitial.LastRequestTime); break;
            case InterstitialState.Showing: Success(show, AD_SHOW_STATUS.SUCCESS, Interstitial.LastRequestTime); break;
            case InterstitialState.ShowFailed: ShowFailed(show, Interstitial.ErrorCode, Interstitial.ErrorMessage); break;
        }
    }

    /// <summary>
    /// Showing is reported as STARTED rather than SUCCESS because the outcome follows as a second
    /// show event: FINISHED when the reward is earned, CANCELED when it is not. Neither of those
    /// carries a time.
    /// </summary>
    private void OnRewardedStateChanged(RewardedState state)
    {
        const AnalyticsEvent request = AnalyticsEvent.REWARDED_REQUEST_STATUS;
        const AnalyticsEvent show = AnalyticsEvent.REWARDED_SHOW_STATUS;
        switch (state)
        {
            case RewardedState.Requesting: Requested(request); break;
            case RewardedState.RequestFailed: Failed(request, Rewarded.ErrorCode, Rewarded.ErrorMessage, Rewarded.LastRequestTime); break;
            case RewardedState.Ready: Success(request, AD_REQUEST_STATUS.SUCCESS, Rewarded.LastRequestTime); break;
            case RewardedState.Showing: Success(show, AD_SHOW_STATUS.STARTED, Rewarded.LastRequestTime); break;
            case RewardedState.ShowFailed: ShowFailed(show, Rewarded.ErrorCode, Rewarded.ErrorMessage); break;
            case RewardedState.Rewarded: Send(show, Type(AD_SHOW_STATUS.FINISHED)); break;
            case RewardedState.Canceled: Send(show, Type(AD_SHOW_STATUS.CANCELED)); break;
        }
    }

    /// <summary>
    /// Follows the same mapping as interstitials, with SUCCESS as soon as the ad shows.
    /// </summary>
    private void OnAppOpenStateChanged(AppOpenAdState state)
    {
        const AnalyticsEvent request = AnalyticsEvent.APPOPEN_REQUEST_STATUS;
        const AnalyticsEvent show = AnalyticsEvent.APPOPEN_SHOW_STATUS;
        switch (state)
        {
            case AppOpenAdState.Requesting: Requested(request); break;
            case AppOpenAdState.RequestFailed: Failed(request, AppOpenAdvert.ErrorCode, AppOpenAdvert.ErrorMessage, AppOpenAdvert.LastRequestTime); break;
            case AppOpenAdState.Ready: Success(request, AD_REQUEST_STATUS.SUCCESS, AppOpenAdvert.LastRequestTime); break;
            case AppOpenAdState.Showing: Success(show, AD_SHOW_STATUS.SUCCESS, AppOpenAdvert.LastRequestTime); break;
            case AppOpenAdState.ShowFailed: ShowFailed(show, AppOpenAdvert.ErrorCode, AppOpenAdvert.ErrorMessage); break;
        }
    }

    /// <summary>
    /// For a caller that wanted to show an ad and had none: no state change marks that moment, so
    /// it must be reported by hand. The time tells how long ago the last request was made, and the
    /// origin is passed on as given.
    /// </summary>
    public void ReportInterstitialNotReady(string origin) =>
        Send(AnalyticsEvent.INTERSTITIAL_SHOW_STATUS, Type(AD_SHOW_STATUS.NOT_READY),
            new LoggerParameter(AnalyticsParam.TIME_FAILED, Milliseconds(Interstitial.LastRequestTime)), new LoggerParameter(AnalyticsParam.ORIGIN, origin));

    public void ReportAppOpenNotReady(string origin) =>
        Send(AnalyticsEvent.APPOPEN_SHOW_STATUS, Type(AD_SHOW_STATUS.NOT_READY),
            new LoggerParameter(AnalyticsParam.TIME_FAILED, Milliseconds(AppOpenAdvert.LastRequestTime)), new LoggerParameter(AnalyticsParam.ORIGIN, origin));

    public void ReportRewardedNotReady(string origin) =>
        Send(AnalyticsEvent.REWARDED_SHOW_STATUS, Type(AD_SHOW_STATUS.NOT_READY),
            new LoggerParameter(AnalyticsParam.ORIGIN, origin), new LoggerParameter(AnalyticsParam.TIME_FAILED, Milliseconds(Rewarded.LastRequestTime)));
}
