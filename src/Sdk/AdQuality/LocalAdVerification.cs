namespace Sdk;

/// <summary>The ad-verification service of the desktop: it keeps the watched units and judges every ad verified unless told otherwise.</summary>
public sealed class LocalAdVerification : IAdVerification
{
    public AdVerificationConfig? Config { get; private set; }

    /// <summary>The watched unit of each format.</summary>
    public HashSet<(AdFormat Format, string Unit)> Watched { get; } = new();

    /// <summary>Verdicts by unit id; a unit not listed is verified.</summary>
    public Dictionary<string, AdVerdict> Verdicts { get; } = new(StringComparer.Ordinal);

    /// <summary>For tests: every call after this one fails with this message.</summary>
    public string? FailWith { get; set; }

    public event Action<AdIncident>? Incident;
    public event Action<AdIncident>? Blocked;

    public void Initialize(AdVerificationConfig config, Action<string> onInitialized)
    {
        Config = config;
        StandInAdNetwork.Later(0f, () => onInitialized(""));
    }

    public void Watch(AdFormat format, string adUnitId)
    {
        Check();
        Watched.Add((format, adUnitId));
    }

    public void Unwatch(AdFormat format, string adUnitId)
    {
        Check();
        Watched.Remove((format, adUnitId));
    }

    public AdVerdict GetVerdict(string adUnitId)
    {
        Check();
        return Verdicts.GetValueOrDefault(adUnitId, AdVerdict.Verified);
    }

    /// <summary>For tests: the service reports an incident.</summary>
    public void RaiseIncident(AdIncident incident) => Incident?.Invoke(incident);

    /// <summary>For tests: the service reports a block.</summary>
    public void RaiseBlock(AdIncident incident) => Blocked?.Invoke(incident);

    private void Check()
    {
        if (FailWith is { } message)
            throw new InvalidOperationException(message);
    }
}
