/*
 * Holds the preference names of a player's stored TCF consent as one fixed list, for erasing that
 * consent key by key.
 */
namespace Palvex.Ads;

/// <summary>The 18 TCF preference keys, in the order they are deleted.</summary>
public static class CMPKeys
{
    /// <summary>
    /// CMPUtils spells three of these again as its own constants, so change both together; readonly
    /// protects the reference, not the elements.
    /// </summary>
    public static readonly string[] All =
    {
        "IABTCF_gdprApplies", "IABTCF_idfaFlowControl", "IABTCF_CmpSdkID", "IABTCF_CmpSdkVersion", "IABTCF_PolicyVersion",
        "IABTCF_PublisherCC", "IABTCF_PublisherConsent", "IABTCF_PublisherLegitimateInterests", "IABTCF_PurposeConsents",
        "IABTCF_PurposeLegitimateInterests", "IABTCF_PurposeOneTreatment", "IABTCF_SpecialFeaturesOptIns",
        "IABTCF_UseNonStandardStacks", "IABTCF_VendorConsents", "IABTCF_VendorLegitimateInterests", "IABTCF_TCString",
        "IABTCF_AddtlConsent", "IABTCF_UserConsentRecordId",
    };
}
