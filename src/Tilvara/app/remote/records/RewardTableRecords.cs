namespace Quenloft.Tilvara;

/// <summary>One day's reward of the monthly challenge.</summary>
[Serializable]
public class Dailychallengereward
{
    public List<int> value = new();
}

/// <summary>The monthly challenge's reward text.</summary>
[Serializable]
public class ChallengeRewards
{
    public List<Dailychallengereward> dailychallengerewards = new();
}

/// <summary>The monthly challenge's rewards as a record (not saved).</summary>
[Serializable]
public class RC_DailyChallengeRewards
{
    public List<Dailychallengereward> dailychallengerewards = new();

    public static RC_DailyChallengeRewards GetDefault() => new()
    {
        dailychallengerewards =
        {
            new Dailychallengereward { value = { 5, 3 } },
            new Dailychallengereward { value = { 10, 5 } },
            new Dailychallengereward { value = { 20, 10, 200 } },
        },
    };
}

/// <summary>One daily goal's reward: [hints, shuffles, coins].</summary>
[Serializable]
public class DailyGoalReward
{
    public List<int> value = new();
}

/// <summary>The rewards of the five daily goals, in goal order.</summary>
[Serializable]
public class RC_DailyGoalRewards
{
    public List<DailyGoalReward> DailyGoalRewards = new();

    public static RC_DailyGoalRewards GetDefault()
    {
        var rewards = new RC_DailyGoalRewards();
        foreach (int[] goal in new[] { new[] { 0, 0, 20 }, new[] { 0, 1, 0 }, new[] { 3, 0, 0 }, new[] { 0, 0, 100 }, new[] { 0, 4, 0 } })
            rewards.DailyGoalRewards.Add(new DailyGoalReward { value = goal.ToList() });
        return rewards;
    }
}
