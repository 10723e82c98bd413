namespace Sdk;

/// <summary>The four kinds of ad the network serves.</summary>
public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
    AppOpen,
}

/// <summary>Why a load or a show failed: the network's code and message.</summary>
public sealed record AdError(int Code, string Message);

/// <summary>How sure the network is of a paid value.</summary>
public enum AdValuePrecision
{
    Unknown = 0,
    Estimated = 1,
    PublisherProvided = 2,
    Precise = 3,
}

/// <summary>The revenue of one impression, in millionths of the currency unit.</summary>
public sealed record AdValue(long ValueMicros, string CurrencyCode, AdValuePrecision Precision);

/// <summary>What the network tells about the answer that served an ad.</summary>
public sealed record AdResponseInfo(string ResponseId, string? MediationAdapterClassName)
{
    public override string ToString() => $"{{ ResponseId: {ResponseId}, MediationAdapterClassName: {MediationAdapterClassName ?? "none"} }}";
}

/// <summary>One ad request, with the extras bidding partners add to it (name → value).</summary>
public sealed class AdRequest
{
    public Dictionary<string, string> Extras { get; } = new(StringComparer.Ordinal);
}

/// <summary>Where a banner sits.</summary>
public enum BannerPosition
{
    Top,
    Bottom,
}
