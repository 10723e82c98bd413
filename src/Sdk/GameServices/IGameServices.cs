namespace Sdk;

/// <summary>
/// The platform's game services: sign-in, achievements, one leaderboard and saved games. Every answer comes
/// through a callback on the calling thread; while nobody is signed in every operation but sign-in fails.
/// </summary>
public interface IGameServices
{
    /// <summary>Makes the game services the platform's social layer.</summary>
    void Activate();

    /// <summary>Whether a player is signed in.</summary>
    bool IsAuthenticated { get; }

    /// <summary>The silent sign-in: succeeds only for a player who signed in before; the callback gets the outcome.</summary>
    void Authenticate(Action<SignInStatus> callback);

    /// <summary>The interactive sign-in the player goes through; the callback gets the outcome.</summary>
    void ManuallyAuthenticate(Action<SignInStatus> callback);

    /// <summary>Asks for server-side access for the signed-in player; the callback gets an authorization code, or an empty one.</summary>
    void RequestServerSideAccess(bool forceRefreshToken, Action<string> callback);

    /// <summary>Signs the player out; later starts begin signed out.</summary>
    void SignOut();

    /// <summary>The game's achievements and leaderboard as the game-services project defines them.</summary>
    void Configure(GameServicesProject project);

    /// <summary>The signed-in player's achievements.</summary>
    void LoadAchievements(Action<bool, IReadOnlyList<AchievementState>> callback);

    void UnlockAchievement(string id, Action<bool> callback);

    void RevealAchievement(string id, Action<bool> callback);

    void IncrementAchievement(string id, int steps, Action<bool> callback);

    /// <summary>Reports <paramref name="percent"/> of progress; 100 or more completes the achievement.</summary>
    void ReportProgress(string id, double percent, Action<bool> callback);

    void ReportScore(long score, string leaderboardId, Action<bool> callback);

    /// <summary>Shows the signed-in player's achievements in the game services' own view.</summary>
    void ShowAchievementsUI();

    /// <summary>Shows the named leaderboard in the game services' own view.</summary>
    void ShowLeaderboardUI(string leaderboardId);

    /// <summary>Opens the named saved game, resolving a conflict between copies by <paramref name="strategy"/>.</summary>
    void OpenSavedGame(string name, ConflictResolutionStrategy strategy, Action<SavedGameRequestStatus, SavedGameMetadata?> callback);

    /// <summary>Writes new content to an opened saved game.</summary>
    void CommitUpdate(SavedGameMetadata game, string description, byte[] data, Action<SavedGameRequestStatus, SavedGameMetadata?> callback);

    /// <summary>Reads an opened saved game's content.</summary>
    void ReadBinaryData(SavedGameMetadata game, Action<SavedGameRequestStatus, byte[]?> callback);
}

/// <summary>The outcome of a sign-in.</summary>
public enum SignInStatus
{
    Success,
    InternalError,
    Canceled,
    NotAvailable,
}
