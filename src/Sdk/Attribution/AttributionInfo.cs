namespace Sdk;

/// <summary>What brought the user: the ad network, campaign, ad group and creative of the install.</summary>
public sealed record AttributionInfo
{
    public string Network { get; init; } = "";

    public string Campaign { get; init; } = "";

    public string Adgroup { get; init; } = "";

    public string Creative { get; init; } = "";
}
