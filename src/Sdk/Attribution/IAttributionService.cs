namespace Sdk;

/// <summary>The attribution service: started once, then tracks events and ad revenue and reports the install's attribution.</summary>
public interface IAttributionService
{
    /// <summary>Starts the service; its attribution callback is <see cref="AttributionConfig.AttributionChanged"/>.</summary>
    void Start(AttributionConfig config);

    /// <summary>Tracks one event.</summary>
    void TrackEvent(AttributionEvent attributionEvent);

    /// <summary>Reports ad revenue.</summary>
    void TrackAdRevenue(AdRevenue revenue);
}
