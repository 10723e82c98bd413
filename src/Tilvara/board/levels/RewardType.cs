namespace Quenloft.Tilvara;

/// <summary>A premium item: hints, shuffles or coins.</summary>
public enum RewardType
{
    None = 0,
    Hint = 1,
    Shuffle = 2,
    Coins = 3,
}
