using Engine;

namespace Palvex.Ads;

/// <summary>
/// Base of the app-open ad units, the full-screen ads shown while the game starts or comes back. One object exists
/// per configured unit; the state, the error record, the current unit and the expiry are shared by all of them.
/// A loaded ad expires 4 hours after it loaded.
/// </summary>
public abstract class AppOpenAdvert
{
    public static readonly TimeSpan TIMEOUT = TimeSpan.FromHours(4);

    private sealed class Shared
    {
        public AppOpenAdStateChangeEvent? OnStateChange;
        public readonly UserLVTPaidEvent Paid = new();
        public AppOpenAdvert? Current;
        public string ErrorCode = "";
        public string ErrorMessage = "";
        public DateTime ExpireTime;
        public long LastRequestTime = AdTime.LongAgo;
        public AppOpenAdState State;
    }

    private static Shared S => World.Current.State<Shared>();

    public static AppOpenAdStateChangeEvent? OnStateChange { get => S.OnStateChange; internal set => S.OnStateChange = value; }

    public static UserLVTPaidEvent OnUserLVTPaidEvent => S.Paid;

    public static AppOpenAdvert? Current { get => S.Current; private set => S.Current = value; }

    public static string ErrorCode { get => S.ErrorCode; protected set => S.ErrorCode = value; }

    public static string ErrorMessage { get => S.ErrorMessage; protected set => S.ErrorMessage = value; }

    /// <summary>When the loaded ad expires (local time).</summary>
    public static DateTime ExpireTime { get => S.ExpireTime; protected set => S.ExpireTime = value; }

    public static long LastRequestTime { get => S.LastRequestTime; set => S.LastRequestTime = value; }

    public static AppOpenAdState State => S.State;

    public bool IsPremium;

    protected string _Code = "";

    public string Code => _Code;

    public virtual void Initialize(string code)
    {
        _Code = code;
        LastRequestTime = AdTime.LongAgo;
        ErrorCode = "";
        ErrorMessage = "";
        SetState(AppOpenAdState.None);
    }

    public virtual void Request()
    {
        LastRequestTime = AdTime.Now;
        ErrorCode = "";
        ErrorMessage = "";
        Current = this;
        SetState(AppOpenAdState.Requesting);
    }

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

    public virtual void OnFailedToLoad() => SetState(AppOpenAdState.RequestFailed);

    public virtual void OnPaidEvent(UserLVTPaidEventData args) => OnUserLVTPaidEvent.Invoke(args);

    /// <summary>Asks the current unit to show; nothing without one.</summary>
    public static void Show() => Current?.ShowAd();

    public static void Destroy()
    {
        Current?.DestroyAd();
        SetState(AppOpenAdState.None);
    }

    public static void OnShowFailed() => SetState(AppOpenAdState.ShowFailed);

    public static void OnCascadeFailed() => SetState(AppOpenAdState.Failed);

    public static void SetState(AppOpenAdState state)
    {
        Shared shared = S;
        if (shared.State == state)
            return;
        shared.State = state;
        shared.OnStateChange?.Invoke(state);
    }
}
