namespace Quenloft.Tilvara.UI;

/// <summary>What opened the reward screen.</summary>
public enum PushFrom
{
    Tutorial = 0,
    DailyGoal = 1,
    Competitive = 2,
}
