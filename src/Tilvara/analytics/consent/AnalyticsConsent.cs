using Sdk;

namespace Palvex.Analytics;

/// <summary>
/// The analytics service's four consent values as the player's consent choice gives them: read from the TCF
/// purpose strings the consent form writes, never granted on the player's behalf where consent is asked.
/// </summary>
/// <remarks>
/// Device storage (TCF purpose 1) underlies analytics and ad storage; ad user data also needs purpose 7 (ad
/// measurement, by consent or legitimate interest); ad personalisation needs purposes 3 and 4 (building and
/// using a personalised profile). A missing or short string counts as no.
/// </remarks>
public static class AnalyticsConsent
{
    private const int StoreOnDevice = 1;
    private const int CreateAdProfile = 3;
    private const int UseAdProfile = 4;
    private const int MeasureAds = 7;

    /// <summary>Where consent is not required: every use is granted.</summary>
    public static IReadOnlyDictionary<ConsentType, ConsentStatus> NotRequired { get; } = new Dictionary<ConsentType, ConsentStatus>
    {
        [ConsentType.AnalyticsStorage] = ConsentStatus.Granted,
        [ConsentType.AdStorage] = ConsentStatus.Granted,
        [ConsentType.AdUserData] = ConsentStatus.Granted,
        [ConsentType.AdPersonalization] = ConsentStatus.Granted,
    };

    /// <summary>The consent values from the purpose-consent and purpose-legitimate-interest strings (one character per purpose, "1" meaning yes).</summary>
    public static IReadOnlyDictionary<ConsentType, ConsentStatus> FromPurposes(string? purposeConsents, string? purposeLegitimateInterests)
    {
        bool storage = Has(purposeConsents, StoreOnDevice);
        bool measure = Has(purposeConsents, MeasureAds) || Has(purposeLegitimateInterests, MeasureAds);
        bool personalise = Has(purposeConsents, CreateAdProfile) && Has(purposeConsents, UseAdProfile);
        return new Dictionary<ConsentType, ConsentStatus>
        {
            [ConsentType.AnalyticsStorage] = Status(storage),
            [ConsentType.AdStorage] = Status(storage),
            [ConsentType.AdUserData] = Status(storage && measure),
            [ConsentType.AdPersonalization] = Status(personalise),
        };
    }

    /// <summary>Hands <paramref name="consent"/> to the analytics service.</summary>
    public static void Send(IReadOnlyDictionary<ConsentType, ConsentStatus> consent) => SdkServices.Current.Analytics.SetConsent(consent);

    /// <summary>Position <paramref name="purpose"/> (counted from 1) of <paramref name="purposes"/> is "1".</summary>
    private static bool Has(string? purposes, int purpose) => purposes is not null && purposes.Length >= purpose && purposes[purpose - 1] == '1';

    private static ConsentStatus Status(bool granted) => granted ? ConsentStatus.Granted : ConsentStatus.Denied;
}
