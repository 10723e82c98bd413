namespace Palvex.Ads;

/// <summary>
/// Base of the rewarded ad units. Besides what every format shares, the reward flag is class-wide.
/// </summary>
public abstract class Rewarded : AdUnit<Rewarded, RewardedState, RewardedStateChangeEvent>, IAdFormatStates<RewardedState>
{
    static RewardedState IAdFormatStates<RewardedState>.None => RewardedState.None;
    static RewardedState IAdFormatStates<RewardedState>.Requesting => RewardedState.Requesting;
    static RewardedState IAdFormatStates<RewardedState>.RequestFailed => RewardedState.RequestFailed;
    static RewardedState IAdFormatStates<RewardedState>.Failed => RewardedState.Failed;
    static long IAdFormatStates<RewardedState>.NoRequestTime => AdTime.LongAgo;

    private sealed class Shared
    {
        public bool HasRewarded;
        public bool ShowInProgress;
        public bool RewardEarnedThisShow;
    }

    private static Shared S => Engine.World.Current.State<Shared>();

    public static RewardedStateChangeEvent? OnRewardedStateChange { get => StateChangeEvent; internal set => StateChangeEvent = value; }

    /// <summary>The reward of the current show was earned and not yet claimed.</summary>
    public static bool HasRewarded { get => S.HasRewarded; private set => S.HasRewarded = value; }

    public override void Initialize(string code)
    {
        base.Initialize(code);
        HasRewarded = false;
    }

    public virtual void Request()
    {
        BeginRequest();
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
}
