namespace Palvex.Ads;

/// <summary>
/// Reads the TCF purpose strings: one character per purpose, purpose n at position n, "1" meaning yes.
/// </summary>
public static class CMPUtils
{
    public const string PurposeConsents = "IABTCF_PurposeConsents";
    public const string PurposeLegitimateInterests = "IABTCF_PurposeLegitimateInterests";
    public const string GdprApplies = "IABTCF_gdprApplies";

    private static readonly int[] AdsConsent = { 1 };
    private static readonly int[] PersonalizedConsent = { 1, 3, 4 };
    private static readonly int[] ConsentOrInterest = { 2, 7, 9, 10 };

    /// <summary>The text is at least <paramref name="index"/> long and its character at <paramref name="index"/> (from 1) is "1".</summary>
    public static bool HasAttribute(string input, int index) => input.Length >= index && input[index - 1] == '1';

    public static bool HasConsentFor(int[] purposes, string purposeConsent) => purposes.All(p => HasAttribute(purposeConsent, p));

    public static bool HasConsentOrLegitimateInterestFor(int[] purposes, string purposeConsent, string purposeLI) =>
        purposes.All(p => HasAttribute(purposeLI, p) || HasAttribute(purposeConsent, p));

    /// <summary>Ads of any kind: consent for purpose 1, and consent or legitimate interest for 2, 7, 9 and 10.</summary>
    public static bool CanShowAds(IReadOnlyDictionary<string, string> settings) =>
        Strings(settings, out string consent, out string interest)
        && HasConsentFor(AdsConsent, consent)
        && HasConsentOrLegitimateInterestFor(ConsentOrInterest, consent, interest);

    /// <summary>Personalised ads: consent for purposes 1, 3 and 4, and consent or legitimate interest for 2, 7, 9 and 10.</summary>
    public static bool CanShowPersonalizedAds(IReadOnlyDictionary<string, string> settings) =>
        Strings(settings, out string consent, out string interest)
        && HasConsentFor(PersonalizedConsent, consent)
        && HasConsentOrLegitimateInterestFor(ConsentOrInterest, consent, interest);

    public static bool IsGDPR(IReadOnlyDictionary<string, string> settings) => settings.TryGetValue(GdprApplies, out string? value) && value == "1";

    private static bool Strings(IReadOnlyDictionary<string, string> settings, out string consent, out string interest)
    {
        consent = settings.GetValueOrDefault(PurposeConsents) ?? "";
        interest = settings.GetValueOrDefault(PurposeLegitimateInterests) ?? "";
        return consent.Length > 0 && interest.Length > 0;
    }
}
