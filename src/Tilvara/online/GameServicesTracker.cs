using Engine;

namespace Palvex.GameServices;

/// <summary>
/// The entry of the backend client. This first form keeps what start-up hands it (locale, device, application,
/// version, origin and push token) and sends nothing; the requests come with the backend client itself.
/// </summary>
public static class GameServicesTracker
{
    /// <summary>What the client was started with.</summary>
    public sealed record Session(string Locale, string DeviceID, string AppID, string AppVersion, string Origin, string PushToken);

    private sealed class State
    {
        public Session? Started;
        public string PushToken = "";
    }

    /// <summary>What the client was started with; none before <see cref="Initialize"/>.</summary>
    public static Session? Started => World.Current.State<State>().Started;

    /// <summary>The latest push token handed over.</summary>
    public static string PushToken => World.Current.State<State>().PushToken;

    public static void Initialize(string locale, string deviceID, string appID, string appVersion, string origin, string pushToken)
    {
        State state = World.Current.State<State>();
        state.Started = new Session(locale, deviceID, appID, appVersion, origin, pushToken);
        state.PushToken = pushToken;
        Log.Info("[GameServicesTracker] Started for " + appID + " " + appVersion);
    }

    /// <summary>A new messaging token; the backend client sends it on when it is registered.</summary>
    public static void OnPushTokenChanged(string token) => World.Current.State<State>().PushToken = token ?? "";
}
