namespace Sdk;

/// <summary>Whether the network can be reached.</summary>
public interface IReachability
{
    /// <summary>The latest status.</summary>
    ReachabilityStatus Status { get; }

    /// <summary>The status changed; raised on whatever thread noticed it.</summary>
    event Action<ReachabilityStatus>? StatusChanged;

    /// <summary>Starts watching the network.</summary>
    void Start();

    /// <summary>Stops watching.</summary>
    void Stop();
}

/// <summary>A reachability status.</summary>
public enum ReachabilityStatus
{
    /// <summary>Not checked yet.</summary>
    PendingVerification,

    /// <summary>No network.</summary>
    Offline,

    /// <summary>A network is up.</summary>
    Verified,

    /// <summary>The check itself failed.</summary>
    Error,
}
