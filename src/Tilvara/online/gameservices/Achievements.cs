using System.Globalization;
using Engine;
using Palvex.Essentials;
using Sdk;

namespace Quenloft.Tilvara.PlayGameServices;

/// <summary>
/// The game's achievements and its leaderboard on the game services. Every operation but <see cref="GetPlatformID"/>
/// does nothing unless the player is signed in; the answers are only logged.
/// </summary>
public static partial class Achievements
{
    /// <summary>The 24 achievements in the order of <see cref="AchievementsName"/>.</summary>
    public static IReadOnlyList<UnifiedAchievement> All { get; } = Enum.GetValues<AchievementsName>()
        .Select(n => new UnifiedAchievement(n.ToString(), GameServicesProjectData.PlatformID(n)))
        .ToList();

    private static readonly UDictionary<string, UnifiedAchievement> s_achievementDictionary = Build();

    private sealed class Asked
    {
        public readonly List<AchievementsName> Names = new();
    }

    /// <summary>The unlocks asked for in the current world, in order, signed in or not.</summary>
    internal static IReadOnlyList<AchievementsName> UnlockedNames => World.Current.State<Asked>().Names;

    /// <summary>The achievement of a name.</summary>
    public static UnifiedAchievement Get(AchievementsName name) => s_achievementDictionary[name.ToString()];

    public static string GetPlatformID(string internalId) =>
        s_achievementDictionary.TryGetValue(internalId, out UnifiedAchievement? found) ? found.ID : "";

    public static void UnlockAchievement(AchievementsName name)
    {
        World.Current.State<Asked>().Names.Add(name);
        UnlessCompleted(name, (services, id) =>
            services.UnlockAchievement(id, success => Log.Error(string.Format(CultureInfo.InvariantCulture, "success? {0}", success))));
    }

    /// <summary>Reports <paramref name="value"/> percent of progress towards <paramref name="name"/>, unless it is complete.</summary>
    public static void ReportProgress(AchievementsName name, float value)
    {
        UnlessCompleted(name, (services, id) =>
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "adding progress {0} with {1}", id, value));
            services.ReportProgress(id, value, _ => { });
        });
    }

    // Once the signed-in player's achievements have loaded, acts on the one of <name> unless it is complete.
    private static void UnlessCompleted(AchievementsName name, Action<IGameServices, string> act)
    {
        if (SignedIn() is not { } services)
            return;
        string id = Get(name).ID;
        services.LoadAchievements((_, list) =>
        {
            if (list.FirstOrDefault(a => a.Id == id) is not { IsCompleted: true })
                act(services, id);
        });
    }

    public static void IncreaseAchievement(AchievementsName name, int steps) =>
        SignedIn()?.IncrementAchievement(Get(name).ID, steps, _ => { });

    public static void RevealAchievement(AchievementsName name) =>
        SignedIn()?.RevealAchievement(Get(name).ID, _ => { });

    public static void ReportScore(long value)
    {
        if (SignedIn() is not { } services)
            return;
        services.ReportScore(value, GameServicesProjectData.LeaderboardID, success =>
            Log.Error(string.Format(CultureInfo.InvariantCulture, "reported the score to leaderboard with value {0} and {1}", value, success)));
    }

    /// <summary>The game services' view of the player's achievements.</summary>
    public static void ShowAchievementsUI() => SignedIn()?.ShowAchievementsUI();

    /// <summary>The game services' view of the leaderboard of total stars.</summary>
    public static void ShowLeaderboardUI() => SignedIn()?.ShowLeaderboardUI(GameServicesProjectData.LeaderboardID);

    /// <summary>Reveals the next hidden tier of each chain: wins, stars, calendar days, then wins without help.</summary>
    public static void ViewAchievementProgress()
    {
        if (SignedIn() is not { } services)
            return;
        services.LoadAchievements((_, list) =>
        {
            AchievementState? Find(AchievementsName n) => list.FirstOrDefault(a => a.Id == Get(n).ID);
            foreach (AchievementsName[] chain in AchievementChains.Tiered)
                RevealNextTier(chain, Find);
            if (Find(AchievementsName.acv_selfreliant) is { IsCompleted: true } && Find(AchievementsName.acv_selftaught) is { IsHidden: true })
                RevealAchievement(AchievementsName.acv_selftaught);
        });
    }

    private static void RevealNextTier(AchievementsName[] chain, Func<AchievementsName, AchievementState?> find)
    {
        if (find(chain[0]) is not { IsCompleted: true })
            return;
        for (int tier = 1; tier < chain.Length; tier++)
        {
            AchievementState? state = find(chain[tier]);
            if (tier == chain.Length - 1)
            {
                if (state is { IsHidden: true })
                    RevealAchievement(chain[tier]);
                return;
            }
            if (state is { IsHidden: true, IsCompleted: false })
            {
                RevealAchievement(chain[tier]);
                return;
            }
            if (state is not { IsCompleted: true })
                return;
        }
    }

    /// <summary>The game services when the player is signed in, told the game's project; none otherwise.</summary>
    internal static IGameServices? SignedIn()
    {
        IGameServices services = SdkServices.Current.GameServices;
        if (!services.IsAuthenticated)
            return null;
        services.Configure(GameServicesProjectData.Project);
        return services;
    }

    private static UDictionary<string, UnifiedAchievement> Build()
    {
        var table = new UDictionary<string, UnifiedAchievement>();
        foreach (UnifiedAchievement achievement in All)
            table[achievement.internalID] = achievement;
        return table;
    }
}
