/*
 * Reports take one of two routes. Those that pass an AnalyticsEvent have its name looked up in
 * _EventsDictionary and are dropped without notice when the table has no entry; those that pass a
 * string are sent under that fixed name. Both end in the Send overload that takes a sequence of
 * parameters, except the bare tutorial events, which go straight to FanOut. Static reports reach
 * the manager through Instance, while the others are called on the manager itself. Some pairs
 * report the same thing by both routes, so calling both can send it twice.
 */
using System.Globalization;
using Quenloft;

namespace Palvex.Analytics;

// The typed reports of the game: each builds its parameters and picks its event.
public sealed partial class AnalyticsManager
{
    /// <summary>
    /// Stands in for null or empty texts of a paid impression, so that the parameter is still
    /// present.
    /// </summary>
    private const string Missing = "-";

    // ---- configurable events (names from the tables) ----

    public static void LogAppHarbrInitialization(bool success, string error) =>
        Instance.Send(AnalyticsEvent.APP_HARBR_INIT,
            new LoggerParameter(AnalyticsParam.STATUS, success ? "Success" : "Error"),
            new LoggerParameter(AnalyticsParam.ERROR, error));

    /// <summary>
    /// Shares its parameter builder with the block report, so the two events differ only in name.
    /// The arguments are strings throughout, so the compiler does not notice two of them swapped.
    /// </summary>
    public static void LogAppHarbrIncident(string network, string adUnit, string creativeID, string adFormat, string blockReason, string reportReason, string analyzeResult) =>
        Instance.Send(AnalyticsEvent.APP_HARBR_INCIDENT, AdQualityParameters(network, adUnit, creativeID, adFormat, blockReason, reportReason, analyzeResult));

    public static void LogAppHarbrBlock(string network, string adUnit, string creativeID, string adFormat, string blockReason, string reportReason, string analyzeResult) =>
        Instance.Send(AnalyticsEvent.APP_HARBR_BLOCK, AdQualityParameters(network, adUnit, creativeID, adFormat, blockReason, reportReason, analyzeResult));

    /// <summary>
    /// The table-driven counterpart of LogFirebaseCurrencyEarned, which takes the type before the
    /// amount and adds placement, source and level.
    /// </summary>
    public static void LogCurrencyEarned(int amount, string type) =>
        Instance.Send(AnalyticsEvent.FIREBASE_EARN_VIRTUAL_CURRENCY,
            new LoggerParameter(AnalyticsParam.FIREBASE_VIRTUAL_CURRENCY_NAME, type),
            new LoggerParameter(AnalyticsParam.FIREBASE_VALUE, (long)amount));

    /// <summary>
    /// The event name comes from the table but the parameter name is the fixed "value"; the
    /// connection report below does the same.
    /// </summary>
    public static void LogIDFA(string answer) =>
        Instance.Send(AnalyticsEvent.IDFA_STATUS, new LoggerParameter(PARAM_VALUE, answer));

    public static void LogConnectionStatus(bool status) =>
        Instance.Send(AnalyticsEvent.CONNECTION_STATUS, new LoggerParameter(PARAM_VALUE, status ? "ONLINE" : "OFFLINE"));

    /// <summary>A change of the lifetime ad value: where it came from, its currency and precision, the amount in micros.</summary>
    public static void LogLVT(string origin, string currency, string precision, long ammount) =>
        Instance.Send(AnalyticsEvent.LVT,
            new LoggerParameter(AnalyticsParam.CURRENCY, currency),
            new LoggerParameter(AnalyticsParam.ORIGIN, origin),
            new LoggerParameter(AnalyticsParam.TYPE, precision),
            new LoggerParameter(AnalyticsParam.VALUE, ammount));

    /// <summary>One paid ad impression; empty texts are sent as "-".</summary>
    public static void LogLVTFirebase(long adValue, string currencyCode, int precision, string adUnit, string network) =>
        Instance.Send(AnalyticsEvent.PAID_AD_IMPRESSION, PaidImpressionParameters(adValue, currencyCode, precision, adUnit, network));

