using Engine;
using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>The state of the five daily goals.</summary>
/// <remarks>Holds what the running game uses so far.</remarks>
[Serializable]
public class DailyGoalData : PersistentDataHelper<DailyGoalData>
{
    public const string FileName = "DailyGoal";

    /// <summary>Goal 1 to 5: 0 locked, 1 open (the goal to play now), 2 won.</summary>
    [SerializeField] private int[] _CollectedReward = new int[5];

    public int[] CollectedReward { get => _CollectedReward; set => _CollectedReward = value; }
}
