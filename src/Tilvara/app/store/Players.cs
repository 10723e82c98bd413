namespace Quenloft.Tilvara;

/// <summary>The player's counts that the rules take, read safely before their owners have loaded them.</summary>
internal static class Players
{
    /// <summary>The app starts of this installation, the current one included; 0 before the user record is loaded.</summary>
    public static int Sessions => UserManager.HasInstance && UserManager.Instance.UserData is { } user ? user._Sessions : 0;

    /// <summary>The total games won; 0 before the statistics are loaded.</summary>
    public static int TotalWins => StatisticsTracker.HasInstance && StatisticsTracker.Instance.StatsData is { } stats ? stats.GamesWon : 0;
}