    /// <summary>
    /// The text saying which push opened the game is sent as the ID parameter.
    /// </summary>
    public static void LogOpenFromPush(string from) =>
        Instance.Send(AnalyticsEvent.LOCAL_PUSH, new LoggerParameter(AnalyticsParam.ID, from));

    /// <summary>
    /// Packs several values into texts: with count 3 and level 12, TYPE is the state's name
    /// followed by "_3" and LEVEL_ID is "3_12". Anything that splits these texts relies on the
    /// underscore and on this order.
    /// </summary>
    public void LogPushPermission(PUSH_PERMISSION state, int count, int level) =>
        Send(AnalyticsEvent.PUSH_PERMISSION,
            new LoggerParameter(AnalyticsParam.STATUS, state.ToString()),
            new LoggerParameter(AnalyticsParam.TYPE, state + "_" + Decimal(count)),
            new LoggerParameter(AnalyticsParam.LEVEL_ID, Decimal(count) + "_" + Decimal(level)));

    /// <summary>
    /// The star count is used only for STARS and ignored for the other actions. An action without a
    /// case sends nothing.
    /// </summary>
    public void LogAppRater(APPRATER action, int nStars)
    {
        switch (action)
        {
            case APPRATER.CLOSED:
                Send(AnalyticsEvent.APPRATER_CLOSED);
                break;
            case APPRATER.STARS:
                Send(AnalyticsEvent.APPRATER_STARS, new LoggerParameter(AnalyticsParam.VALUE, (long)nStars));
                break;
            case APPRATER.OPEN_STORE:
                Send(AnalyticsEvent.APPRATER_OPENSTORE);
                break;
            case APPRATER.FEEDBACK:
                Send(AnalyticsEvent.APPRATER_FEEDBACK);
                break;
        }
    }

    public void LogContactUs(CONTACT_US_ORIGIN origin) =>
        Send(AnalyticsEvent.CONTACT_US, new LoggerParameter(AnalyticsParam.ORIGIN, origin.ToString()));

    public void LogPrivatySetting() => Send(AnalyticsEvent.PRIVACY_SETTINGS);

    public void LogShareApp() => Send(AnalyticsEvent.SHARE);

    // ---- literal events ----

    public void LogButtonClick(BUTTON button) =>
        Send(EVENT_BUTTON_CLICK, new LoggerParameter(PARAM_BUTTON, button.ToString()));

    /// <summary>The choice of a category: <paramref name="levelID"/> is the category's name, <paramref name="categoryType"/> its kind.</summary>
    public void LogChooseCategory<TCategory>(string levelID, TCategory categoryType) where TCategory : struct, Enum =>
        Send(EVENT_BUTTON_CLICK,
            new LoggerParameter(PARAM_BUTTON, BUTTON.CHOOSE_CATEGORY.ToString()),
            new LoggerParameter(PARAM_CATEGORY, levelID),
            new LoggerParameter(PARAM_VALUE, categoryType.ToString()));

    /// <summary>
    /// Uses the same event as LogShowInterstitial, which sends no origin.
    /// </summary>
    public void LogShowRewarded(REWARD_ORIGIN origin) =>
        Send(EVENT_AD,
            new LoggerParameter(PARAM_TYPE, ADS.REWARDED.ToString()),
            new LoggerParameter(PARAM_ORIGIN, origin.ToString()));

    public void LogShowInterstitial() => Send(EVENT_AD, new LoggerParameter(PARAM_TYPE, ADS.INTERSTITIAL.ToString()));

    /// <summary>
    /// The event itself is named "player_type"; the value goes under "type".
    /// </summary>
    public void LogPlayerType(PLAYER_TYPE playertype) => Send(PARAM_PLAYER_TYPE, new LoggerParameter(PARAM_TYPE, playertype.ToString()));

