using System.Text.Json;
using Palvex.Analytics;
using Sdk;

namespace Quenloft.Tilvara.Tests.Analytics;

/// <summary>A back end that writes down every call it gets, in a form tests compare as text.</summary>
internal sealed class RecordingLogger : AnalyticsLogger
{
    public readonly List<string> Calls = new();

    /// <summary>The events, as "name" or "name a:1 b:x(LONG)…" (the value type shown unless it is text).</summary>
    public IEnumerable<string> Events => Calls.Where(c => c.StartsWith("event ", StringComparison.Ordinal)).Select(c => c["event ".Length..]);

    public override void LogScreen(string screenName) => Calls.Add("screen " + screenName);

    public override void LogEvent(string event_name) => Calls.Add("event " + event_name);

    public override void LogEvent(string event_name, LoggerParameter[]? parameters) => Calls.Add("array " + Describe(event_name, parameters));

    public override void LogEvent(string event_name, List<LoggerParameter>? parameters) =>
        Calls.Add("event " + Describe(event_name, parameters));

    public override void SetUserProperty(string name, string property) => Calls.Add($"property {name}={property}");

    public override void LogException(Exception exception) => Calls.Add("exception " + exception.Message);

    public override void SetCustomKey(string key, string value) => Calls.Add($"key {key}={value}");

    public override void CrashLog(string msg) => Calls.Add("crashlog " + msg);

    /// <summary>Calls the console echo from a method of its own, as a back end would.</summary>
    public void EchoFromABackEnd(string evt, List<LoggerParameter>? parameters) => Log(evt, parameters);

    public static string Describe(string name, IEnumerable<LoggerParameter>? parameters) =>
        parameters is null
            ? name
            : string.Join(" ", new[] { name }.Concat(parameters.Select(p =>
                p + (p.ValueType == LoggerParameter.ParamValueType.STRING ? "" : "(" + p.ValueType + ")"))));
}

/// <summary>A back end whose every operation fails.</summary>
internal sealed class ThrowingLogger : AnalyticsLogger
{
    public override void LogScreen(string screenName) => throw new InvalidOperationException("screen down");

    public override void LogEvent(string event_name) => throw new InvalidOperationException("events down");

    public override void LogEvent(string event_name, LoggerParameter[]? parameters) => throw new InvalidOperationException("events down");

    public override void LogEvent(string event_name, List<LoggerParameter>? parameters) => throw new InvalidOperationException("events down");

    public override void SetUserProperty(string name, string property) => throw new InvalidOperationException("properties down");

    public override void LogException(Exception exception) => throw new InvalidOperationException("reports down");

    public override void SetCustomKey(string key, string value) => throw new InvalidOperationException("keys down");

    public override void CrashLog(string msg) => throw new InvalidOperationException("log down");
}

/// <summary>Kinds standing in for the game's own enums that travel as text.</summary>
internal enum TestCategory
{
    Campaign,
    BigTiles,
}

/// <summary>The lines of the analytics file, parsed.</summary>
internal static class AnalyticsLines
{
    public static List<JsonElement> Read() =>
        SdkServices.Current.AnalyticsJournal.ReadLines().Select(line => JsonDocument.Parse(line).RootElement.Clone()).ToList();

    public static IEnumerable<JsonElement> OfKind(this IEnumerable<JsonElement> lines, string kind) =>
        lines.Where(l => l.GetProperty("kind").GetString() == kind);

    /// <summary>An event line as "name a=x b=4 c=1.5".</summary>
    public static string EventText(JsonElement line) =>
        string.Join(" ", new[] { line.GetProperty("name").GetString()! }.Concat(
            line.GetProperty("params").EnumerateObject().Select(p => p.Name + "=" + p.Value.GetRawText().Trim('"'))));
}
