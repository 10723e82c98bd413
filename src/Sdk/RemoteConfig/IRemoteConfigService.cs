namespace Sdk;

/// <summary>The remote-configuration service: in-app defaults, a fetch of the published values, activation, and typed reads by key.</summary>
/// <remarks>Tasks complete on the thread that awaits them when that thread has a synchronisation context (the game's main thread).</remarks>
public interface IRemoteConfigService
{
    /// <summary>Values that keys read before (or without) any fetched value; each is the key's value as text.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults);

    /// <summary>Sets the fetch time-out and the minimum time between fetches (0: the service's own time-out; no minimum).</summary>
    Task SetConfigSettingsAsync(RemoteConfigSettings settings);

    /// <summary>Fetches the published values; a failed fetch faults the task and sets <see cref="Info"/> to the failure.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the last fetched values the ones that <see cref="GetValue"/> reads; true when that changed them.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The active value of a key: fetched and activated, else the default, else the empty text.</summary>
    RemoteConfigValue GetValue(string key);

    /// <summary>What the last fetch did.</summary>
    RemoteConfigInfo Info { get; }
}

/// <summary>Fetch settings, in milliseconds.</summary>
public readonly record struct RemoteConfigSettings(long FetchTimeoutMs, long MinimumFetchIntervalMs);

/// <summary>Outcome of the last fetch.</summary>
public enum LastFetchStatus
{
    Success = 0,
    Failure = 1,
    Pending = 2,
}

/// <summary>Why the last fetch failed.</summary>
public enum FetchFailureReason
{
    Invalid = 0,
    Throttled = 1,
    Error = 2,
}

/// <summary>The record of the last fetch.</summary>
public sealed record RemoteConfigInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTime ThrottledEndTime, DateTime FetchTime)
{
    /// <summary>Before any fetch.</summary>
    public static readonly RemoteConfigInfo None = new(LastFetchStatus.Pending, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);
}

/// <summary>Where an active value came from.</summary>
public enum RemoteValueSource
{
    /// <summary>Nothing defines the key: the value is the empty text.</summary>
    Static,
    Default,
    Remote,
}