    /// <summary>The start of a game: the event of its mode, then "level_start" with the level's name.</summary>
    /// <param name="day">The day of a monthly or daily-goal game; ignored in the other modes.</param>
    public static void LogGameStarted(GAME_MODE gameMode, string levelID, long day, bool timeAttack) =>
        Instance.SendGameStarted(gameMode, levelID, day, timeAttack);

    /// <summary>
    /// Sends two events for each start, the mode's own first and then level_start. Only the second
    /// carries the day, as a prefix to the level name, so the mode's event keeps the plain level
    /// ID.
    /// </summary>
    private void SendGameStarted(GAME_MODE gameMode, string levelID, long day, bool timeAttack)
    {
        string prefix = "";
        switch (gameMode)
        {
            case GAME_MODE.MONTHLY:
                Send(EVENT_DAILY_GAME_STARTED, new LoggerParameter(PARAM_LEVEL, levelID));
                // Day 12 and level "A" give "Monthly_12_A".
                prefix = "Monthly_" + Decimal(day) + "_";
                break;
            case GAME_MODE.DAILY_GOAL:
                // The only mode that reports time attack; the bool is sent as the text "True" or
                // "False".
                Send(EVENT_DAILY_GOAL_GAME_STARTED,
                    new LoggerParameter(PARAM_LEVEL, levelID),
                    new LoggerParameter(TIME_ATTACK, timeAttack.ToString()));
                // No underscore follows the day here: day 12 and level "A" give "daily_goal_12A".
                prefix = "daily_goal_" + Decimal(day);
                break;
            case GAME_MODE.COMPETITIVE:
                Send(EVENT_COMPETITIVE_GAME_STARTED, new LoggerParameter(PARAM_LEVEL, levelID));
                break;
            case GAME_MODE.BIG_TILES:
                Send(EVENT_BIG_TILES_GAME_STARTED, new LoggerParameter(PARAM_LEVEL, levelID));
                break;
            // Any other mode counts as an ordinary game and, like the two modes above, leaves the
            // prefix empty.
            default:
                Send(EVENT_GAME_STARTED, new LoggerParameter(PARAM_LEVEL, levelID));
                break;
        }
        // LogFirebaseLevelStarted sends this same event name but with a level number instead of a
        // level name.
        Send(FIREBASE_EVENT_LEVEL_START, new LoggerParameter(FIREBASE_PARAM_LEVEL_NAME, prefix + levelID));
    }

    public static void LogQuality(QualityLevel qualityLevel) =>
        Instance.Send(EVENT_QUALITY, new LoggerParameter(PARAM_ID, qualityLevel.ToString()));

    /// <summary>
    /// Sends both levels by name, so the direction of the change can be read from a single event.
    /// </summary>
    public static void LogQualityChange(QualityLevel from, QualityLevel to) =>
        Instance.Send(EVENT_QUALITY_CHANGED,
            new LoggerParameter(PARAM_FROM, from.ToString()),
            new LoggerParameter(PARAM_TO, to.ToString()));

    public void LogAdjustCampaign(string campaign) => Send(ADJUST_CAMPAIGN, new LoggerParameter(PARAM_VALUE, campaign));

    public void LogAdjustNetwork(string network) => Send(ADJUST_NETWORK, new LoggerParameter(PARAM_VALUE, network));

    /// <summary>
    /// Sends the same event name as LogFirebaseTutorialStart, but with an empty parameter list
    /// where that one passes none. The two tutorial-end reports pair up in the same way.
    /// </summary>
    public void LogTutorialStart() => Send(FIREBASE_EVENT_TUTORIAL_START, Array.Empty<LoggerParameter>());

    public void LogTutorialEnd() => Send(FIREBASE_EVENT_TUTORIAL_END, Array.Empty<LoggerParameter>());

