using Engine;

namespace Palvex.GameServices;

/// <summary>
/// The entry of the backend client: a request handed to <see cref="GetService"/> is queued, processed in turn and
/// given back to its callback with the reply. Requests handed in before <see cref="Initialize"/> are dropped.
/// </summary>
public static class GameServicesTracker
{
    public const string OfflineFileName = "OfflineData";

    /// <summary>What the client was started with.</summary>
    public sealed record Session(string Locale, string DeviceID, string AppID, string AppVersion, string Origin, string PushToken);

    private sealed class State
    {
        public Session? Started;
        public string PushToken = "";
        public NetworkManager? _NetworkManager;
        public OfflineManager? _OfflineManager;
        public OfflinePersistentData? _OfflineData;
    }

    private static State Instance => World.Current.State<State>();

    /// <summary>What the client was started with; none before <see cref="Initialize"/>.</summary>
    public static Session? Started => Instance.Started;

    /// <summary>The latest push token handed over.</summary>
    public static string PushToken => Instance.PushToken;

    /// <summary>The pipeline, once started.</summary>
    internal static NetworkManager? Network => Instance._NetworkManager;

    internal static OfflinePersistentData? OfflineData => Instance._OfflineData;

    /// <summary>Starts the client once per run; a second call does nothing.</summary>
    public static void Initialize(string locale, string deviceID, string appID, string appVersion, string origin, string pushToken)
    {
        State state = Instance;
        if (state._NetworkManager is not null)
            return;
        state.Started = new Session(locale, deviceID, appID, appVersion, origin, pushToken);
        state.PushToken = pushToken ?? "";
        state._OfflineData = OfflinePersistentData.Load(OfflineFileName);
        state._OfflineData.Initialize();
        state._NetworkManager = new NetworkManager(locale, deviceID, appID, appVersion, origin, pushToken, state._OfflineData);
        state._OfflineManager = new OfflineManager(state._NetworkManager, state._OfflineData);
        Log.Info("[GameServicesTracker] Started Successfully.");
    }

    /// <summary>Queues <paramref name="request"/>; <paramref name="onComplete"/> gets it back once it is complete, successful or not.</summary>
    public static void GetService(IServiceRequest request, Action<IServiceRequest> onComplete) =>
        Instance._NetworkManager?.Dispatch(request, onComplete);

    /// <summary>Ends both loops at their next turn.</summary>
    public static void Stop()
    {
        Instance._NetworkManager?.Stop();
        Instance._OfflineManager?.Stop();
    }

    /// <summary>A new push token: stored and sent once the client runs.</summary>
    public static void OnPushTokenChanged(string pushToken)
    {
        State state = Instance;
        if (!string.IsNullOrEmpty(pushToken))
            state.PushToken = pushToken;
        state._NetworkManager?.OnPushTokenChanged(pushToken);
    }
}
