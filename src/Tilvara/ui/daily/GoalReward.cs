namespace Quenloft.Tilvara.UI;

/// <summary>What a daily goal's row shows of its reward [hints, shuffles, coins]: the first kind it pays, doubled against the clock.</summary>
public readonly record struct GoalReward(string? Key, int Amount, int Icon)
{
    public const int HintIcon = 0;
    public const int ShuffleIcon = 1;
    public const int SmallCoinsIcon = 2;
    public const int LargeCoinsIcon = 3;
    public const int NoIcon = -1;

    /// <summary>Coin rewards above this many coins show the large coins.</summary>
    public const int SmallCoinsMost = 50;

    public static GoalReward Of(IReadOnlyList<int>? reward, bool doubled)
    {
        var factor = doubled ? 2 : 1;
        if (At(reward, 0) > 0)
            return new GoalReward("STORE_HINTS", At(reward, 0) * factor, HintIcon);
        if (At(reward, 1) > 0)
            return new GoalReward("STORE_SHUFFLES", At(reward, 1) * factor, ShuffleIcon);
        if (At(reward, 2) > 0)
            return new GoalReward("COINS", At(reward, 2) * factor, At(reward, 2) <= SmallCoinsMost ? SmallCoinsIcon : LargeCoinsIcon);
        return new GoalReward(null, 0, NoIcon);
    }

    /// <summary>The row's text.</summary>
    public string Text => Key is null ? "" : ScreenText.Of(Key, Amount);

    private static int At(IReadOnlyList<int>? reward, int index) => reward is not null && index < reward.Count ? reward[index] : 0;
}
