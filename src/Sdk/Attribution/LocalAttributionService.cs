using System.Text.Json;
using Engine;

namespace Sdk;

/// <summary>
/// The desktop's attribution service: records each start, event and ad revenue in memory and as one JSON line
/// of <c>&lt;data&gt;/attribution/events.jsonl</c>, and delivers the attribution given by the setting file
/// <c>&lt;data&gt;/attribution/attribution.json</c> (<c>{"network":…,"campaign":…,"adgroup":…,"creative":…}</c>) after a start.
/// </summary>
/// <remarks>The callback runs on the main thread, in a later frame, as a real service's would.</remarks>
public sealed class LocalAttributionService : IAttributionService
{
    /// <summary>Folder of the files inside the data folder.</summary>
    public const string FolderName = "attribution";

    /// <summary>Name of the setting file that holds the attribution to deliver.</summary>
    public const string SettingFileName = "attribution.json";

    private readonly object _Lock = new();
    private readonly List<AttributionConfig> _Starts = new();
    private readonly List<AttributionEvent> _Events = new();
    private readonly List<AdRevenue> _Revenues = new();
    private readonly string _Folder;
    private readonly MainThreadQueue _MainThread;

    public LocalAttributionService(string folder, Func<DateTime> utcNow, MainThreadQueue mainThread)
    {
        _Folder = folder;
        _MainThread = mainThread;
        Journal = new JsonLineJournal(Path.Combine(folder, "events.jsonl"), utcNow);
    }

    /// <summary>The file the records go to.</summary>
    public JsonLineJournal Journal { get; }

    /// <summary>The setting file read at each start.</summary>
    public string SettingPath => Path.Combine(_Folder, SettingFileName);

    /// <summary>The starts so far.</summary>
    public IReadOnlyList<AttributionConfig> Starts { get { lock (_Lock) return _Starts.ToArray(); } }

    /// <summary>The events tracked so far.</summary>
    public IReadOnlyList<AttributionEvent> Events { get { lock (_Lock) return _Events.ToArray(); } }

    /// <summary>The ad revenue reported so far.</summary>
    public IReadOnlyList<AdRevenue> Revenues { get { lock (_Lock) return _Revenues.ToArray(); } }

    public void Start(AttributionConfig config)
    {
        lock (_Lock)
            _Starts.Add(config);
        Journal.Append("start", w =>
        {
            w.WriteString("app_token", config.AppToken);
            w.WriteString("environment", config.Environment.ToString());
            w.WriteString("log_level", config.LogLevel.ToString());
            w.WriteBoolean("needs_cost", config.NeedsCost);
        });
        if (ReadSetting() is { } attribution)
            Deliver(attribution);
    }

    public void TrackEvent(AttributionEvent attributionEvent)
    {
        lock (_Lock)
            _Events.Add(attributionEvent);
        Journal.Append("event", w =>
        {
            w.WriteString("token", attributionEvent.EventToken);
            if (attributionEvent.Revenue is { } revenue)
            {
                w.WriteNumber("revenue", revenue);
                w.WriteString("currency", attributionEvent.Currency);
            }
        });
    }

    public void TrackAdRevenue(AdRevenue revenue)
    {
        lock (_Lock)
            _Revenues.Add(revenue);
        Journal.Append("ad_revenue", w =>
        {
            w.WriteString("source", revenue.Source);
            w.WriteNumber("amount", revenue.Amount);
            w.WriteString("currency", revenue.Currency);
        });
    }

    /// <summary>Hands <paramref name="attribution"/> to the callback of the latest start, on the main thread in a later frame.</summary>
    public void Deliver(AttributionInfo attribution)
    {
        AttributionConfig? config;
        lock (_Lock)
            config = _Starts.Count > 0 ? _Starts[^1] : null;
        if (config?.AttributionChanged is not { } callback)
            return;
        _MainThread.Post(() => callback(attribution));
    }

    private AttributionInfo? ReadSetting()
    {
        if (!File.Exists(SettingPath))
            return null;
        try
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllText(SettingPath));
            JsonElement root = document.RootElement;
            return new AttributionInfo
            {
                Network = Text(root, "network"),
                Campaign = Text(root, "campaign"),
                Adgroup = Text(root, "adgroup"),
                Creative = Text(root, "creative"),
            };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Warning($"[Sdk] {SettingPath} is not an attribution ({e.Message}); none is delivered.");
            return null;
        }
    }

    private static string Text(JsonElement root, string key) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(key, out JsonElement value) && value.ValueKind == JsonValueKind.String
            ? value.GetString() ?? ""
            : "";
}
