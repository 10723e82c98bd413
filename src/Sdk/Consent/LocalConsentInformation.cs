namespace Sdk;

/// <summary>
/// The consent service of the desktop. Consent is not required unless the host says so; then the form is shown
/// until the player has answered once (the answer is kept in the preferences), and the privacy options form can
/// change the answer at any time.
/// </summary>
public sealed class LocalConsentInformation : IConsentInformation
{
    private readonly PreferenceStore _Preferences;
    private readonly Func<bool> _Required;
    private readonly Func<IConsentFormPresenter> _Presenter;

    public LocalConsentInformation(PreferenceStore preferences, Func<bool> required, Func<IConsentFormPresenter> presenter)
    {
        _Preferences = preferences;
        _Required = required;
        _Presenter = presenter;
    }

    private ConsentInformationStatus? _Status;
    private PrivacyOptionsRequirementStatus? _PrivacyStatus;

    /// <summary>The status of the last update; before one, what the last run left (as the service keeps it between runs).</summary>
    public ConsentInformationStatus ConsentStatus
    {
        get => _Status ?? (!_Required() ? ConsentInformationStatus.NotRequired : Answered ? ConsentInformationStatus.Obtained : ConsentInformationStatus.Unknown);
        private set => _Status = value;
    }

    public PrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus
    {
        get => _PrivacyStatus ?? (_Required() ? PrivacyOptionsRequirementStatus.Required : PrivacyOptionsRequirementStatus.NotRequired);
        private set => _PrivacyStatus = value;
    }

    /// <summary>For tests: the next update answers with this error instead.</summary>
    public string? NextUpdateError { get; set; }

    /// <summary>For tests: statuses the next updates report, one each, before the service decides again.</summary>
    public Queue<ConsentInformationStatus> NextStatuses { get; } = new();

    public void RequestConsentInfoUpdate(bool tagForUnderAgeOfConsent, Action<string?> onComplete)
    {
        StandInAdNetwork.Later(0f, () =>
        {
            if (NextUpdateError is { } error)
            {
                NextUpdateError = null;
                onComplete(error);
                return;
            }
            if (NextStatuses.TryDequeue(out ConsentInformationStatus scripted))
            {
                ConsentStatus = scripted;
                onComplete(null);
                return;
            }
            bool required = _Required();
            PrivacyOptionsRequirementStatus = required ? PrivacyOptionsRequirementStatus.Required : PrivacyOptionsRequirementStatus.NotRequired;
            ConsentStatus = !required ? ConsentInformationStatus.NotRequired
                : Answered ? ConsentInformationStatus.Obtained
                : ConsentInformationStatus.Required;
            onComplete(null);
        });
    }

    public void LoadAndShowConsentFormIfRequired(Action<string?> onDismissed)
    {
        if (ConsentStatus != ConsentInformationStatus.Required)
        {
            StandInAdNetwork.Later(0f, () => onDismissed(null));
            return;
        }
        ShowForm(onDismissed);
    }

    public void LoadPrivacyOptionsForm(Action<IConsentForm?, string?> onLoaded) =>
        StandInAdNetwork.Later(0f, () => onLoaded(new Form(this), null));

    public void Reset()
    {
        ConsentStatus = ConsentInformationStatus.Unknown;
        PrivacyOptionsRequirementStatus = PrivacyOptionsRequirementStatus.Unknown;
        foreach (string key in TcfPreferences.WrittenKeys)
            _Preferences.Delete(key);
    }

    private bool Answered => !string.IsNullOrEmpty(_Preferences.GetString(TcfPreferences.PurposeConsents));

    private void ShowForm(Action<string?> onDismissed) =>
        _Presenter().Show(accepted =>
        {
            TcfPreferences.Write(_Preferences, accepted);
            ConsentStatus = ConsentInformationStatus.Obtained;
            onDismissed(null);
        });

    private sealed class Form(LocalConsentInformation owner) : IConsentForm
    {
        public void Show(Action<string?> onDismissed) => owner.ShowForm(onDismissed);
    }
}
