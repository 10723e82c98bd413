using Engine;

namespace Palvex.Ads;

/// <summary>
/// Base of the interstitial ad units. One object exists per configured unit; the state machine, the error record
/// and the current unit are shared by all of them, and whichever unit requested last is the current one.
/// </summary>
public abstract class Interstitial
{
    private sealed class Shared
    {
        public InterstitialStateChangeEvent? OnStateChange;
        public InterstitialPreShowEvent? OnPreShow;
        public readonly UserLVTPaidEvent Paid = new();
        public Interstitial? Current;
        public long LastRequestTime = AdTime.LongAgo;
        public string ErrorCode = "";
        public string ErrorMessage = "";
        public InterstitialState State;
    }

    private static Shared S => World.Current.State<Shared>();

    public static InterstitialStateChangeEvent? OnInterstitialStateChange { get => S.OnStateChange; internal set => S.OnStateChange = value; }

    /// <summary>Raised with the unit code at every show attempt; a listener may drop the ad (<see cref="Destroy"/>).</summary>
    public static InterstitialPreShowEvent? OnInterstitialPreShowEvent { get => S.OnPreShow; internal set => S.OnPreShow = value; }

    public static UserLVTPaidEvent OnUserLVTPaidEvent => S.Paid;

    public static Interstitial? Current { get => S.Current; private set => S.Current = value; }

    public static long LastRequestTime { get => S.LastRequestTime; set => S.LastRequestTime = value; }

    public static string ErrorCode { get => S.ErrorCode; protected set => S.ErrorCode = value; }

    public static string ErrorMessage { get => S.ErrorMessage; protected set => S.ErrorMessage = value; }

    public static InterstitialState State => S.State;

    public bool IsPremium;

    protected string _Code = "";

    public string Code => _Code;

    public void SetPremium(bool premium) => IsPremium = premium;

    public virtual void Initialize(string code)
    {
        _Code = code;
        LastRequestTime = AdTime.LongAgo;
        ErrorCode = "";
        ErrorMessage = "";
        SetState(InterstitialState.None);
    }

    public virtual void Request()
    {
        LastRequestTime = AdTime.Now;
        ErrorCode = "";
        ErrorMessage = "";
        Current = this;
        SetState(InterstitialState.Requesting);
    }

    /// <summary>Starts the show of a ready ad; false, changing nothing, otherwise.</summary>
    public virtual bool ShowInterstitial()
    {
        if (State != InterstitialState.Ready)
            return false;
        SetState(InterstitialState.Showing);
        // Far in the past, so that the next ad is requested as soon as this one has closed.
        LastRequestTime = AdTime.LongAgo;
        return true;
    }

    public virtual void OnLoaded() => SetState(InterstitialState.Ready);

    public virtual void OnClosed() => SetState(InterstitialState.None);

    public virtual void OnFailedToLoad() => SetState(InterstitialState.RequestFailed);

    public virtual void OnPaidEvent(UserLVTPaidEventData args) => OnUserLVTPaidEvent.Invoke(args);

    /// <summary>Asks the current unit to show; false without one.</summary>
    public static bool Show() => Current?.ShowInterstitial() ?? false;

    /// <summary>Drops the loaded ad.</summary>
    public static void Destroy() => SetState(InterstitialState.None);

    public static void OnShowFailed() => SetState(InterstitialState.ShowFailed);

    public static void OnCascadeFailed() => SetState(InterstitialState.Failed);

    public static void ForceUpdate() => LastRequestTime = 0;

    public static void SetState(InterstitialState state)
    {
        Shared shared = S;
        if (shared.State == state)
            return;
        shared.State = state;
        shared.OnStateChange?.Invoke(state);
    }
}
