/*
 * Follows consent from the start of the manager to the first ad load, over a scripted consent
 * service and form. With consentEnabled the manager asks for the status first: not required starts
 * the ads, required shows the form and holds them until Answer, and an error or an unknown status
 * is asked again later. The answer is stored in the preferences, from which the reported property,
 * the analytics consent and the rewarded check follow. Tests for a returning player write those
 * preferences and the consent date before Start, so that the manager finds them.
 */
using Palvex.Ads;
using Sdk;

namespace Quenloft.Tilvara.Tests.Ads;

/// <summary>Consent before the ads: not required by default on the desktop; when required, the game's form and its answer.</summary>
public sealed class ConsentTests : IDisposable
{
    private readonly AdsWorld _World = new();

    public void Dispose() => _World.Dispose();

    private TestAds Ads => _World.Ads;

    /// <summary>
    /// Null means the key isn't stored, which is how the reset test sees that the answer is gone.
    /// </summary>
    private string? Preference(string key) => _World.Run(() => SdkServices.Current.Preferences.GetString(key));

    /// <summary>
    /// The last report wins, as the status can be sent several times in one run; null if it was
    /// never sent.
    /// </summary>
    private string? Property => _World.Analytics.Calls.LastOrDefault(c => c.StartsWith("property CMP_CONSENT_STATUS=", StringComparison.Ordinal))?.Split('=')[1];

    private ConsentStatus Consent(ConsentType type) => _World.Service.Consent[type];

    [Fact]
    public void Where_consent_is_not_required_the_ads_start_at_once_with_every_use_granted()
    {
        AdsManager ads = _World.Start(consentEnabled: true);
        Assert.True(_World.StepUntil(() => AdsManager.IsInitialized, 10));

        Assert.Equal("NOT_REQUIRED", Property);
        Assert.All(Enum.GetValues<ConsentType>(), type => Assert.Equal(ConsentStatus.Granted, Consent(type)));
        Assert.False(_World.Run(ads.IsConsentRequiredForRewarded));
        Assert.Equal(0, Ads.ConsentForm.Shows);
    }

    /// <summary>
    /// The two rows differ in the answer alone. Either one starts the ads: a refusal changes what
    /// is granted, not whether ads load.
    /// </summary>
    [Theory]
    [InlineData(true, "CMP_REQUEST_RESULT_YES", "ACCPECTED", "11111111111")]
    [InlineData(false, "CMP_REQUEST_RESULT_NO", "REJECTED", "00000000000")]
    public void Where_consent_is_required_no_ad_loads_until_the_player_answers_the_form(bool accept, string result, string property, string purposes)
    {
        _World.Run(() => Ads.ConsentRequired = true);
        AdsManager ads = _World.Start(consentEnabled: true);
        Assert.True(_World.StepUntil(() => Ads.ConsentForm.IsShowing, 10));
        // Three seconds would be plenty for the first loads, so an empty list shows that the ads
        // are waiting for the answer.
        _World.Host.StepSeconds(3f);
        Assert.False(_World.Run(() => AdsManager.IsInitialized));
        Assert.Empty(Ads.Network.Loads);

        _World.Run(() => Ads.ConsentForm.Answer(accept));
        Assert.True(_World.StepUntil(() => AdsManager.IsInitialized, 10));

        Assert.Equal(purposes, Preference(TcfPreferences.PurposeConsents));
        Assert.Equal("1", Preference(TcfPreferences.GdprApplies));
        Assert.Equal(new[] { "CMP_REQUEST origin:app_open", result + " origin:app_open" }, _World.Events("CMP_"));
        Assert.Equal(property, Property);
        Assert.Equal(accept ? ConsentStatus.Granted : ConsentStatus.Denied, Consent(ConsentType.AdPersonalization));
        Assert.Equal(accept ? ConsentStatus.Granted : ConsentStatus.Denied, Consent(ConsentType.AdStorage));
        // After a refusal rewarded ads still ask for consent, while after acceptance they don't.
        Assert.Equal(!accept, _World.Run(ads.IsConsentRequiredForRewarded));
        Assert.Equal(1, _World.Run(() => ads.ConsentData!.CmpCount));
        _World.Host.StepSeconds(1f);
        Assert.NotEmpty(Ads.Network.Loads);
    }

