namespace Sdk;

/// <summary>Where the game services draw their own views over the game: the player's achievements and a leaderboard.</summary>
public interface IGameServicesView
{
    void ShowAchievements(IReadOnlyList<AchievementEntry> achievements);

    void ShowLeaderboard(LeaderboardEntry leaderboard);
}

/// <summary>One achievement as the achievements view lists it.</summary>
public sealed record AchievementEntry(string Name, string Description, bool IsCompleted, bool IsHidden, double Percent);

/// <summary>A leaderboard as its view shows it: its title, and the signed-in player with their best score (none before the first).</summary>
public sealed record LeaderboardEntry(string Title, string PlayerName, long? BestScore);
