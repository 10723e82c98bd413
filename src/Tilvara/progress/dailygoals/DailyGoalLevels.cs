using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>The level pools of the daily goals: goal index (0 to 4) → pool.</summary>
[Serializable]
public class DailyGoalLevels : UDictionary<int, DailyGoalLevelIds>
{
}

/// <summary>One pool of board ids.</summary>
[Serializable]
public class DailyGoalLevelIds
{
    public List<int> ID;

    /// <summary>A pool holding <paramref name="ids"/> itself (not a copy).</summary>
    public DailyGoalLevelIds(List<int> ids) => ID = ids;

    private DailyGoalLevelIds() => ID = new List<int>();
}
