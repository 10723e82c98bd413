using Sdk;

namespace Quenloft.Tilvara.PlayGameServices;

/// <summary>
/// The game-services project of the game: each achievement's platform identifier, whether it starts hidden (the
/// later tiers of each chain), its steps when incremental, and the leaderboard of total stars.
/// </summary>
internal static class GameServicesProjectData
{
    public const string LeaderboardID = "tilvara_total_stars";

    private static readonly HashSet<AchievementsName> _Hidden = new()
    {
        AchievementsName.acv_selftaught,
        AchievementsName.acv_competitive, AchievementsName.acv_veteran, AchievementsName.acv_legend,
        AchievementsName.acv_star, AchievementsName.acv_idol, AchievementsName.acv_halloffame,
        AchievementsName.acv_dedicated, AchievementsName.acv_fanatic, AchievementsName.acv_hero,
    };

    private static readonly Dictionary<AchievementsName, int> _Steps = new()
    {
        [AchievementsName.acv_selfreliant] = 25,
        [AchievementsName.acv_selftaught] = 100,
    };

    public static string PlatformID(AchievementsName name) => "tilvara_" + name;

    public static GameServicesProject Project { get; } = new(
        Enum.GetValues<AchievementsName>()
            .Select(n => new AchievementDefinition(PlatformID(n), _Hidden.Contains(n), _Steps.GetValueOrDefault(n)))
            .ToList(),
        LeaderboardID);
}
