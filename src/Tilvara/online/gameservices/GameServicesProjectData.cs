/*
 * Declares the achievements and the leaderboard as static tables and joins them once into the
 * project description handed to the game services. The enum drives the join: each value is looked
 * up in the hidden set, the step counts and the shown texts. A new achievement therefore needs at
 * least an entry in the texts, while the other two tables have defaults.
 */
using Sdk;

namespace Quenloft.Tilvara.PlayGameServices;

/// <summary>
/// The game-services project of the game: each achievement's platform identifier, whether it starts hidden (the
/// later tiers of each chain), its steps when incremental, the title and line its view shows, and the leaderboard
/// of total stars.
/// </summary>
internal static class GameServicesProjectData
{
    public const string LeaderboardID = "tilvara_total_stars";

    public const string LeaderboardTitle = "Total stars";

    /// <summary>
    /// A name left out starts visible, as the first tiers acv_casual and acv_risingstar do;
    /// AchievementsProgress reveals later tiers as the player advances.
    /// </summary>
    private static readonly HashSet<AchievementsName> _Hidden = new()
    {
        AchievementsName.acv_selftaught,
        AchievementsName.acv_competitive, AchievementsName.acv_veteran, AchievementsName.acv_legend,
        AchievementsName.acv_star, AchievementsName.acv_idol, AchievementsName.acv_halloffame,
        AchievementsName.acv_dedicated, AchievementsName.acv_fanatic, AchievementsName.acv_hero,
    };

    /// <summary>
    /// Achievements without an entry get 0 steps. The counts repeat the goals of 25 and 100 in
    /// AchievementsProgress.GameWinWithNoHelps and in the descriptions below, so they have to
    /// change together.
    /// </summary>
    private static readonly Dictionary<AchievementsName, int> _Steps = new()
    {
        [AchievementsName.acv_selfreliant] = 25,
        [AchievementsName.acv_selftaught] = 100,
    };

    /// <summary>
    /// Must cover every enum value, because the indexer used for Project throws on a missing key
    /// and the type would then fail to initialise. The numbers in the descriptions are plain text;
    /// the goals that count are set in AchievementsProgress.
    /// </summary>
    private static readonly Dictionary<AchievementsName, (string Name, string Description)> _Shown = new()
    {
        [AchievementsName.acv_student] = ("Student", "Finish the tutorial"),
        [AchievementsName.acv_extrovert] = ("Extrovert", "Tell a friend about the game"),
        [AchievementsName.acv_gamer] = ("Gamer", "Look at our other games"),
        [AchievementsName.acv_custommade] = ("Custom Made", "Choose a tile theme of your own"),
        [AchievementsName.acv_doubleornothing] = ("Double or Nothing", "Double a reward with a video"),
        [AchievementsName.acv_shopaholic] = ("Shopaholic", "Buy something in the store"),
        [AchievementsName.acv_relentless] = ("Relentless", "Complete every level of a category"),
        [AchievementsName.acv_speedster] = ("Speedster", "Win a game in under 30 seconds"),
        [AchievementsName.acv_overspeeding] = ("Overspeeding", "Win a game in under 20 seconds"),
        [AchievementsName.acv_fastandfurius] = ("Fast and Furious", "Win a game in under 10 seconds"),
        [AchievementsName.acv_selfreliant] = ("Self-Reliant", "Win 25 games without hints or shuffles"),
        [AchievementsName.acv_selftaught] = ("Self-Taught", "Win 100 games without hints or shuffles"),
        [AchievementsName.acv_casual] = ("Casual", "Win 25 games"),
        [AchievementsName.acv_competitive] = ("Competitive", "Win 50 games"),
        [AchievementsName.acv_veteran] = ("Veteran", "Win 250 games"),
        [AchievementsName.acv_legend] = ("Legend", "Win 500 games"),
        [AchievementsName.acv_risingstar] = ("Rising Star", "Collect 50 stars"),
        [AchievementsName.acv_star] = ("Star", "Collect 100 stars"),
        [AchievementsName.acv_idol] = ("Idol", "Collect 500 stars"),
        [AchievementsName.acv_halloffame] = ("Hall of Fame", "Collect 1000 stars"),
        [AchievementsName.acv_enthusiast] = ("Enthusiast", "Solve 10 days of the calendar"),
        [AchievementsName.acv_dedicated] = ("Dedicated", "Solve 25 days of the calendar"),
        [AchievementsName.acv_fanatic] = ("Fanatic", "Solve 100 days of the calendar"),
        [AchievementsName.acv_hero] = ("Hero", "Solve 250 days of the calendar"),
    };

    /// <summary>
    /// The enum name is part of the identifier, as in tilvara_acv_student, so renaming a value also
    /// changes the id sent to the services.
    /// </summary>
    public static string PlatformID(AchievementsName name) => "tilvara_" + name;

    /// <summary>
    /// Static initialisers run in textual order, so this property must stay below the three tables;
    /// above them it would read null references.
    /// </summary>
    public static GameServicesProject Project { get; } = new(
        Enum.GetValues<AchievementsName>()
            .Select(n => new AchievementDefinition(PlatformID(n), _Hidden.Contains(n), _Steps.GetValueOrDefault(n), _Shown[n].Name, _Shown[n].Description))
            .ToList(),
        LeaderboardID,
        LeaderboardTitle);
}
