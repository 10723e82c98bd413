namespace Sdk;

/// <summary>The achievements and the leaderboard the game-services project defines for the game.</summary>
public sealed record GameServicesProject(IReadOnlyList<AchievementDefinition> Achievements, string LeaderboardId);

/// <summary>One achievement as defined: hidden until revealed, and incremental when it has steps.</summary>
public sealed record AchievementDefinition(string Id, bool InitiallyHidden, int TotalSteps = 0)
{
    public bool IsIncremental => TotalSteps > 0;
}

/// <summary>One achievement as the signed-in player holds it.</summary>
public sealed record AchievementState(string Id, bool IsCompleted, bool IsHidden, int CurrentSteps, int TotalSteps, double Percent);
