/*
 * Keeps one local player's game progress in memory and writes it through GameServicesFiles
 * whenever it changes. The constructor loads the profile, achievements and scores; Configure then
 * supplies the definitions, and until it is called no achievement id is known. Achievement changes
 * go through Change, which checks the sign-in and the id, finds or creates the stored entry,
 * applies the caller's change, saves and answers. LoadAchievements and ShowAchievementsUI combine
 * definitions with stored entries through StateOf. Nothing here takes a lock, and callbacks run
 * before the method returns.
 */
using System.Text.Json.Serialization;

namespace Sdk;

/// <summary>
/// The game services on the desktop: a local player profile, achievements, a leaderboard and saved games, kept
/// in a folder of the data folder (in memory without one). The player is signed out until the first interactive
/// sign-in; from then on the silent sign-in of later starts succeeds, until the player signs out. A test may force
/// a sign-in outcome with <see cref="Answer"/>.
/// </summary>
public sealed partial class DesktopGameServices : IGameServices
{
    public const string FolderName = "game-services";

    private readonly GameServicesFiles _Files;
    private readonly Profile _Profile;
    private readonly Dictionary<string, StoredAchievement> _Achievements;
    private readonly Dictionary<string, long> _Leaderboards;
    private GameServicesProject _Project = new(Array.Empty<AchievementDefinition>(), "");

    private readonly Func<DateTime> _UtcNow;
    private readonly Func<IGameServicesView> _View;

    public DesktopGameServices(string? folder = null, Func<DateTime>? utcNow = null, Func<IGameServicesView>? view = null)
    {
        _UtcNow = utcNow ?? (() => DateTime.UtcNow);
        // Created once outside the lambda, so repeated calls of _View reach the same headless view
        // and what it recorded stays there.
        var headless = new HeadlessGameServicesView();
        _View = view ?? (() => headless);
        _Files = new GameServicesFiles(folder);
        // Read gives null for a missing or unreadable file, so a first start begins signed out,
        // with no progress and no scores.
        _Profile = _Files.Read("profile.json", FilesJson.Default.Profile) ?? new Profile();
        _Achievements = _Files.Read("achievements.json", FilesJson.Default.DictionaryStringStoredAchievement) ?? new();
        _Leaderboards = _Files.Read("leaderboard.json", FilesJson.Default.DictionaryStringInt64) ?? new();
    }

    /// <summary>A forced outcome of both sign-ins; none: the interactive one succeeds, the silent one when the player signed in before.</summary>
    public SignInStatus? Answer { get; set; }

    public bool IsActivated { get; private set; }

    public bool IsAuthenticated => _Profile.SignedIn;

    /// <summary>The best score posted to each leaderboard.</summary>
    public IReadOnlyDictionary<string, long> Leaderboards => _Leaderboards;

    public void Activate() => IsActivated = true;

    public void Authenticate(Action<SignInStatus> callback) =>
        SignIn(Answer ?? (_Profile.SignedIn ? SignInStatus.Success : SignInStatus.Canceled), callback);

    public void ManuallyAuthenticate(Action<SignInStatus> callback) => SignIn(Answer ?? SignInStatus.Success, callback);

    private void SignIn(SignInStatus status, Action<SignInStatus> callback)
    {
        // Only a success that changes the flag is saved. A forced failure leaves an earlier
        // sign-in standing, so IsAuthenticated can still be true after the callback got another
        // status.
        if (status == SignInStatus.Success && !_Profile.SignedIn)
        {
            _Profile.SignedIn = true;
            _Files.Write("profile.json", _Profile, FilesJson.Default.Profile);
        }
        callback(status);
    }

