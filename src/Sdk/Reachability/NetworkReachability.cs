/*
 * Keeps one status from two sources: Start subscribes to the system's notices and then checks once
 * itself. Both results go through Set, which stores the status and raises StatusChanged only on a
 * change.
 */
using System.Net.NetworkInformation;

namespace Sdk;

/// <summary>Reachability of the desktop: whether the machine has a network interface up, followed through the operating system's change notices.</summary>
public sealed class NetworkReachability : IReachability
{
    /// <summary>
    /// An int so that Set can swap it with Interlocked.Exchange.
    /// </summary>
    private volatile int _Status = (int)ReachabilityStatus.PendingVerification;
    private bool _Started;

    public ReachabilityStatus Status => (ReachabilityStatus)_Status;

    public event Action<ReachabilityStatus>? StatusChanged;

    public void Start()
    {
        // A second subscription would run the handler twice for each notice.
        if (_Started)
            return;
        _Started = true;
        try
        {
            NetworkChange.NetworkAvailabilityChanged += OnAvailabilityChanged;
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException)
        {
            // No change notices here: the status stays what the first check found.
        }
        // Runs even when subscribing failed; a first start raises StatusChanged on the caller's
        // thread, since Check never returns PendingVerification.
        Set(Check());
    }

    public void Stop()
    {
        if (!_Started)
            return;
        // Status keeps its last value; a later Start subscribes and checks again.
        _Started = false;
        try { NetworkChange.NetworkAvailabilityChanged -= OnAvailabilityChanged; }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException) { }
    }

    private void OnAvailabilityChanged(object? sender, NetworkAvailabilityEventArgs e) =>
        Set(e.IsAvailable ? ReachabilityStatus.Verified : ReachabilityStatus.Offline);

    private static ReachabilityStatus Check()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable() ? ReachabilityStatus.Verified : ReachabilityStatus.Offline;
        }
        catch (NetworkInformationException)
        {
            return ReachabilityStatus.Error;
        }
    }

    private void Set(ReachabilityStatus status)
    {
        // Exchange returns the old value, so when two threads both report Verified after Offline,
        // only the first raises the event.
        if (Interlocked.Exchange(ref _Status, (int)status) != (int)status)
            StatusChanged?.Invoke(status);
    }
}
