namespace Palvex.Ads;

/// <summary>
/// Base of the app-open ad units, the full-screen ads shown while the game starts or comes back. Besides what every
/// format shares, the expiry is class-wide: a loaded ad expires 4 hours after it loaded.
/// </summary>
public abstract class AppOpenAdvert : AdUnit<AppOpenAdvert, AppOpenAdState, AppOpenAdStateChangeEvent>, IAdFormatStates<AppOpenAdState>
{
    public static readonly TimeSpan TIMEOUT = TimeSpan.FromHours(4);

    static AppOpenAdState IAdFormatStates<AppOpenAdState>.None => AppOpenAdState.None;
    static AppOpenAdState IAdFormatStates<AppOpenAdState>.Requesting => AppOpenAdState.Requesting;
    static AppOpenAdState IAdFormatStates<AppOpenAdState>.RequestFailed => AppOpenAdState.RequestFailed;
    static AppOpenAdState IAdFormatStates<AppOpenAdState>.Failed => AppOpenAdState.Failed;
    static long IAdFormatStates<AppOpenAdState>.NoRequestTime => AdTime.LongAgo;

    private sealed class Shared
    {
        public DateTime ExpireTime;
    }

    private static Shared S => Engine.World.Current.State<Shared>();

    public static AppOpenAdStateChangeEvent? OnStateChange { get => StateChangeEvent; internal set => StateChangeEvent = value; }

    /// <summary>When the loaded ad expires (local time).</summary>
    public static DateTime ExpireTime { get => S.ExpireTime; protected set => S.ExpireTime = value; }

    public virtual void Request() => BeginRequest();

    public virtual void ShowAd()
    {
        if (State != AppOpenAdState.Ready)
            return;
        SetState(AppOpenAdState.Showing);
        LastRequestTime = AdTime.Now;
    }

    public virtual void DestroyAd() => SetState(AppOpenAdState.None);

    public virtual void OnLoaded() => SetState(AppOpenAdState.Ready);

    public virtual void OnClosed() => SetState(AppOpenAdState.None);

    /// <summary>Asks the current unit to show; nothing without one.</summary>
    public static void Show() => Current?.ShowAd();

    public static void Destroy()
    {
        Current?.DestroyAd();
        SetState(AppOpenAdState.None);
    }

    public static void OnShowFailed() => SetState(AppOpenAdState.ShowFailed);
}