    /// <summary>There is no server to exchange a code with on the desktop: a signed-in player gets a fresh random code.</summary>
    public void RequestServerSideAccess(bool forceRefreshToken, Action<string> callback) =>
        callback(IsAuthenticated ? Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16)) : "");

    /// <summary>
    /// Clears only the flag. Achievements and scores stay stored and are there again after the next
    /// sign-in.
    /// </summary>
    public void SignOut()
    {
        _Profile.SignedIn = false;
        _Files.Write("profile.json", _Profile, FilesJson.Default.Profile);
    }

    public void Configure(GameServicesProject project) => _Project = project;

    public void LoadAchievements(Action<bool, IReadOnlyList<AchievementState>> callback)
    {
        if (!IsAuthenticated)
        {
            callback(false, Array.Empty<AchievementState>());
            return;
        }
        callback(true, _Project.Achievements.Select(StateOf).ToList());
    }

    public void UnlockAchievement(string id, Action<bool> callback) => Change(id, callback, (stored, definition) =>
    {
        stored.Completed = true;
        stored.Hidden = false;
        // StateOf works out the percent of an incremental achievement from its steps, so they are
        // filled up to make it read 100.
        if (definition.IsIncremental)
            stored.Steps = definition.TotalSteps;
    });

    public void RevealAchievement(string id, Action<bool> callback) => Change(id, callback, (stored, _) => stored.Hidden = false);

    public void IncrementAchievement(string id, int steps, Action<bool> callback)
    {
        // Refuses an unknown id, an achievement without steps, and a count of zero or less. The
        // sign-in is checked later, in Change.
        if (Definition(id) is not { IsIncremental: true } || steps <= 0)
        {
            callback(false);
            return;
        }
        Change(id, callback, (stored, definition) => SetSteps(stored, definition, stored.Steps + steps));
    }

    public void ReportProgress(string id, double percent, Action<bool> callback) => Change(id, callback, (stored, definition) =>
    {
        // NaN would pass through Math.Max and Math.Clamp into Percent, and the JSON serializer
        // rejects it by default. Leaving here changes no progress, yet Change still answers true.
        if (double.IsNaN(percent))
            return;
        if (definition.IsIncremental)
        {
            // Percent becomes whole steps, rounded down: 45 percent of 7 steps is 3.15, so 3. If 4
            // steps are already stored, 4 stays, because a report never lowers progress. A report
            // of 150 counts as 100 and gives all 7 steps, which completes the achievement in
            // SetSteps.
            SetSteps(stored, definition, Math.Max(stored.Steps, (int)Math.Floor(Math.Min(percent, 100) * definition.TotalSteps / 100)));
            return;
        }
        // Without steps the percent itself is stored and can only rise: 40 followed by 25 stays
        // 40.
        stored.Percent = Math.Max(stored.Percent, Math.Clamp(percent, 0, 100));
        if (percent >= 100)
        {
            stored.Completed = true;
            stored.Hidden = false;
        }
    });

    public void ReportScore(long score, string leaderboardId, Action<bool> callback)
    {
        if (!IsAuthenticated || leaderboardId != _Project.LeaderboardId || string.IsNullOrEmpty(leaderboardId))
        {
            callback(false);
            return;
        }
        // The first score is stored whatever its value, even zero or below. After that only a
        // higher one replaces it: with 500 stored, 300 changes nothing but is still answered with
        // true.
        if (!_Leaderboards.TryGetValue(leaderboardId, out long best) || score > best)
        {
            _Leaderboards[leaderboardId] = score;
            _Files.Write("leaderboard.json", _Leaderboards, FilesJson.Default.DictionaryStringInt64);
        }
        callback(true);
    }

    /// <summary>Nothing while nobody is signed in; hidden achievements are listed without their names.</summary>
    public void ShowAchievementsUI()
    {
        if (!IsAuthenticated)
            return;
        // A hidden achievement's entry still carries its Name and Description, with IsHidden set,
        // so keeping them from the player is up to the view.
        _View().ShowAchievements(_Project.Achievements.Select(definition =>
        {
            AchievementState state = StateOf(definition);
            return new AchievementEntry(definition.Name, definition.Description, state.IsCompleted, state.IsHidden, state.Percent);
        }).ToList());
    }

    /// <summary>Nothing while nobody is signed in, or for a leaderboard the project does not define.</summary>
    public void ShowLeaderboardUI(string leaderboardId)
    {
        if (!IsAuthenticated || string.IsNullOrEmpty(leaderboardId) || leaderboardId != _Project.LeaderboardId)
            return;
        // Null tells the view that no score was posted yet, which differs from a best score of 0.
        long? best = _Leaderboards.TryGetValue(leaderboardId, out long score) ? score : null;
        _View().ShowLeaderboard(new LeaderboardEntry(_Project.LeaderboardTitle, _Profile.PlayerName, best));
    }

    /// <summary>
    /// Call it only for incremental achievements: with TotalSteps at 0, even 0 steps would count as
    /// complete. Steps are capped at the total, so 8 stored plus 5 more out of 10 gives 10 and
    /// completes.
    /// </summary>
    private static void SetSteps(StoredAchievement stored, AchievementDefinition definition, int steps)
    {
        stored.Steps = Math.Min(steps, definition.TotalSteps);
        if (stored.Steps >= definition.TotalSteps)
        {
            stored.Completed = true;
            stored.Hidden = false;
        }
    }

    private AchievementDefinition? Definition(string id) => _Project.Achievements.FirstOrDefault(a => a.Id == id);

    /// <summary>
    /// Answers false when signed out or when the project does not define the id. For a completed
    /// achievement the change is skipped but the answer is still true, so repeated unlocks succeed.
    /// The save comes before the callback.
    /// </summary>
    private void Change(string id, Action<bool> callback, Action<StoredAchievement, AchievementDefinition> change)
    {
        if (!IsAuthenticated || Definition(id) is not { } definition)
        {
            callback(false);
            return;
        }
        StoredAchievement stored = Stored(definition);
        // A completed achievement is shown and stays as it is.
        if (!stored.Completed)
            change(stored, definition);
        _Files.Write("achievements.json", _Achievements, FilesJson.Default.DictionaryStringStoredAchievement);
        callback(true);
    }

    /// <summary>
    /// Adds the new entry to _Achievements so that the following write includes it. InitiallyHidden
    /// counts only at this moment; afterwards the stored Hidden flag decides.
    /// </summary>
    private StoredAchievement Stored(AchievementDefinition definition)
    {
        if (!_Achievements.TryGetValue(definition.Id, out StoredAchievement? stored))
            _Achievements[definition.Id] = stored = new StoredAchievement { Hidden = definition.InitiallyHidden };
        return stored;
    }

    private AchievementState StateOf(AchievementDefinition definition)
    {
        // Uses a temporary entry for an untouched achievement, so listing achievements adds
        // nothing to the stored ones.
        StoredAchievement stored = _Achievements.TryGetValue(definition.Id, out StoredAchievement? found)
            ? found
            : new StoredAchievement { Hidden = definition.InitiallyHidden };
        // The 100.0 forces floating-point division: 3 of 7 steps is about 42.86, not 42.
        // IsIncremental guarantees a divisor above zero. An unlocked achievement without steps
        // reads 100 here because UnlockAchievement leaves Percent alone.
        double percent = definition.IsIncremental ? 100.0 * stored.Steps / definition.TotalSteps : stored.Completed ? 100 : stored.Percent;
        return new AchievementState(definition.Id, stored.Completed, stored.Hidden, stored.Steps, definition.TotalSteps, percent);
    }

    /// <summary>
    /// Property names here and in StoredAchievement are the keys in the JSON files, so renaming one
    /// makes its saved values read as defaults.
    /// </summary>
    private sealed class Profile
    {
        public bool SignedIn { get; set; }

        public string PlayerName { get; set; } = "Local player";
    }

    private sealed class StoredAchievement
    {
        public bool Completed { get; set; }

        public bool Hidden { get; set; }

        public int Steps { get; set; }

        public double Percent { get; set; }
    }

    [JsonSourceGenerationOptions(WriteIndented = true)]
    [JsonSerializable(typeof(Profile))]
    [JsonSerializable(typeof(Dictionary<string, StoredAchievement>))]
    [JsonSerializable(typeof(Dictionary<string, long>))]
    [JsonSerializable(typeof(StoredSave))]
    private sealed partial class FilesJson : JsonSerializerContext;
}
