using System.Reflection;
using System.Text.Json;
using Engine;

namespace Palvex.Analytics;

/// <summary>
/// The one way the game reports analytics: events, screen views, user properties, crash-report keys, crash-log
/// lines and non-fatal exceptions. It names each configurable event and parameter from its two tables and fans
/// every call out, in list order, to its back ends (<see cref="AnalyticsLogger"/>).
/// </summary>
/// <remarks>
/// <para>An authored data asset (<see cref="Load"/> reads the one the game ships); start-up calls <see cref="Initialize"/>
/// first of all, which makes it the instance of the running world.</para>
/// <para>Each back end's call is isolated: a back end that throws is logged once per operation and the others
/// still get the call, so a report never breaks the code that made it.</para>
/// </remarks>
public sealed partial class AnalyticsManager
{
    /// <summary>Name of the shipped asset among the game's resources.</summary>
    public const string AssetName = "AnalyticsManager.json";

    private sealed class Slot
    {
        public AnalyticsManager? _Instance;
        public bool _Instantiated;
        public readonly AnalyticsManager Inert = new(new AnalyticsEventDictionary(), new AnalyticsParamDictionary(), Array.Empty<AnalyticsLogger>());
    }

    private readonly AnalyticsEventDictionary _EventsDictionary;
    private readonly AnalyticsParamDictionary _ParamsDictionary;
    private readonly List<AnalyticsLogger> _Loggers;
    private readonly HashSet<(AnalyticsLogger Logger, string Operation)> _ReportedFailures = new();

    /// <summary>An asset with the given tables and back ends (in fan-out order).</summary>
    public AnalyticsManager(AnalyticsEventDictionary events, AnalyticsParamDictionary parameters, IEnumerable<AnalyticsLogger> loggers)
    {
        _EventsDictionary = events;
        _ParamsDictionary = parameters;
        _Loggers = loggers.ToList();
    }

    private static Slot Current => World.Current.State<Slot>();

    /// <summary>The initialised manager of the running world.</summary>
    /// <remarks>Before <see cref="Initialize"/> (tests, tools) an empty manager stands in, which sends nothing; <see cref="HasInstance"/> tells them apart.</remarks>
    public static AnalyticsManager Instance
    {
        get
        {
            Slot slot = Current;
            return slot._Instance ?? slot.Inert;
        }
    }

    /// <summary>Whether a manager has been initialised in the running world.</summary>
    public static bool HasInstance => Current._Instantiated;

    /// <summary>The event table.</summary>
    public IReadOnlyDictionary<AnalyticsEvent, string> Events => _EventsDictionary;

    /// <summary>The parameter table.</summary>
    public IReadOnlyDictionary<AnalyticsParam, string> Params => _ParamsDictionary;

    /// <summary>The back ends, in fan-out order.</summary>
    public IReadOnlyList<AnalyticsLogger> Loggers => _Loggers;

    /// <summary>Makes this asset the instance of the running world.</summary>
    public void Initialize()
    {
        Slot slot = Current;
        slot._Instance = this;
        slot._Instantiated = true;
    }

    // ---- the asset ----

    /// <summary>The asset the game ships.</summary>
    public static AnalyticsManager Load()
    {
        Assembly assembly = typeof(AnalyticsManager).Assembly;
        using Stream stream = assembly.GetManifestResourceStream(AssetName)
            ?? throw new InvalidOperationException($"The game's resources hold no {AssetName}.");
        using var reader = new StreamReader(stream);
        return FromJson(reader.ReadToEnd());
    }

    /// <summary>An asset from its JSON: <c>{"events":{member:name},"params":{member:name},"loggers":[{"type":…,"showEventsOnConsole":…,"dontSendEventsOnEditor":…}]}</c>.</summary>
    /// <remarks>Members are named as in <see cref="AnalyticsEvent"/> and <see cref="AnalyticsParam"/>; an unknown member or back end is logged and left out.</remarks>
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static AnalyticsManager FromJson(string json)
    {
        using JsonDocument document = JsonDocument.Parse(json);
        JsonElement root = document.RootElement;
        var events = new AnalyticsEventDictionary();
        foreach (var (member, name) in Entries(root, "events"))
        {
            if (Enum.TryParse(member, ignoreCase: false, out AnalyticsEvent key) && Enum.IsDefined(key))
                events[key] = name;
            else
                Log.Warning($"[AnalyticsManager] The asset names an unknown event {member}; left out.");
        }
        var parameters = new AnalyticsParamDictionary();
        foreach (var (member, name) in Entries(root, "params"))
        {
            if (Enum.TryParse(member, ignoreCase: false, out AnalyticsParam key) && Enum.IsDefined(key))
                parameters[key] = name;
            else
                Log.Warning($"[AnalyticsManager] The asset names an unknown parameter {member}; left out.");
        }
        var loggers = new List<AnalyticsLogger>();
        if (root.TryGetProperty("loggers", out JsonElement list) && list.ValueKind == JsonValueKind.Array)
        {
            foreach (JsonElement entry in list.EnumerateArray())
            {
                string type = entry.TryGetProperty("type", out JsonElement t) && t.ValueKind == JsonValueKind.String ? t.GetString()! : "";
                AnalyticsLogger? logger = type switch
                {
                    nameof(FirebaseLogger) => new FirebaseLogger(),
                    nameof(HMSLogger) => new HMSLogger(),
                    _ => null,
                };
                if (logger is null)
                {
                    Log.Warning($"[AnalyticsManager] The asset lists an unknown back end \"{type}\"; left out.");
                    continue;
                }
                logger.showEventsOnConsole = Flag(entry, "showEventsOnConsole", logger.showEventsOnConsole);
                logger.dontSendEventsOnEditor = Flag(entry, "dontSendEventsOnEditor", logger.dontSendEventsOnEditor);
                loggers.Add(logger);
            }
        }
        return new AnalyticsManager(events, parameters, loggers);
    }