    [Fact]
    public void An_update_error_is_retried_every_five_seconds_without_the_ad_free_flag()
    {
        // The first update fails, and the player is ad-free, so a form can come only from the
        // retry.
        _World.Run(() => { Ads.ConsentRequired = true; Ads.Consent.NextUpdateError = "offline"; });
        _World.Start(consentEnabled: true, adFree: true);
        // 4.9 seconds is just before the retry, and the next step brings the time to 5.2, just
        // after it.
        _World.Host.StepSeconds(4.9f);
        Assert.Equal(0, Ads.ConsentForm.Shows);

        // The retry forgets the ad-free flag, so it can show the form.
        _World.Host.StepSeconds(0.3f);
        Assert.Equal(1, Ads.ConsentForm.Shows);
    }

    [Fact]
    public void An_unknown_status_is_reported_and_asked_again_every_five_seconds_until_the_service_knows()
    {
        _World.Run(() =>
        {
            // The service answers unknown three times, at about 0, 5 and 10 seconds, so the fourth
            // question at 15 seconds is the first to get a real status.
            for (int i = 0; i < 3; i++)
                Ads.Consent.NextStatuses.Enqueue(ConsentInformationStatus.Unknown);
        });
        _World.Start(consentEnabled: true);
        // Still waiting at 14.9 seconds and started by 15.2, which pins down three full waits of
        // five seconds.
        _World.Host.StepSeconds(14.9f);
        Assert.False(_World.Run(() => AdsManager.IsInitialized));
        _World.Host.StepSeconds(0.3f);

        Assert.True(_World.Run(() => AdsManager.IsInitialized));
        Assert.Equal(3, _World.Analytics.Calls.Count(c => c == "exception [AdsManager] Consent form status is unknown after update."));
        Assert.Equal(new[] { "UNKNOWN", "UNKNOWN", "UNKNOWN", "NOT_REQUIRED" },
            _World.Analytics.Calls.Where(c => c.StartsWith("property CMP_CONSENT_STATUS=", StringComparison.Ordinal)).Select(c => c.Split('=')[1]));
    }

    [Fact]
    public void A_refusal_is_asked_again_through_the_privacy_form_once_the_interval_has_passed()
    {
        _World.Run(() =>
        {
            Ads.ConsentRequired = true;
            // Stores a refusal as if from an earlier run, with a date 61 minutes back, one minute
            // more than the interval passed to Start.
            TcfPreferences.Write(SdkServices.Current.Preferences, accepted: false);
            CMPConsentData record = CMPConsentData.Load(CMPConsentData.FileName);
            record.Init();
            record.UpdateConsentDate(CMPConsentData.Encode(Engine.Clock.Now.AddMinutes(-61)));
        });
        _World.Start(consentEnabled: true, consentInterval: 60);
        Assert.True(_World.StepUntil(() => Ads.ConsentForm.IsShowing, 10));
        // The old answer isn't good enough once it has expired: the ads wait for the new one, even
        // if it is the same refusal.
        Assert.False(_World.Run(() => AdsManager.IsInitialized));

        _World.Run(() => Ads.ConsentForm.Answer(false));
        Assert.True(_World.StepUntil(() => AdsManager.IsInitialized, 10));
        // The origin app_open_expired tells this repeated question apart from the first one, which
        // is sent as app_open.
        Assert.Equal(new[] { "CMP_REQUEST origin:app_open_expired", "CMP_REQUEST_RESULT_NO origin:app_open_expired" }, _World.Events("CMP_"));
    }

