using Engine;
using Sdk;

namespace Quenloft.Tilvara;

/// <summary>
/// The network reachability checker on the object "[InternetChecker]": it watches the SDK's reachability and hands
/// every status change to its listeners on the main thread.
/// </summary>
public sealed class InternetChecker : Component
{
    /// <summary>The name of the checker's object.</summary>
    public const string ObjectName = "[InternetChecker]";

    private IReachability? _Reachability;

    /// <summary>The status changed (on the main thread).</summary>
    public event Action<ReachabilityStatus>? StatusChanged;

    /// <summary>The latest status.</summary>
    public ReachabilityStatus CurrentStatus => _Reachability?.Status ?? ReachabilityStatus.PendingVerification;

    /// <summary>The status of the live checker; pending when there is none.</summary>
    public static ReachabilityStatus Status => FindObjectOfType<InternetChecker>()?.CurrentStatus ?? ReachabilityStatus.PendingVerification;

    /// <summary>Whether the live checker reports the network verified.</summary>
    public static bool IsVerified => Status == ReachabilityStatus.Verified;

    /// <summary>Creates the checker's object, kept across scene loads.</summary>
    public static InternetChecker Create()
    {
        var host = new GameObject(ObjectName);
        DontDestroyOnLoad(host);
        return host.AddComponent<InternetChecker>();
    }

    protected override void Awake()
    {
        _Reachability = SdkServices.Current.Reachability;
        _Reachability.StatusChanged += OnReachabilityChanged;
        _Reachability.Start();
    }

    protected override void OnDestroy()
    {
        if (_Reachability is null)
            return;
        _Reachability.StatusChanged -= OnReachabilityChanged;
        _Reachability.Stop();
    }

    private void OnReachabilityChanged(ReachabilityStatus status)
    {
        World world = World;
        if (world.MainThread.IsMainThread)
            StatusChanged?.Invoke(status);
        else
            world.MainThread.Post(() =>
            {
                if (!IsDestroyed)
                    StatusChanged?.Invoke(status);
            });
    }
}
