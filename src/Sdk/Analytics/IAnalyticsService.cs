namespace Sdk;

/// <summary>The analytics service: events with parameters, user properties, the collection switch and the player's consent.</summary>
public interface IAnalyticsService
{
    /// <summary>Whether events are collected.</summary>
    void SetAnalyticsCollectionEnabled(bool enabled);

    /// <summary>Sets a user property.</summary>
    void SetUserProperty(string name, string value);

    /// <summary>Logs one event with its parameters (texts, integers or numbers), in the order given.</summary>
    void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters = null);

    /// <summary>Sets the consent of each type given; types left out keep their value.</summary>
    void SetConsent(IReadOnlyDictionary<ConsentType, ConsentStatus> consent);
}
