namespace Sdk;

/// <summary>Reachability set by hand (tests, offline starts).</summary>
public sealed class ManualReachability : IReachability
{
    public ManualReachability(ReachabilityStatus status = ReachabilityStatus.Verified) => Status = status;

    public ReachabilityStatus Status { get; private set; }

    public event Action<ReachabilityStatus>? StatusChanged;

    public void Start()
    {
    }

    public void Stop()
    {
    }

    /// <summary>Changes the status and raises <see cref="StatusChanged"/> on the calling thread when it changed.</summary>
    public void Set(ReachabilityStatus status)
    {
        if (Status == status)
            return;
        Status = status;
        StatusChanged?.Invoke(status);
    }
}
