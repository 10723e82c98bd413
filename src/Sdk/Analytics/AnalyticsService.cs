using Engine;

namespace Sdk.Analytics;

/// <summary>One named value of an analytics event: a text or a 64-bit integer.</summary>
public readonly record struct AnalyticsParameter(string Name, string? Text, long Number)
{
    public static AnalyticsParameter Of(string name, string text) => new(name, text, 0);

    public static AnalyticsParameter Of(string name, long number) => new(name, null, number);

    public override string ToString() => Text != null ? $"{Name}={Text}" : $"{Name}={Number}";
}

/// <summary>One event as the analytics service received it.</summary>
public sealed record AnalyticsEventRecord(string Name, IReadOnlyList<AnalyticsParameter> Parameters);

/// <summary>The analytics service of the mobile backend: events with named parameters.</summary>
/// <remarks>Keeps the events of the running world, hands each to the world's analytics service and writes it to the engine log.</remarks>
public static class AnalyticsService
{
    private sealed class Recorded
    {
        public readonly List<AnalyticsEventRecord> Events = new();
    }

    /// <summary>The events logged in the current world, oldest first.</summary>
    public static IReadOnlyList<AnalyticsEventRecord> Events => World.Current.State<Recorded>().Events;

    /// <summary>Logs an event with its parameters.</summary>
    public static void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        World.Current.State<Recorded>().Events.Add(new AnalyticsEventRecord(name, parameters));
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (AnalyticsParameter parameter in parameters)
            values[parameter.Name] = parameter.Text is { } text ? text : parameter.Number;
        SdkServices.Current.Analytics.LogEvent(name, values);
        Log.Info($"[Analytics] {name} {string.Join(' ', parameters)}");
    }
}
