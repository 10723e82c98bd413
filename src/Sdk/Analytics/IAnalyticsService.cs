namespace Sdk;

/// <summary>The analytics service: events with parameters, user properties and the collection switch.</summary>
public interface IAnalyticsService
{
    /// <summary>Whether events are collected.</summary>
    void SetAnalyticsCollectionEnabled(bool enabled);

    /// <summary>Sets a user property.</summary>
    void SetUserProperty(string name, string value);

    /// <summary>Logs one event with its parameters (texts, integers or numbers).</summary>
    void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters = null);
}
