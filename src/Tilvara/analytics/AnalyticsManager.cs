using Engine;
using Sdk.Analytics;

namespace Palvex.Analytics;

/// <summary>The analytics front: every part logs its events through it.</summary>
/// <remarks>Holds the events the running game logs so far; they go to the analytics service as they come.</remarks>
public class AnalyticsManager
{
    /// <summary>The kinds of help a player uses.</summary>
    public enum HELP
    {
        SHUFFLE = 0,
        HINT = 1,
        BOMB = 2,
        UNDO = 3,
        COINS = 4,
    }

    private sealed class Slot
    {
        public AnalyticsManager? Instance;
    }

    /// <summary>The analytics front of the running world.</summary>
    public static AnalyticsManager Instance
    {
        get
        {
            var slot = World.Current.State<Slot>();
            return slot.Instance ??= new AnalyticsManager();
        }
    }

    /// <summary>Logs "HELP_USED" with the kind of help and whether it was paid in coins.</summary>
    public static void LogHelpUsed(HELP hint, bool currency) =>
        AnalyticsService.LogEvent("HELP_USED", AnalyticsParameter.Of("type", hint.ToString()),
            AnalyticsParameter.Of("currency", currency ? "coins" : "help"));

    /// <summary>Logs a screen view.</summary>
    public static void LogScreen(string screen) => AnalyticsService.LogEvent("screen_view", AnalyticsParameter.Of("screen", screen));

    public void LogTutorialStart() => AnalyticsService.LogEvent("tutorial_begin");

    public void LogTutorialEnd() => AnalyticsService.LogEvent("tutorial_complete");

    public void LogTutorialStep(string step) => AnalyticsService.LogEvent("TUTORIAL_STEP", AnalyticsParameter.Of("id", step));
}
