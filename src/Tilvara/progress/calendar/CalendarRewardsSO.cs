using Engine;
using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>The presents of fully solved calendar months, keyed by the ticks of each month's first day at midnight.</summary>
[Serializable]
public class CalendarRewardsSO
{
    /// <summary>Coins of the present of a month without an entry.</summary>
    public int DefaultCoinValue;

    public CalendarRewards Rewards = new();

    /// <summary>Editing aid: a 50-coin present for this month and each of the 12 after it that has none.</summary>
    public void CreateRewards()
    {
        DateTime first = new(Clock.Now.Year, Clock.Now.Month, 1);
        for (int i = 0; i <= 12; i++)
        {
            long key = first.AddMonths(i).Ticks;
            if (!Rewards.ContainsKey(key))
                Rewards.Add(key, new MonthReward { Special = false, ThemeType = UnlockType.Tile, ThemeID = 0, CoinsValue = 50 });
        }
    }
}

/// <summary>Month (ticks of its first day) → its present.</summary>
[Serializable]
public class CalendarRewards : UDictionary<long, MonthReward>
{
}

/// <summary>The present of a month: coins, or (when special) a theme.</summary>
[Serializable]
public class MonthReward
{
    public bool Special;
    public UnlockType ThemeType;
    public int ThemeID;
    public int CoinsValue;
}
