namespace Sdk;

/// <summary>The ad-verification service's judgement of a watched unit's ad.</summary>
public enum AdVerdict
{
    Unknown = 0,
    Verified = 1,
    Blocked = 2,
    Reported = 3,
}

/// <summary>How the ad-verification service is started.</summary>
public sealed record AdVerificationConfig(string ApiKey, bool MuteSounds, int FullScreenTimeLimitSeconds, string Mediation);

/// <summary>One incident or block the service found in an ad.</summary>
public sealed record AdIncident(string? AdUnitId, string Network, string? CreativeId, string Format,
    IReadOnlyList<string> BlockReasons, IReadOnlyList<string> ReportReasons, AdVerdict Result);

/// <summary>The ad-verification service: it watches ad units, judges their ads and reports what it finds.</summary>
public interface IAdVerification
{
    /// <summary>Starts the service; <paramref name="onInitialized"/> gets an error text, empty on success.</summary>
    void Initialize(AdVerificationConfig config, Action<string> onInitialized);

    /// <exception cref="InvalidOperationException">The service refused.</exception>
    void Watch(AdFormat format, string adUnitId);

    /// <exception cref="InvalidOperationException">The service refused.</exception>
    void Unwatch(AdFormat format, string adUnitId);

    /// <exception cref="InvalidOperationException">The service refused.</exception>
    AdVerdict GetVerdict(string adUnitId);

    event Action<AdIncident>? Incident;

    event Action<AdIncident>? Blocked;
}
