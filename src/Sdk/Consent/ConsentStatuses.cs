namespace Sdk;

/// <summary>Whether the player's consent is needed for ads, and whether it was given.</summary>
public enum ConsentInformationStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
}

/// <summary>Whether the game must offer the privacy options form.</summary>
public enum PrivacyOptionsRequirementStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
}
