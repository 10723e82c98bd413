namespace Sdk;

/// <summary>
/// The TCF strings the consent form writes for the player's answer: a purpose string holds one character per
/// purpose (purpose n at position n), "1" meaning yes.
/// </summary>
public static class TcfPreferences
{
    public const string GdprApplies = "IABTCF_gdprApplies";
    public const string CmpSdkId = "IABTCF_CmpSdkID";
    public const string CmpSdkVersion = "IABTCF_CmpSdkVersion";
    public const string PolicyVersion = "IABTCF_PolicyVersion";
    public const string PurposeOneTreatment = "IABTCF_PurposeOneTreatment";
    public const string UseNonStandardStacks = "IABTCF_UseNonStandardStacks";
    public const string PurposeConsents = "IABTCF_PurposeConsents";
    public const string PurposeLegitimateInterests = "IABTCF_PurposeLegitimateInterests";

    /// <summary>All eleven purposes consented to.</summary>
    public const string AllPurposes = "11111111111";

    /// <summary>No purpose consented to.</summary>
    public const string NoPurposes = "00000000000";

    /// <summary>
    /// The purposes a refusal still leaves on legitimate interest: 2 (basic ads), 7 (ad measurement), 9 (market
    /// research) and 10 (product improvement), never the profile purposes 3 and 4.
    /// </summary>
    public const string RefusalLegitimateInterests = "01000010110";

    /// <summary>The keys the form writes, in the order it writes them.</summary>
    public static readonly string[] WrittenKeys =
        { GdprApplies, CmpSdkId, CmpSdkVersion, PolicyVersion, PurposeOneTreatment, UseNonStandardStacks, PurposeConsents, PurposeLegitimateInterests };

    /// <summary>Writes the strings of an accepted or a refused form into <paramref name="preferences"/>.</summary>
    public static void Write(PreferenceStore preferences, bool accepted)
    {
        preferences.SetString(GdprApplies, "1");
        preferences.SetString(CmpSdkId, "0");
        preferences.SetString(CmpSdkVersion, "1");
        preferences.SetString(PolicyVersion, "4");
        preferences.SetString(PurposeOneTreatment, "0");
        preferences.SetString(UseNonStandardStacks, "0");
        preferences.SetString(PurposeConsents, accepted ? AllPurposes : NoPurposes);
        preferences.SetString(PurposeLegitimateInterests, accepted ? AllPurposes : RefusalLegitimateInterests);
    }
}
