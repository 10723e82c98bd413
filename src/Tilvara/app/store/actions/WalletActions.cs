using Palvex.Flux;

namespace Quenloft.Tilvara;

/// <summary>
/// Hints, shuffles or coins spent (negative <see cref="RewardedAmount"/>) or earned. The store emits it back with
/// <see cref="PrevAmount"/> = the balance before the change.
/// </summary>
public sealed record UsedPremium : IFluxEvent
{
    public RewardType PremiumType { get; init; }
    public int RewardedAmount { get; init; }
    public int PrevAmount { get; init; }
}

/// <summary>A message offered hints, shuffles and coins (emitted by the store; nothing grants them).</summary>
public sealed record ReceivePushRewards : IFluxEvent
{
    public int HintAmount { get; init; }
    public int ShuffleAmount { get; init; }
    public int CoinAmount { get; init; }
    public bool FromTutorial { get; init; }
    public bool FromDailyGoal { get; init; }
}

/// <summary>The player chose to double a reward by watching an ad.</summary>
public sealed record WatchAdForTwoTimes : IFluxEvent
{
    public int Coins { get; init; }
}

/// <summary>A theme or category was unlocked.</summary>
public sealed record UnlockTile : IFluxEvent
{
    public UnlockType Type { get; init; }
    public int Index { get; init; }
}

/// <summary>Unlock a campaign category (not saved; nothing sends it).</summary>
public sealed record UnlockLevel : IFluxEvent
{
    public int LevelID { get; init; }
}