    private static IEnumerable<(string Member, string Name)> Entries(JsonElement root, string table)
    {
        if (!root.TryGetProperty(table, out JsonElement entries) || entries.ValueKind != JsonValueKind.Object)
            yield break;
        foreach (JsonProperty entry in entries.EnumerateObject())
            if (entry.Value.ValueKind == JsonValueKind.String)
                yield return (entry.Name, entry.Value.GetString()!);
    }

    private static bool Flag(JsonElement entry, string key, bool fallback) =>
        entry.TryGetProperty(key, out JsonElement value) && value.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? value.GetBoolean()
            : fallback;

    // ---- general operations ----

    /// <summary>Sends <paramref name="eventName"/> as it stands, without parameters.</summary>
    public static void LogEvent(string eventName) => Instance.SendBare(eventName);

    /// <summary>Sends <paramref name="eventName"/> with the parameters that have a name (literal or from the table), or bare when none has.</summary>
    [System.Runtime.CompilerServices.OverloadResolutionPriority(1)] // a collection expression picks this form
    public static void LogEvent(string eventName, LoggerParameter[]? parameters) => Instance.Send(eventName, (IEnumerable<LoggerParameter>?)parameters);

    /// <inheritdoc cref="LogEvent(string, LoggerParameter[])"/>
    public static void LogEvent(string eventName, List<LoggerParameter>? parameters) => Instance.Send(eventName, parameters);

    /// <summary>Sends the configurable event under its table name; nothing when the table does not name it.</summary>
    public static void LogEvent(AnalyticsEvent aEvent)
    {
        AnalyticsManager manager = Instance;
        if (manager._EventsDictionary.TryGetValue(aEvent, out string? name))
            manager.FanOut(nameof(LogEvent), l => l.LogEvent(name));
    }

    /// <summary>Sends the configurable event under its table name with its parameters; nothing (parameters untouched) when the table does not name it.</summary>
    public static void LogEvent(AnalyticsEvent aEvent, LoggerParameter[]? parameters)
    {
        AnalyticsManager manager = Instance;
        if (manager._EventsDictionary.TryGetValue(aEvent, out string? name))
            manager.Send(name, (IEnumerable<LoggerParameter>?)parameters);
    }

    /// <summary>A screen view.</summary>
    public static void LogScreen(string screen) => Instance.FanOut(nameof(LogScreen), l => l.LogScreen(screen));

    /// <summary>Sets a user property.</summary>
    public static void SetUserProperty(string name, string property) =>
        Instance.FanOut(nameof(SetUserProperty), l => l.SetUserProperty(name, property));

    /// <summary>A non-fatal report.</summary>
    public static void LogException(Exception exception) => Instance.FanOut(nameof(LogException), l => l.LogException(exception));

    /// <summary>A line of the crash report's log.</summary>
    public static void CrashLog(string msg) => Instance.FanOut(nameof(CrashLog), l => l.CrashLog(msg));

    /// <summary>A custom key of the crash reports.</summary>
    public static void SetCustomKey(string key, string value) => Instance.FanOut(nameof(SetCustomKey), l => l.SetCustomKey(key, value));

    /// <summary>The table's name of a parameter, or the empty text.</summary>
    public static string GetParam(AnalyticsParam param) => Instance._ParamsDictionary.GetValueOrDefault(param) ?? "";

    /// <summary>The table's name of an event, or the empty text.</summary>
    public static string GetEvent(AnalyticsEvent aEvent) => Instance._EventsDictionary.GetValueOrDefault(aEvent) ?? "";

    // ---- inside ----

    private void Send(string eventName, IEnumerable<LoggerParameter>? parameters)
    {
        List<LoggerParameter> resolved = Resolve(parameters);
        if (resolved.Count > 0)
            FanOut(nameof(LogEvent), l => l.LogEvent(eventName, resolved));
        else
            FanOut(nameof(LogEvent), l => l.LogEvent(eventName));
    }

    /// <summary>The parameters that have a name, in order; an unnamed one gets the table's name written into it, or is dropped.</summary>
    private List<LoggerParameter> Resolve(IEnumerable<LoggerParameter>? parameters)
    {
        var resolved = new List<LoggerParameter>();
        if (parameters is null)
            return resolved;
        foreach (LoggerParameter parameter in parameters)
        {
            if (parameter is null)
                continue;
            if (!string.IsNullOrEmpty(parameter.ParameterName))
            {
                resolved.Add(parameter);
            }
            else if (_ParamsDictionary.TryGetValue(parameter.AnalyticsParam, out string? name))
            {
                parameter.SetParamName(name);
                resolved.Add(parameter);
            }
        }
        return resolved;
    }

    private void FanOut(string operation, Action<AnalyticsLogger> call)
    {
        foreach (AnalyticsLogger logger in _Loggers)
        {
            try
            {
                call(logger);
            }
            catch (Exception e)
            {
                if (_ReportedFailures.Add((logger, operation)))
                    Log.Error($"[AnalyticsManager] {logger.GetType().Name}.{operation} failed ({e.GetType().Name}: {e.Message}); "
                        + "the other back ends still got the call, and its further failures of this kind are not logged.");
            }
        }
    }
}
