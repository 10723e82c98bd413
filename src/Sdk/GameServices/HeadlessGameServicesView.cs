namespace Sdk;

/// <summary>A view that draws nothing and keeps what it was last asked to show, for a test or a world without a window.</summary>
public sealed class HeadlessGameServicesView : IGameServicesView
{
    public IReadOnlyList<AchievementEntry>? Achievements { get; private set; }

    public LeaderboardEntry? Leaderboard { get; private set; }

    public void ShowAchievements(IReadOnlyList<AchievementEntry> achievements) => Achievements = achievements;

    public void ShowLeaderboard(LeaderboardEntry leaderboard) => Leaderboard = leaderboard;
}
