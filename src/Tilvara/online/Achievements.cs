using System.Globalization;
using Engine;

namespace Quenloft.Tilvara.PlayGameServices;

/// <summary>
/// Achievements and the leaderboard of the game services, as far as the player's records report to them. A
/// stand-in until the game services land: nobody is signed in, so each report is only logged.
/// </summary>
public static class Achievements
{
    private sealed class Unlocked
    {
        public readonly List<AchievementsName> Names = new();
    }

    /// <summary>The achievements unlocked in the current world, in order.</summary>
    internal static IReadOnlyList<AchievementsName> UnlockedNames => World.Current.State<Unlocked>().Names;

    /// <summary>Unlocks the named achievement when the player is signed in.</summary>
    public static void UnlockAchievement(AchievementsName name) => World.Current.State<Unlocked>().Names.Add(name);

    /// <summary>Reports <paramref name="percent"/> of progress towards <paramref name="name"/>.</summary>
    public static void ReportProgress(AchievementsName name, float percent) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[Achievements] Progress {0} {1}", name, percent));

    /// <summary>Posts <paramref name="value"/> to the leaderboard.</summary>
    public static void ReportScore(long value) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[Achievements] Score {0}", value));
}

/// <summary>Advances achievement chains directly.</summary>
public static class AchievementsProgress
{
    /// <summary>Advances the achievements for wins without help (25 and 100 wins).</summary>
    public static void GameWinWithNoHelps(int wins) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[Achievements] Wins without help {0}", wins));
}

/// <summary>The game's achievements.</summary>
public enum AchievementsName
{
    acv_student,
    acv_extrovert,
    acv_gamer,
    acv_custommade,
    acv_doubleornothing,
    acv_shopaholic,
    acv_relentless,
    acv_speedster,
    acv_overspeeding,
    acv_fastandfurius,
    acv_selfreliant,
    acv_selftaught,
    acv_casual,
    acv_competitive,
    acv_veteran,
    acv_legend,
    acv_risingstar,
    acv_star,
    acv_idol,
    acv_halloffame,
    acv_enthusiast,
    acv_dedicated,
    acv_fanatic,
    acv_hero,
}
