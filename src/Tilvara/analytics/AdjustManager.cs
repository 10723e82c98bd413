using Engine;
using Palvex.Essentials;

namespace Quenloft;

/// <summary>
/// The attribution manager. This first form takes start-up's call and the milestone and revenue reports and writes
/// them to the engine log; the attribution service itself comes with the attribution manager.
/// </summary>
public sealed class AdjustManager : SceneSingleton<AdjustManager>
{
    public const string TemplateName = "AdjustManager";

    public bool IsInitialized { get; private set; }

    /// <summary>Starts the attribution service.</summary>
    public new void Initialize() => IsInitialized = true;

    /// <summary>Sends the milestone event <paramref name="id"/>.</summary>
    public static void LogEvent(AdjustEventDef.EVENT_ID id) => Log.Info("[AdjustManager] Event " + id);

    /// <summary>Reports ad revenue in micros of <paramref name="currencyCode"/>.</summary>
    public static void LogRevenue(long adValue, string currencyCode, string revenueSource) =>
        Log.Error("Reporting ajudst revenue " + adValue);
}

/// <summary>An attribution event definition: the event and its token at the attribution service.</summary>
[Serializable]
public sealed class AdjustEventDef
{
    public EVENT_ID EventID;
    public string EventToken = "";

    /// <summary>The attribution events.</summary>
    public enum EVENT_ID
    {
        COMPLETE_10_GAMES = 0,
        COMPLETE_5_GAMES = 1,
        COMPLETE_50_GAMES = 2,
        COMPLETE_100_GAMES = 3,
        COMPLETE_200_GAMES = 4,
        COMPLETE_30_GAMES = 5,
        COMPLETE_1000_GAMES = 6,
        COMPLETE_500_GAMES = 7,
        TWO_REWARDS_IN_ONE_DAY = 8,
        AD_REVENUE = 9,
        FIVE_REWARDS_IN_ONE_DAY = 11,
        COMPLETE_40_GAMES = 12,
        COMPLETE_15_GAMES = 13,
        COMPLETE_20_GAMES = 14,
        COMPLETE_25_GAMES = 15,
        COMPLETE_60_GAMES = 16,
        COMPLETE_70_GAMES = 17,
        COMPLETE_80_GAMES = 18,
        COMPLETE_90_GAMES = 19,
        COMPLETE_300_GAMES = 20,
        COMPLETE_400_GAMES = 21,
        COMPLETE_150_GAMES = 22,
        COMPLETE_250_GAMES = 23,
        COMPLETE_350_GAMES = 24,
        COMPLETE_450_GAMES = 25,
        COMPLETE_600_GAMES = 26,
        COMPLETE_700_GAMES = 27,
        COMPLETE_800_GAMES = 28,
        COMPLETE_900_GAMES = 29,
        COMPLETE_1200_GAMES = 30,
        COMPLETE_1400_GAMES = 31,
        COMPLETE_1600_GAMES = 32,
        COMPLETE_1800_GAMES = 33,
        COMPLETE_2000_GAMES = 34,
        WATCH_10_REWARDS = 35,
        WATCH_15_REWARDS = 36,
        WATCH_20_REWARDS = 37,
        COMPLETE_3_GAMES = 38,
        COMPLETE_7_GAMES = 39,
        COMPLETE_12_GAMES = 40,
        COMPLETE_17_GAMES = 41,
        COMPLETE_35_GAMES = 42,
        COMPLETE_45_GAMES = 43,
        FROM_INCENTIVE = 44,
        COMPLETE_5_GAMES_IN_ONE_DAY = 45,
        COMPLETE_10_GAMES_IN_ONE_DAY = 46,
        COMPLETE_15_GAMES_IN_ONE_DAY = 47,
        COMPLETE_20_GAMES_IN_ONE_DAY = 48,
        COMPLETE_30_GAMES_IN_ONE_DAY = 49,
    }
}