    public void LogTutorialStep(string step) => Send(EVENT_TUTORIAL_STEP, new LoggerParameter(PARAM_ID, step));

    /// <summary>A hint, shuffle or undo; <paramref name="currency"/> tells whether coins paid for it.</summary>
    public void LogHelpUsed(HELP hint, bool currency) =>
        Send(EVENT_HELP_USED,
            new LoggerParameter(PARAM_TYPE, hint.ToString()),
            new LoggerParameter(PARAM_CURRENCY, currency ? "coins" : "help"));

    /// <summary>
    /// Builds the same parameters as LogLVTFirebase but sends them under the fixed name, so it does
    /// not depend on a table entry.
    /// </summary>
    public void LogFirebaseLTV(long adValue, string currencyCode, int precision, string adUnit, string network) =>
        Send(FirebasePaidAdImpression, PaidImpressionParameters(adValue, currencyCode, precision, adUnit, network));

    /// <summary>
    /// The amount and level are widened to long and so go out as numbers, not text.
    /// </summary>
    public void LogFirebaseCurrencyEarned(string type, int ammount, string placement, string source, int level) =>
        Send(FIREBASE_EVENT_EARN_VIRTUAL_CURRENCY,
            new LoggerParameter(FIREBASE_PARAM_VIRTUAL_CURRENCY_NAME, type),
            new LoggerParameter(FIREBASE_PARAM_VALUE_NUMBER, (long)ammount),
            new LoggerParameter(FIREBASE_PARAM_PLACEMENT, placement),
            new LoggerParameter(FIREBASE_PARAM_SOURCE, source),
            new LoggerParameter(FIREBASE_PARAM_LEVEL_NUMBER, (long)level));

    public void LogFirebaseCurrencySpent(string item_name, string currency_used, int ammount, int level) =>
        Send(FIREBASE_EVENT_SPEND_VIRTUAL_CURRENCY,
            new LoggerParameter(FIREBASE_PARAM_ITEM_NAME, item_name),
            new LoggerParameter(FIREBASE_PARAM_VIRTUAL_CURRENCY_NAME, currency_used),
            new LoggerParameter(FIREBASE_PARAM_VALUE_NUMBER, (long)ammount),
            new LoggerParameter(FIREBASE_PARAM_LEVEL_NUMBER, (long)level));

    /// <summary>
    /// Daily games are left out here and in the completed report. The failed and retry reports have
    /// no such check, so their callers decide whether a daily game counts.
    /// </summary>
    public void LogFirebaseLevelStarted(bool isDaily, int levelNumber)
    {
        if (!isDaily)
            Send(FIREBASE_EVENT_LEVEL_START, LevelNumber(levelNumber));
    }

    public void LogFirebaseLevelCompleted(bool isDaily, int levelNumber)
    {
        if (!isDaily)
            Send(FIREBASE_EVENT_LEVEL_COMPLETED, LevelNumber(levelNumber));
    }

    public void LogFirebaseLevelFailed(int levelNumber) => Send(FIREBASE_EVENT_LEVEL_FAILED, LevelNumber(levelNumber));

    public void LogFirebaseLevelRetry(int levelNumber) => Send(FIREBASE_EVENT_LEVEL_RETRY, LevelNumber(levelNumber));

    /// <summary>
    /// The level goes out as a number under "level_number", as in the completed and failed reports
    /// below.
    /// </summary>
    public void LogFirebaseRewardAvailable(string placement, int levelNumber) =>
        Send(FIREBASE_EVENT_REWARDED_AVAILABLE, new LoggerParameter(FIREBASE_PARAM_PLACEMENT, placement), LevelNumber(levelNumber));

    /// <summary>Unlike its siblings it sends the level number as text.</summary>
    public void LogFirebaseRewardedOptIn(string placement, int levelNumber) =>
        Send(FIREBASE_EVENT_REWARDED_OPT_IN,
            new LoggerParameter(FIREBASE_PARAM_PLACEMENT, placement),
            new LoggerParameter(FIREBASE_PARAM_LEVEL_NUMBER, Decimal(levelNumber)));

