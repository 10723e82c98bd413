namespace Sdk;

/// <summary>The achievements and the leaderboard the game-services project defines for the game, with the titles their views show.</summary>
public sealed record GameServicesProject(IReadOnlyList<AchievementDefinition> Achievements, string LeaderboardId, string LeaderboardTitle = "");

/// <summary>One achievement as defined: hidden until revealed, incremental when it has steps, and what its view calls it.</summary>
public sealed record AchievementDefinition(string Id, bool InitiallyHidden, int TotalSteps = 0, string Name = "", string Description = "")
{
    public bool IsIncremental => TotalSteps > 0;
}

/// <summary>One achievement as the signed-in player holds it.</summary>
public sealed record AchievementState(string Id, bool IsCompleted, bool IsHidden, int CurrentSteps, int TotalSteps, double Percent);
