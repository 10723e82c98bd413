namespace Quenloft.Tilvara.PlayGameServices;

/// <summary>The achievement chains whose tiers are revealed one after another.</summary>
internal static class AchievementChains
{
    public static readonly AchievementsName[] Wins = { AchievementsName.acv_casual, AchievementsName.acv_competitive, AchievementsName.acv_veteran, AchievementsName.acv_legend };
    public static readonly AchievementsName[] Stars = { AchievementsName.acv_risingstar, AchievementsName.acv_star, AchievementsName.acv_idol, AchievementsName.acv_halloffame };
    public static readonly AchievementsName[] CalendarDays = { AchievementsName.acv_enthusiast, AchievementsName.acv_dedicated, AchievementsName.acv_fanatic, AchievementsName.acv_hero };
    public static readonly AchievementsName[] WinsWithoutHelp = { AchievementsName.acv_selfreliant, AchievementsName.acv_selftaught };

    /// <summary>The chains of four tiers, in the order they are looked at.</summary>
    public static readonly AchievementsName[][] Tiered = { Wins, Stars, CalendarDays };
}
