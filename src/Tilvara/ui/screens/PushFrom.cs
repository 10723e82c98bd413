namespace Quenloft.Tilvara.UI;

/// <summary>Where the reward screen was opened from.</summary>
public enum PushFrom
{
    Tutorial = 0,
    DailyGoal = 1,
    Competitive = 2,
}
