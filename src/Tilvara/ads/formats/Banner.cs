using System.Numerics;
using Engine;

namespace Palvex.Ads;

/// <summary>
/// Base of the banner ad units. One object exists per configured unit; the state, the error record, the current
/// unit and the banner's on-screen size are shared by all of them.
/// </summary>
public abstract class Banner
{
    private sealed class Shared
    {
        public BannerStateChangeEvent? OnStateChange;
        public BannerSizeChangeEvent? OnSizeChange;
        public readonly UserLVTPaidEvent Paid = new();
        public Banner? Current;
        public long LastRequestTime = long.MinValue;
        public string ErrorCode = "";
        public string ErrorMessage = "";
        public Vector2 Size;
        public BannerState State;
    }

    private static Shared S => World.Current.State<Shared>();

    /// <summary>Raised with the new state on every change; made by the ads manager's initialisation.</summary>
    public static BannerStateChangeEvent? OnBannerStateChange { get => S.OnStateChange; internal set => S.OnStateChange = value; }

    /// <summary>Raised with the new size on every size assignment; made by the ads manager's initialisation.</summary>
    public static BannerSizeChangeEvent? OnBannerSizeChange { get => S.OnSizeChange; internal set => S.OnSizeChange = value; }

    /// <summary>Raised with every paid banner impression.</summary>
    public static UserLVTPaidEvent OnUserLVTPaidEvent => S.Paid;

    /// <summary>The unit that requested last.</summary>
    public static Banner? Current { get => S.Current; private set => S.Current = value; }

    public static long LastRequestTime { get => S.LastRequestTime; set => S.LastRequestTime = value; }

    public static string ErrorCode { get => S.ErrorCode; protected set => S.ErrorCode = value; }

    public static string ErrorMessage { get => S.ErrorMessage; protected set => S.ErrorMessage = value; }

    /// <summary>The banner now shown, in screen pixels; 0 × 0 while none is.</summary>
    public static Vector2 Size
    {
        get => S.Size;
        set
        {
            S.Size = value;
            S.OnSizeChange?.Invoke(value);
        }
    }

    /// <summary>The banner format's state.</summary>
    public static BannerState State => S.State;

    public bool IsPremium;

    protected string _Code = "";

    /// <summary>The network's unit identifier.</summary>
    public string Code => _Code;

    public void SetPremium(bool premium) => IsPremium = premium;

    public virtual void Initialize(string code)
    {
        _Code = code;
        LastRequestTime = long.MinValue;
        ErrorCode = "";
        ErrorMessage = "";
        SetState(BannerState.None);
    }

    public virtual void Request(bool isTop)
    {
        LastRequestTime = AdTime.Now;
        ErrorCode = "";
        ErrorMessage = "";
        Current = this;
        SetState(BannerState.Requesting);
    }

    public virtual bool IsBannerShowing() => State == BannerState.Showing;

    public virtual void Hide() => SetState(BannerState.None);

    public virtual void OnLoaded() => SetState(BannerState.Showing);

    public virtual void OnClosed() => SetState(BannerState.None);

    public virtual void OnFailedToLoad() => SetState(BannerState.RequestFailed);

    public virtual void OnPaidEvent(UserLVTPaidEventData args) => OnUserLVTPaidEvent.Invoke(args);

    public virtual Vector2 GetSize() => Vector2.Zero;

    /// <summary>The walk found no unit that fills.</summary>
    public static void OnCascadeFailed() => SetState(BannerState.Failed);

    public static void ForceUpdate() => LastRequestTime = 0;

    public static void SetState(BannerState state)
    {
        Shared shared = S;
        if (shared.State == state)
            return;
        shared.State = state;
        shared.OnStateChange?.Invoke(state);
    }
}
