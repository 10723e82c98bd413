namespace Sdk;

/// <summary>What the analytics service may do with the player's data, each granted or denied on its own.</summary>
public enum ConsentType
{
    AnalyticsStorage,
    AdStorage,
    AdUserData,
    AdPersonalization,
}

/// <summary>The player's answer for one <see cref="ConsentType"/>.</summary>
public enum ConsentStatus
{
    Denied,
    Granted,
}
