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

    private sealed class Slot
    {
        public AnalyticsManager? Instance;
    }

    /// <summary>The front start-up initialised, or none.</summary>
    public static AnalyticsManager? Instance => World.TryGetCurrent()?.State<Slot>().Instance;

    public static bool HasInstance => Instance is not null;

    /// <summary>Makes this front the global one.</summary>
    public void Initialize() => World.Current.State<Slot>().Instance = this;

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

    private static void Send(string name, params (string Key, string Value)[] parameters)
    {
        if (!HasInstance)
            return;
        SdkServices.Current.Analytics.LogEvent(name, parameters.ToDictionary(p => p.Key, p => (object)p.Value));
    }
}
