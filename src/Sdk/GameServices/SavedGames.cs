namespace Sdk;

/// <summary>Which copy wins when a saved game has two versions (for instance one written on another device).</summary>
public enum ConflictResolutionStrategy
{
    UseMostRecentlySaved,
    UseLongestPlaytime,
}

public enum SavedGameRequestStatus
{
    Success,
    AuthenticationError,
    InternalError,
    BadInputError,
}

/// <summary>An opened saved game.</summary>
public sealed record SavedGameMetadata(string Name, string Description, DateTime LastModifiedUtc, TimeSpan TotalTimePlayed, bool IsOpen);
