using Engine;

namespace Palvex.Ads;

/// <summary>
/// Base of the rewarded ad units. One object exists per configured unit; the state, the error record, the current
/// unit and the reward flag are shared by all of them.
/// </summary>
public abstract class Rewarded
{
    private sealed class Shared
    {
        public RewardedStateChangeEvent? OnStateChange;
        public readonly UserLVTPaidEvent Paid = new();
        public Rewarded? Current;
        public long LastRequestTime = AdTime.LongAgo;
        public string ErrorCode = "";
        public string ErrorMessage = "";
        public RewardedState State;
        public bool HasRewarded;
        public bool ShowInProgress;
        public bool RewardEarnedThisShow;
    }

    private static Shared S => World.Current.State<Shared>();

    public static RewardedStateChangeEvent? OnRewardedStateChange { get => S.OnStateChange; internal set => S.OnStateChange = value; }

    public static UserLVTPaidEvent OnUserLVTPaidEvent => S.Paid;

    public static Rewarded? Current { get => S.Current; private set => S.Current = value; }

    public static long LastRequestTime { get => S.LastRequestTime; set => S.LastRequestTime = value; }

    public static string ErrorCode { get => S.ErrorCode; protected set => S.ErrorCode = value; }

    public static string ErrorMessage { get => S.ErrorMessage; protected set => S.ErrorMessage = value; }

    public static RewardedState State => S.State;

    /// <summary>The reward of the current show was earned and not yet claimed.</summary>
    public static bool HasRewarded { get => S.HasRewarded; private set => S.HasRewarded = value; }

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
        SetState(RewardedState.None);
        HasRewarded = false;
    }

    public virtual void Request()
    {
        LastRequestTime = AdTime.Now;
        ErrorCode = "";
        ErrorMessage = "";
        Current = this;
        SetState(RewardedState.Requesting);
        HasRewarded = false;
    }

    public virtual void ShowRewarded()
    {
        if (State != RewardedState.Ready)
            return;
        S.ShowInProgress = true;
        S.RewardEarnedThisShow = false;
        SetState(RewardedState.Showing);
        LastRequestTime = AdTime.LongAgo;
    }

    public virtual void OnLoaded() => SetState(RewardedState.Ready);

    public virtual void OnFailedToLoad() => SetState(RewardedState.RequestFailed);

    public virtual void OnFailedToShow() => SetState(RewardedState.ShowFailed);

    public virtual void OnRewarded()
    {
        SetState(RewardedState.Rewarded);
        HasRewarded = true;
        S.RewardEarnedThisShow = S.ShowInProgress;
    }

    /// <summary>The ad closed: cancelled unless the show's reward was earned, whether the manager has claimed it yet or not.</summary>
    public virtual void OnClosed()
    {
        bool earned = S.RewardEarnedThisShow;
        S.ShowInProgress = false;
        S.RewardEarnedThisShow = false;
        // A close after a reward the manager already claimed (and maybe a new walk began) is no cancel.
        if (State == RewardedState.Rewarded || earned)
            return;
        SetState(RewardedState.Canceled);
    }

    public virtual void OnPaidEvent(UserLVTPaidEventData args) => OnUserLVTPaidEvent.Invoke(args);

    public static void Show() => Current?.ShowRewarded();

    public static void Destroy()
    {
        SetState(RewardedState.None);
        HasRewarded = false;
    }

    /// <summary>The manager has delivered the reward.</summary>
    public static void OnRewardClaimed()
    {
        HasRewarded = false;
        SetState(RewardedState.None);
    }

    public static void OnCascadeFailed() => SetState(RewardedState.Failed);

    public static void ForceUpdate() => LastRequestTime = 0;

    public static void SetState(RewardedState state)
    {
        Shared shared = S;
        if (shared.State == state)
            return;
        shared.State = state;
        shared.OnStateChange?.Invoke(state);
    }
}