    public void LogFirebaseRewardedCompleted(string placement, int levelNumber) =>
        Send(FIREBASE_EVENT_REWARDED_COMPLETED, new LoggerParameter(FIREBASE_PARAM_PLACEMENT, placement), LevelNumber(levelNumber));

    public void LogFirebaseRewardedFailed(string placement, int levelNumber) =>
        Send(FIREBASE_EVENT_REWARDED_FAILED, new LoggerParameter(FIREBASE_PARAM_PLACEMENT, placement), LevelNumber(levelNumber));

    public void LogFirebaseTutorialStart() => SendBare(FIREBASE_EVENT_TUTORIAL_START);

    public void LogFirebaseTutorialEnd() => SendBare(FIREBASE_EVENT_TUTORIAL_END);

    // ---- helpers ----

    private void Send(string eventName, params LoggerParameter[] parameters) => Send(eventName, (IEnumerable<LoggerParameter>)parameters);

    /// <summary>
    /// The cast to a sequence matters most in the string overload above: without it that call would
    /// bind to itself again and recurse until the stack overflows.
    /// </summary>
    private void Send(AnalyticsEvent aEvent, params LoggerParameter[] parameters)
    {
        // An event missing from the table is skipped, so removing its entry switches the report
        // off without touching any caller.
        if (_EventsDictionary.TryGetValue(aEvent, out string? name))
            Send(name, (IEnumerable<LoggerParameter>)parameters);
    }

    /// <summary>
    /// Calls LogEvent with the name alone instead of handing over an empty list.
    /// </summary>
    private void SendBare(string eventName) => FanOut(nameof(LogEvent), l => l.LogEvent(eventName));

    /// <summary>
    /// One builder for incidents and blocks, so a parameter added here appears in both events.
    /// </summary>
    private static LoggerParameter[] AdQualityParameters(string network, string adUnit, string creativeID, string adFormat, string blockReason, string reportReason, string analyzeResult) =>
    [
        new LoggerParameter(AnalyticsParam.NETWORK, network),
        new LoggerParameter(AnalyticsParam.AD_UNIT, adUnit),
        new LoggerParameter(AnalyticsParam.CREATIVE_ID, creativeID),
        new LoggerParameter(AnalyticsParam.FORMAT, adFormat),
        new LoggerParameter(AnalyticsParam.BLOCK_REASON, blockReason),
        new LoggerParameter(AnalyticsParam.REPORT_REASON, reportReason),
        new LoggerParameter(AnalyticsParam.RESULT, analyzeResult),
    ];

    /// <summary>
    /// The parameter names are literals and so bypass the parameter table, even when the event name
    /// comes from the event table. The amount is in micros: 1,500,000 stands for 1.5 units of the
    /// currency.
    /// </summary>
    private static LoggerParameter[] PaidImpressionParameters(long adValue, string currencyCode, int precision, string adUnit, string network) =>
    [
        new LoggerParameter("valuemicros", adValue),
        new LoggerParameter("currency", OrMissing(currencyCode)),
        new LoggerParameter("precision", (long)precision),
        new LoggerParameter("adunitid", OrMissing(adUnit)),
        new LoggerParameter("network", OrMissing(network)),
    ];

    private static LoggerParameter LevelNumber(int levelNumber) => new(FIREBASE_PARAM_LEVEL_NUMBER, (long)levelNumber);

    /// <summary>
    /// Only null and empty texts are replaced; a text of spaces is sent as it is.
    /// </summary>
    private static string OrMissing(string? text) => string.IsNullOrEmpty(text) ? Missing : text;

    /// <summary>
    /// Uses the invariant culture so that the texts built from numbers do not vary with the
    /// device's language settings. An int argument widens to long without loss.
    /// </summary>
    private static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);
}
