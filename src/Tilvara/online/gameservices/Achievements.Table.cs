/*
 * Gives each of the 24 achievements a property of its own, so callers need not pass an
 * AchievementsName. A property calls Get, which looks up the enum member's name in the dictionary
 * that Build fills from All; acv_star, for example, is found under the key "acv_star". The lookup
 * runs on each access. That matters because the order in which static field initializers run
 * across the files of a partial class is not defined, so fields here could be set before the
 * dictionary exists.
 */
namespace Quenloft.Tilvara.PlayGameServices;

// The achievements of the table by name.
public static partial class Achievements
{
    public static UnifiedAchievement acv_student => Get(AchievementsName.acv_student);
    public static UnifiedAchievement acv_extrovert => Get(AchievementsName.acv_extrovert);
    public static UnifiedAchievement acv_gamer => Get(AchievementsName.acv_gamer);
    public static UnifiedAchievement acv_custommade => Get(AchievementsName.acv_custommade);
    public static UnifiedAchievement acv_doubleornothing => Get(AchievementsName.acv_doubleornothing);
    public static UnifiedAchievement acv_shopaholic => Get(AchievementsName.acv_shopaholic);
    public static UnifiedAchievement acv_relentless => Get(AchievementsName.acv_relentless);
    public static UnifiedAchievement acv_speedster => Get(AchievementsName.acv_speedster);
    public static UnifiedAchievement acv_overspeeding => Get(AchievementsName.acv_overspeeding);
    public static UnifiedAchievement acv_fastandfurius => Get(AchievementsName.acv_fastandfurius);
    /// <summary>
    /// This and acv_selftaught form the two-step chain that ViewAchievementProgress handles apart
    /// from the tiered ones.
    /// </summary>
    public static UnifiedAchievement acv_selfreliant => Get(AchievementsName.acv_selfreliant);
    public static UnifiedAchievement acv_selftaught => Get(AchievementsName.acv_selftaught);
    /// <summary>
    /// From here on come the three chains of four tiers, in the order of AchievementChains.Tiered.
    /// </summary>
    public static UnifiedAchievement acv_casual => Get(AchievementsName.acv_casual);
    public static UnifiedAchievement acv_competitive => Get(AchievementsName.acv_competitive);
    public static UnifiedAchievement acv_veteran => Get(AchievementsName.acv_veteran);
    public static UnifiedAchievement acv_legend => Get(AchievementsName.acv_legend);
    public static UnifiedAchievement acv_risingstar => Get(AchievementsName.acv_risingstar);
    public static UnifiedAchievement acv_star => Get(AchievementsName.acv_star);
    public static UnifiedAchievement acv_idol => Get(AchievementsName.acv_idol);
    public static UnifiedAchievement acv_halloffame => Get(AchievementsName.acv_halloffame);
    public static UnifiedAchievement acv_enthusiast => Get(AchievementsName.acv_enthusiast);
    public static UnifiedAchievement acv_dedicated => Get(AchievementsName.acv_dedicated);
    public static UnifiedAchievement acv_fanatic => Get(AchievementsName.acv_fanatic);
    public static UnifiedAchievement acv_hero => Get(AchievementsName.acv_hero);
}
