/*
 * Turns running totals of wins, stars and calendar days into percentages of fixed goals and
 * reports them to the game services. Those methods feed Chain, which loads the current achievement
 * states and works inside the callback, so its effects may come after the call has returned.
 * Without signed-in services Chain does nothing. Win times and a completed category bypass it and
 * unlock directly.
 */
using Sdk;

namespace Quenloft.Tilvara.PlayGameServices;

/// <summary>
/// Applies the achievement chains straight to the loaded achievements: progress towards each tier not yet
/// unlocked, and the next tier revealed once one is unlocked or full.
/// </summary>
public static class AchievementsProgress
{
    public static void GameWinIncrement(int wins) => Chain(AchievementChains.Wins, new[] { 25, 50, 250, 500 }, wins);

    public static void GameWinWithNoHelps(int wins) => Chain(AchievementChains.WinsWithoutHelp, new[] { 25, 100 }, wins);

    public static void CompleteDailyWin(int wins)
    {
        Chain(AchievementChains.CalendarDays[..3], new[] { 10, 25, 100 }, wins);
        if (wins > 100)
            Achievements.IncreaseAchievement(AchievementsName.acv_hero, 1);
    }

    public static void TotalStars(int stars) => Chain(AchievementChains.Stars, new[] { 50, 100, 500, 1000 }, stars);

    public static void GameWinInTime(float time)
    {
        // The bounds are strict and the checks independent: 15 seconds unlocks the first two
        // achievements, exactly 30 unlocks none.
        if (time < 30)
            Achievements.UnlockAchievement(AchievementsName.acv_speedster);
        if (time < 20)
            Achievements.UnlockAchievement(AchievementsName.acv_overspeeding);
        if (time < 10)
            Achievements.UnlockAchievement(AchievementsName.acv_fastandfurius);
    }

    public static void CompleteCategory() => Achievements.UnlockAchievement(AchievementsName.acv_relentless);

    private static void Chain(AchievementsName[] tiers, int[] goals, int count)
    {
        if (Achievements.SignedIn() is not { } services)
            return;
        services.LoadAchievements((_, list) =>
        {
            for (int i = 0; i < tiers.Length; i++)
            {
                string id = Achievements.Get(tiers[i]).ID;
                AchievementState? state = list.FirstOrDefault(a => a.Id == id);
                // Goals pair with tiers by index, so the two arrays must keep the same order and
                // length.
                float percent = count * 100f / goals[i];
                if (state is not { IsCompleted: true })
                    services.ReportProgress(id, percent, _ => { });
                // The list was loaded before this report, so a tier filled just now still looks
                // incomplete in it and the percentage must count too. With 50 wins and nothing
                // unlocked, the win tiers stand at 200, 100, 20 and 10 percent: the second and
                // third are revealed, the fourth is not.
                if ((state is { IsCompleted: true } || percent >= 100) && i + 1 < tiers.Length)
                    Achievements.RevealAchievement(tiers[i + 1]);
            }
        });
    }
}
