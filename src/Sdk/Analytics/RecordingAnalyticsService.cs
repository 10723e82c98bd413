namespace Sdk;

/// <summary>An analytics service that keeps what it is told, in order (events, user properties and consent), for the game's own log and for tests.</summary>
public sealed class RecordingAnalyticsService : IAnalyticsService
{
    private readonly object _Lock = new();
    private readonly List<AnalyticsRecord> _Records = new();
    private readonly Dictionary<string, string> _UserProperties = new(StringComparer.Ordinal);
    private readonly Dictionary<ConsentType, ConsentStatus> _Consent = new();

    /// <summary>Whether collection is on.</summary>
    public bool CollectionEnabled { get; private set; }

    /// <summary>Every event logged, oldest first.</summary>
    public IReadOnlyList<AnalyticsRecord> Events
    {
        get { lock (_Lock) return _Records.ToArray(); }
    }

    /// <summary>The user properties as last set.</summary>
    public IReadOnlyDictionary<string, string> UserProperties
    {
        get { lock (_Lock) return new Dictionary<string, string>(_UserProperties); }
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void SetUserProperty(string name, string value)
    {
        lock (_Lock) _UserProperties[name] = value;
    }

    /// <summary>The consent values as last set.</summary>
    public IReadOnlyDictionary<ConsentType, ConsentStatus> Consent
    {
        get { lock (_Lock) return new Dictionary<ConsentType, ConsentStatus>(_Consent); }
    }

    public void SetConsent(IReadOnlyDictionary<ConsentType, ConsentStatus> consent)
    {
        lock (_Lock)
            foreach (var (type, status) in consent)
                _Consent[type] = status;
    }

    public void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters = null)
    {
        lock (_Lock)
            _Records.Add(new AnalyticsRecord(name, parameters is null ? new Dictionary<string, object>() : new Dictionary<string, object>(parameters)));
    }
}

/// <summary>One logged event.</summary>
public sealed record AnalyticsRecord(string Name, IReadOnlyDictionary<string, object> Parameters);
