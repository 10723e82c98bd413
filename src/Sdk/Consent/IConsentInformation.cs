namespace Sdk;

/// <summary>
/// The consent service that comes with the ads network: it decides whether consent is needed, shows the consent and
/// privacy options forms, and writes the player's choice as TCF strings into the application's preferences.
/// Every callback runs on the main thread, in a later frame than its call; an error is a text, none meaning success.
/// </summary>
public interface IConsentInformation
{
    ConsentInformationStatus ConsentStatus { get; }

    PrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus { get; }

    /// <summary>Asks for the current consent information.</summary>
    void RequestConsentInfoUpdate(bool tagForUnderAgeOfConsent, Action<string?> onComplete);

    /// <summary>Shows the consent form when consent is required and not yet given; completes when it is dismissed, or at once.</summary>
    void LoadAndShowConsentFormIfRequired(Action<string?> onDismissed);

    /// <summary>Loads the privacy options form: the form, or an error.</summary>
    void LoadPrivacyOptionsForm(Action<IConsentForm?, string?> onLoaded);

    /// <summary>Forgets the consent information.</summary>
    void Reset();
}

/// <summary>A loaded consent form.</summary>
public interface IConsentForm
{
    /// <summary>Shows the form; completes when the player has answered.</summary>
    void Show(Action<string?> onDismissed);
}

/// <summary>Draws the consent form and hands back the player's answer.</summary>
public interface IConsentFormPresenter
{
    /// <summary>Shows the form; <paramref name="onAnswer"/> gets true for accept, false for reject.</summary>
    void Show(Action<bool> onAnswer);
}
