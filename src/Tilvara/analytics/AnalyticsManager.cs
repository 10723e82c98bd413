using System.Globalization;
using Engine;
using Quenloft;
using Sdk;

namespace Palvex.Analytics;

/// <summary>
/// The analytics front: the one entry every part reports through. This first form names the reports start-up and
/// the store make and hands each to the analytics service as one event; the configurable events, the
/// dictionaries and the list of back ends come with the analytics front itself.
/// </summary>
public sealed class AnalyticsManager
{
    public const string FIREBASE_EVENT_LEVEL_START = "level_start";
    public const string FIREBASE_PARAM_LEVEL_NAME = "level_name";

    /// <summary>The game modes a game start is reported with.</summary>
    public enum GAME_MODE
    {
        CAMPAIGN,
        MONTHLY,
        DAILY_GOAL,
        COMPETITIVE,
        BIG_TILES,
    }

    /// <summary>The kinds of help a player uses.</summary>
    public enum HELP
    {
        SHUFFLE = 0,
        HINT = 1,
        BOMB = 2,
        UNDO = 3,
        COINS = 4,
        NONE = 5,
    }

    private sealed class Slot
    {
        public AnalyticsManager? Instance;
        public bool Initialized;
    }

    /// <summary>The global front (made on first use when start-up has not initialised one yet).</summary>
    public static AnalyticsManager Instance => World.Current.State<Slot>().Instance ??= new AnalyticsManager();

    /// <summary>Whether start-up has initialised the front.</summary>
    public static bool HasInstance => World.TryGetCurrent()?.State<Slot>().Initialized ?? false;

    /// <summary>Makes this front the global one.</summary>
    public void Initialize()
    {
        Slot slot = World.Current.State<Slot>();
        slot.Instance = this;
        slot.Initialized = true;
    }

    /// <summary>A help used, and whether it was paid in coins.</summary>
    public static void LogHelpUsed(HELP hint, bool currency) =>
        Send("HELP_USED", ("type", hint.ToString()), ("currency", currency ? "coins" : "help"));

    /// <summary>A screen shown.</summary>
    public static void LogScreen(string screen) => Send("screen_view", ("screen", screen));

    public void LogTutorialStart() => Send("tutorial_begin");

    public void LogTutorialEnd() => Send("tutorial_complete");

    public void LogTutorialStep(string step) => Send("TUTORIAL_STEP", ("id", step));

    /// <summary>A game started in a mode on a level.</summary>
    public static void LogGameStarted(GAME_MODE gameMode, string levelID, long day, bool timeAttack) =>
        Send("GAME_STARTED", ("mode", gameMode.ToString()), ("level_id", levelID),
            ("day", day.ToString(CultureInfo.InvariantCulture)), ("time_attack", timeAttack ? "True" : "False"));

    /// <summary>The quality level detected.</summary>
    public static void LogQuality(QualityLevel qualityLevel) => Send("DEVICE_QUALITY", ("id", qualityLevel.ToString()));

    /// <summary>The quality level changed.</summary>
    public static void LogQualityChange(QualityLevel from, QualityLevel to) =>
        Send("DEVICE_QUALITY_CHANGED", ("from", from.ToString()), ("to", to.ToString()));

    /// <summary>The lifetime ad value changed.</summary>
    public static void LogLVT(string source, string currency, string precision, long amount) =>
        Send("LVT", ("source", source), ("currency", currency), ("precision", precision), ("value", amount.ToString(CultureInfo.InvariantCulture)));

    /// <summary>One paid ad impression.</summary>
    public static void LogLVTFirebase(long amount, string currency, int precision, string adUnit, string network) =>
        Send("PAID_AD_IMPRESSION", ("value", amount.ToString(CultureInfo.InvariantCulture)), ("currency", currency),
            ("precision", precision.ToString(CultureInfo.InvariantCulture)), ("ad_unit", adUnit), ("network", network));

    private static void Send(string name, params (string Key, string Value)[] parameters) =>
        SdkServices.Current.Analytics.LogEvent(name, parameters.ToDictionary(p => p.Key, p => (object)p.Value));
}
