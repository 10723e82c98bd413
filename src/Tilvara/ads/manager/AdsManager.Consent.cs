/*
 * Settles the player's consent before the ads start, and reports the answer to analytics.
 * Initialize enters through HandleCMPConsentAndInitialize; GetConsent then repeats GatherConsent
 * until an attempt ends without an error, and the successful paths lead to InitializeAds, which
 * acts only once. The answer itself lives in device preferences written by the consent form.
 * CollectCMPInfo copies it into _CMPInfo, so it must run after a form closes and before _CMPInfo
 * is judged. The saved record holds the date used to decide when to ask again.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Palvex.Analytics;
using Sdk;

namespace Palvex.Ads;

public partial class AdsManager
{
    public const string ANDROID_ACTIVITY_FIELD = "currentActivity";
    public const string ANDROID_ADSMANAGER_PLUGIN = "com.quenloft.adsmanager.Utils";
    public const string ANDROID_ADSMANAGER_GET_KEY_STRING = DevicePluginMethods.GetSharedPrefString;
    public const string ANDROID_ADSMANAGER_GET_KEY_INT = DevicePluginMethods.GetSharedPrefInt;
    public const string ANDROID_ADSMANAGER_DEL_KEY = DevicePluginMethods.DeleteSharedPrefString;
    public const string CONSENT_DATA = CMPConsentData.FileName;
    public const string APP_OPEN = "app_open";
    public const string APP_OPEN_EXPIRED = "app_open_expired";
    public const string USER_PRP_CONSENT = "CMP_CONSENT_STATUS";
    public const string USER_PRP_CONSENT_ACCEPTED = "ACCPECTED";
    public const string USER_PRP_CONSENT_REJECTED = "REJECTED";
    public const string USER_PRP_CONSENT_NOT_REQ = "NOT_REQUIRED";
    public const string USER_PRP_CONSENT_UNKNOWN = "UNKNOWN";
    /// <summary>
    /// Seconds to wait before GetConsent tries again after an error.
    /// </summary>
    public const float DELAY_BETWEEN_CONSENT_CHECKS = 5.0f;

    private CMPConsentData? _ConsentData;
    private int _ConsentUpdateInterval;
    private bool _ConsentEnabled;
    /// <summary>
    /// Null until the first CollectCMPInfo, which is why methods that use it with a null-forgiving
    /// mark call that first.
    /// </summary>
    private Dictionary<string, string>? _CMPInfo;

    /// <summary>
    /// Looked up on each use, so the statuses below are read live and can change between two reads.
    /// </summary>
    private static IConsentInformation ConsentInfo => SdkServices.Current.Consent;

    public bool ConsentEnabled => _ConsentEnabled;

    /// <summary>Minutes after which consent that allows no personalised ads is asked again; 0 never.</summary>
    public int ConsentCheckInterval => _ConsentUpdateInterval;

    /// <summary>The saved consent record, once consent handling has started.</summary>
    public CMPConsentData? ConsentData => _ConsentData;

    /// <summary>Whether the settings screen offers the privacy options form.</summary>
    public PrivacyOptionsRequirementStatus PrivacyConsentStatus => ConsentInfo.PrivacyOptionsRequirementStatus;

    /// <summary>The consent service says consent is given or not needed.</summary>
    public bool CanRequestAds => ConsentInfo.ConsentStatus is ConsentInformationStatus.Obtained or ConsentInformationStatus.NotRequired;

    /// <summary>
    /// Looks at the privacy options requirement, not at ConsentStatus, so it answers a different
    /// question from CanRequestAds.
    /// </summary>
    public bool IsConsentFormRequired() => ConsentInfo.PrivacyOptionsRequirementStatus == PrivacyOptionsRequirementStatus.Required;

    /// <summary>Whether a rewarded ad must give way to the privacy options form: consent is needed and allows no personalised ads.</summary>
    public bool IsConsentRequiredForRewarded() =>
        ConsentInfo.ConsentStatus != ConsentInformationStatus.NotRequired && !IsPersonalizedAdsEnabled();

    /// <summary>Reads the TCF strings again and says whether they allow personalised ads.</summary>
    public bool IsPersonalizedAdsEnabled()
    {
        // Read afresh because a form may have changed the preferences since the last copy.
        CollectCMPInfo();
        bool allowed = CMPUtils.CanShowPersonalizedAds(_CMPInfo!);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[AdsManager] CMP Personalized Ads Status: {0}", allowed ? "True" : "False"));
        return allowed;
    }

    private void HandleCMPConsentAndInitialize(bool hasRemoveAds)
    {
        // Loaded before the branch, so the record exists even with consent handling off; the later
        // steps write its date and show count.
        _ConsentData = CMPConsentData.Load(CONSENT_DATA);
        _ConsentData.Init();
        // With consent handling off, the ads start at once and no form is shown from here.
        if (!_ConsentEnabled)
        {
            InitializeAds(_AdCascade);
            return;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[AdsManager] CMP Consent status is {0}.", ConsentInfo.ConsentStatus));
        CollectCMPInfo();
        StartRoutine(GetConsent(0f, hasRemoveAds));
    }

    private IEnumerator GetConsent(float delay, bool hasRemoveAds)
    {
        if (delay > 0f)
            yield return Wait.Seconds(delay);
        GatherConsent(hasRemoveAds, error =>
        {
            // Any non-null error schedules another attempt after 5 s, with no limit on the number
            // of attempts. Null ends the loop.
            if (error is not null)
                StartRoutine(GetConsent(DELAY_BETWEEN_CONSENT_CHECKS, false));
        });
    }

    /// <summary>One consent attempt; <paramref name="onComplete"/> gets an error text (retry), or none when the attempt ended.</summary>
    public void GatherConsent(bool hasRemoveAds, Action<string?>? onComplete)
    {
        // The update must succeed before the status is used. On failure the ads are not started
        // and the caller gets the error, which makes GetConsent try again.
        ConsentInfo.RequestConsentInfoUpdate(false, updateError =>
        {
            if (updateError is not null)
            {
                onComplete?.Invoke(updateError);
                return;
            }
            switch (ConsentInfo.ConsentStatus)
            {
                // The update succeeded but gave no usable status, so it is logged as an exception
                // and answered with a non-null error, which leads to a retry.
                case ConsentInformationStatus.Unknown:
                    AnalyticsManager.LogException(new Exception("[AdsManager] Consent form status is unknown after update."));
                    AnalyticsManager.SetUserProperty(USER_PRP_CONSENT, USER_PRP_CONSENT_UNKNOWN);
                    onComplete?.Invoke("");
                    break;
                case ConsentInformationStatus.NotRequired:
                    AnalyticsManager.SetUserProperty(USER_PRP_CONSENT, USER_PRP_CONSENT_NOT_REQ);
                    SendFirebaseConsentInfo();
                    InitializeAds(_AdCascade);
                    onComplete?.Invoke(null);
                    break;
                // No form is shown to a player without ads. When AdsDisabled is set, InitializeAds
                // loads nothing and only marks the ads as started.
                case ConsentInformationStatus.Required when hasRemoveAds:
                    SendFirebaseConsentInfo();
                    InitializeAds(_AdCascade);
                    break;
                case ConsentInformationStatus.Required:
                    ConsentInfo.LoadAndShowConsentFormIfRequired(formError => OnConsentFormDismissed(formError, onComplete));
                    break;
                case ConsentInformationStatus.Obtained:
                    // This call also refills _CMPInfo, which OnConsentAlreadyObtained judges
                    // without reading the preferences itself.
                    AnalyticsManager.SetUserProperty(USER_PRP_CONSENT, IsPersonalizedAdsEnabled() ? USER_PRP_CONSENT_ACCEPTED : USER_PRP_CONSENT_REJECTED);
                    SendFirebaseConsentInfo();
                    OnConsentAlreadyObtained();
                    onComplete?.Invoke(null);
                    break;
            }
        });
    }

    private void OnConsentFormDismissed(string? error, Action<string?>? onComplete)
    {
        if (error is not null)
        {
            AnalyticsManager.LogEvent(AnalyticsEvent.CMP_REQUEST, new[] { Origin(APP_OPEN), new LoggerParameter(AnalyticsParam.ERROR, error) });
            SendFirebaseConsentInfo();
            // The ads stay unstarted on a form error; through GetConsent this leads to a new
            // attempt.
            onComplete?.Invoke(error);
            return;
        }
        AnalyticsManager.LogEvent(AnalyticsEvent.CMP_REQUEST, new[] { Origin(APP_OPEN) });
        // The callback runs before the date, count and answer are recorded and before the ads
        // start, so it must not rely on them.
        onComplete?.Invoke(null);
        _ConsentData?.UpdateConsentDate(CMPConsentData.Encode(Clock.Now));
        _ConsentData?.IncreaseCMPShowCount();
        ReportAnswer(APP_OPEN);
        InitializeAds(_AdCascade);
    }

    /// <summary>Consent was given before: asked again after the interval when it allows no personalised ads.</summary>
    private void OnConsentAlreadyObtained()
    {
        // Without a record the age counts as 0, so the player is not asked again. With an interval
        // of 1440 and an answer two days old, 2880 >= 1440 and the check goes on.
        double minutes = _ConsentData is null ? 0 : (Clock.Now - _ConsentData.LastUpdateDate).TotalMinutes;
        if (_ConsentUpdateInterval > 0 && minutes >= _ConsentUpdateInterval)
        {
            // The date moves forward before the form is tried, and also when personalised ads are
            // already allowed, so the next check is a full interval away even if the form fails.
            _ConsentData?.UpdateConsentDate(CMPConsentData.Encode(Clock.Now));
            if (!CMPUtils.CanShowPersonalizedAds(_CMPInfo ?? new Dictionary<string, string>()))
            {
                // Both results are ignored on purpose of the flow: the ads start whether the form
                // was answered, failed or could not be loaded.
                ShowPrivacyOptionsForm(APP_OPEN_EXPIRED, (_, _) => InitializeAds(_AdCascade));
                return;
            }
        }
        InitializeAds(_AdCascade);
    }

    /// <summary>Loads and shows the privacy options form; <paramref name="onComplete"/> gets (error or none, personalised ads allowed).</summary>
    public void ShowPrivacyOptionsForm(string origin, Action<string?, bool>? onComplete)
    {
        ConsentInfo.LoadPrivacyOptionsForm((form, loadError) =>
        {
            // A form that cannot be loaded is reported only to the caller; no analytics event is
            // sent, unlike an error while showing.
            if (form is null || loadError is not null)
            {
                onComplete?.Invoke(loadError ?? "The privacy options form could not be loaded.", false);
                return;
            }
            form.Show(error =>
            {
                if (error is not null)
                {
                    AnalyticsManager.LogEvent(AnalyticsEvent.CMP_REQUEST, new[] { Origin(origin), new LoggerParameter(AnalyticsParam.ERROR, error) });
                    SendFirebaseConsentInfo();
                    onComplete?.Invoke(error, false);
                    return;
                }
                AnalyticsManager.LogEvent(AnalyticsEvent.CMP_REQUEST, new[] { Origin(origin) });
                _ConsentData?.UpdateConsentDate(CMPConsentData.Encode(Clock.Now));
                _ConsentData?.IncreaseCMPShowCount();
                bool allowed = ReportAnswer(origin);
                // The ads at hand were requested before this answer, so the three formats are aged
                // and the update routine loads them again. App-open ads are not included.
                if (allowed)
                    ForceUpdate(true, true, true);
                onComplete?.Invoke(null, allowed);
            });
        });
    }

    /// <summary>Reads the answer the form wrote and reports it; whether it allows personalised ads.</summary>
    private bool ReportAnswer(string origin)
    {
        // The form has just written new preferences; judging the older copy would report the
        // previous answer.
        CollectCMPInfo();
        bool allowed = CMPUtils.CanShowPersonalizedAds(_CMPInfo!);
        AnalyticsManager.LogEvent(allowed ? AnalyticsEvent.CMP_REQUEST_RESULT_YES : AnalyticsEvent.CMP_REQUEST_RESULT_NO, new[] { Origin(origin) });
        AnalyticsManager.SetUserProperty(USER_PRP_CONSENT, allowed ? USER_PRP_CONSENT_ACCEPTED : USER_PRP_CONSENT_REJECTED);
        SendFirebaseConsentInfo();
        return allowed;
    }

    private static LoggerParameter Origin(string origin) => new(AnalyticsParam.ORIGIN, origin);

    /// <summary>Hands the analytics service the consent the player's answer gives: granted only where the TCF purposes allow it.</summary>
    public void SendFirebaseConsentInfo()
    {
        // Where consent is not needed, the preferences are not consulted at all.
        if (ConsentInfo.ConsentStatus == ConsentInformationStatus.NotRequired)
        {
            AnalyticsConsent.Send(AnalyticsConsent.NotRequired);
            return;
        }
        CollectCMPInfo();
        // A key that could not be read is absent from the dictionary and is passed on as null.
        AnalyticsConsent.Send(AnalyticsConsent.FromPurposes(
            _CMPInfo!.GetValueOrDefault(CMPUtils.PurposeConsents), _CMPInfo!.GetValueOrDefault(CMPUtils.PurposeLegitimateInterests)));
    }

    /// <summary>Forgets consent: resets the consent service and deletes the TCF preferences.</summary>
    public void ResetConsentInformation()
    {
        ConsentInfo.Reset();
        foreach (string key in CMPKeys.All)
            DeleteSharedPrefString(key);
        // Drops the copy in memory too, so it does not outlive the deleted preferences. The date
        // and show count in _ConsentData are kept.
        _CMPInfo?.Clear();
    }

    private void CollectCMPInfo()
    {
        _CMPInfo ??= new Dictionary<string, string>();
        // Emptied before reading, so a failed read cannot leave an older answer behind. If the
        // second read throws, the first key stays and the second is missing.
        _CMPInfo.Clear();
        try
        {
            _CMPInfo[CMPUtils.PurposeConsents] = GetSharedPrefString(CMPUtils.PurposeConsents);
            _CMPInfo[CMPUtils.PurposeLegitimateInterests] = GetSharedPrefString(CMPUtils.PurposeLegitimateInterests);
        }
        catch (Exception e)
        {
            Log.Warning(e.Message);
        }
    }

    /// <summary>
    /// Callers never get null, so the value can be stored and passed on without a check.
    /// </summary>
    public static string GetSharedPrefString(string key) =>
        SdkServices.Current.DevicePlugin.CallStatic(ANDROID_ADSMANAGER_GET_KEY_STRING, key, null) is { Length: > 0 } value ? value : "";

    /// <summary>
    /// A missing, non-numeric or too large value gives 0, so 0 does not prove that the key exists.
    /// </summary>
    public static int GetSharedPrefInt(string key) =>
        int.TryParse(SdkServices.Current.DevicePlugin.CallStatic(ANDROID_ADSMANAGER_GET_KEY_INT, key, null), out int value) ? value : 0;

    public static void DeleteSharedPrefString(string key) =>
        SdkServices.Current.DevicePlugin.CallStatic(ANDROID_ADSMANAGER_DEL_KEY, key, null);
}
