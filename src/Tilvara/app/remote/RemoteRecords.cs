namespace Quenloft.Tilvara;

/// <summary>The remote settings of daily goals: the time-attack budget and cap, the seconds a match adds.</summary>
[Serializable]
public class RC_DailyGoalSettings
{
    public bool enabled;
    public int dailyGoalMaxTimer;
    public int dailyGoalMatchTimer;

    public static RC_DailyGoalSettings GetDefault() => new() { enabled = false, dailyGoalMaxTimer = 15, dailyGoalMatchTimer = 5 };
}

/// <summary>The remote settings of the competitive mode.</summary>
[Serializable]
public class RC_CompetitiveMode
{
    public int session;
    public int game_won;
    public int coins_to_earn;
    public float median_add_percent;

    [NonSerialized]
    public bool enabled;

    public static RC_CompetitiveMode GetDefault() =>
        new() { session = 2, game_won = 10, coins_to_earn = 30, median_add_percent = 0.2f, enabled = false };
}

/// <summary>The reward of one daily goal: hints, shuffles, coins.</summary>
[Serializable]
public class DailyGoalReward
{
    public List<int> value = new();
}

/// <summary>The rewards of the daily goals, in goal order.</summary>
[Serializable]
public class RC_DailyGoalRewards
{
    public List<DailyGoalReward> DailyGoalRewards = new();

    public static RC_DailyGoalRewards GetDefault()
    {
        var rewards = new RC_DailyGoalRewards();
        foreach (var entry in new[] { new[] { 0, 0, 20 }, [0, 1, 0], [3, 0, 0], [0, 0, 100], [0, 4, 0] })
            rewards.DailyGoalRewards.Add(new DailyGoalReward { value = entry.ToList() });
        return rewards;
    }
}
