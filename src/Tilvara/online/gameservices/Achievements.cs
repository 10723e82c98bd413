using Engine;

namespace Quenloft.Tilvara.PlayGameServices;

/// <summary>The achievements of the game services.</summary>
public enum AchievementsName
{
    acv_student = 0,
}

/// <summary>Achievements and the leaderboard on the game services.</summary>
/// <remarks>Keeps the unlocks asked for; signing in and reporting belong to the online services.</remarks>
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
}
