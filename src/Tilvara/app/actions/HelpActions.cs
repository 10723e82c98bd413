using Palvex.Flux;

namespace Quenloft.Tilvara;

/// <summary>Show a hint.</summary>
public sealed class UseHint : IFluxEvent
{
}

/// <summary>Re-deal the tiles in play, paid with a shuffle.</summary>
public sealed class UseShuffle : IFluxEvent
{
}

/// <summary>Re-deal the tiles in play, paid with an advertisement or coins.</summary>
public sealed class UseShuffleWithAd : IFluxEvent
{
}

/// <summary>Put the last removed pair back.</summary>
public sealed class UseUndo : IFluxEvent
{
}

/// <summary>Spend (negative amount) or earn hints, shuffles or coins; <see cref="PrevAmount"/> is the amount held before.</summary>
public sealed class UsedPremium : IFluxEvent
{
    public RewardType PremiumType;
    public int RewardedAmount;
    public int PrevAmount;
}
