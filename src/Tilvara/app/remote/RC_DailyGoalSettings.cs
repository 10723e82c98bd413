/*
 * Carries two timers and a switch for the daily goals; by default they are off, with timers 15 and
 * 5.
 */
namespace Quenloft.Tilvara;

/// <summary>Remote settings of the daily goals.</summary>
[Serializable]
public class RC_DailyGoalSettings
{
    public int dailyGoalMaxTimer;
    public int dailyGoalMatchTimer;
    public bool enabled;

    public static RC_DailyGoalSettings GetDefault() => new() { dailyGoalMaxTimer = 15, dailyGoalMatchTimer = 5, enabled = false };
}