    /// <summary>
    /// An interval of 0 switches the repeat off, so 61 minutes don't matter; with 60, an answer 59
    /// minutes old is still valid.
    /// </summary>
    [Theory]
    [InlineData(0, 61)]
    [InlineData(60, 59)]
    public void Consent_given_before_starts_the_ads_without_a_form_while_the_interval_has_not_passed_or_is_off(int interval, int minutesAgo)
    {
        _World.Run(() =>
        {
            Ads.ConsentRequired = true;
            // The stored answer is a refusal, and it counts as given: the ads start and the
            // property reads REJECTED.
            TcfPreferences.Write(SdkServices.Current.Preferences, accepted: false);
            CMPConsentData record = CMPConsentData.Load(CMPConsentData.FileName);
            record.Init();
            record.UpdateConsentDate(CMPConsentData.Encode(Engine.Clock.Now.AddMinutes(-minutesAgo)));
        });
        _World.Start(consentEnabled: true, consentInterval: interval);
        Assert.True(_World.StepUntil(() => AdsManager.IsInitialized, 10));
        Assert.Equal((0, "REJECTED"), (Ads.ConsentForm.Shows, Property));
    }

    [Fact]
    public void Accepting_in_the_privacy_form_reloads_the_ads_and_counts_the_form()
    {
        _World.Run(() => { Ads.ConsentRequired = true; TcfPreferences.Write(SdkServices.Current.Preferences, accepted: false); });
        AdsManager ads = _World.Start(consentEnabled: true);
        Assert.True(_World.StepUntil(() => AdsManager.IsInitialized, 10));
        (string? Error, bool Allowed)? answer = null;

        // The callback gets an error text, null on success, and whether ads are allowed; the
        // answer variable stays null until it is called, so the check below also proves that it
        // was.
        _World.Run(() => ads.ShowPrivacyOptionsForm("settings", (error, allowed) => answer = (error, allowed)));
        Assert.True(_World.StepUntil(() => Ads.ConsentForm.IsShowing, 10));
        _World.Run(() => Ads.ConsentForm.Answer(true));

        Assert.Equal((null, true), answer);
        // Request times back at zero mark both formats as never requested, so ads loaded under the
        // old refusal don't linger.
        Assert.Equal((0L, 0L), _World.Run(() => (Interstitial.LastRequestTime, Palvex.Ads.Rewarded.LastRequestTime)));
        Assert.Equal("ACCPECTED", Property);
        Assert.Equal(1, _World.Run(() => ads.ConsentData!.CmpCount));
    }

    /// <summary>
    /// Character n of a string stands for purpose n, with 1 for yes. In the fourth row consent
    /// covers 1, 3, 4, 7, 9 and 10 and interest fills in 2, so the result is true; in the last row
    /// purpose 1 lacks consent, and interest can't replace it.
    /// </summary>
    public static TheoryData<string, string, bool> Purposes => new()
    {
        { "1111111111", "1111111111", true },
        { "1111111111", "", false },
        // Consent for 1, 3 and 4, interest for 2 and 10 only: purpose 7 has neither (the consent string is too short).
        { "1011", "0100000001", false },
        { "1011001011", "0100000001", true },
        { "0111111111", "1111111111", false },
    };

    [Theory]
    [MemberData(nameof(Purposes))]
    public void Personalised_ads_need_consent_for_purposes_1_3_4_and_consent_or_interest_for_2_7_9_10(string consent, string interest, bool allowed)
    {
        var settings = new Dictionary<string, string> { [CMPUtils.PurposeConsents] = consent, [CMPUtils.PurposeLegitimateInterests] = interest };
        Assert.Equal(allowed, CMPUtils.CanShowPersonalizedAds(settings));
    }

    [Fact]
    public void Resetting_forgets_the_answer_so_the_form_is_asked_again()
    {
        // The player starts out having accepted, so the ads start without a form and the later
        // need for consent can come only from the reset.
        _World.Run(() => { Ads.ConsentRequired = true; TcfPreferences.Write(SdkServices.Current.Preferences, accepted: true); });
        AdsManager ads = _World.Start(consentEnabled: true);
        Assert.True(_World.StepUntil(() => AdsManager.IsInitialized, 10));
        _World.Run(ads.ResetConsentInformation);
        Assert.Null(Preference(TcfPreferences.PurposeConsents));
        Assert.True(_World.Run(ads.IsConsentRequiredForRewarded));
    }
}
