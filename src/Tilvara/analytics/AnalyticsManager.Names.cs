/*
 * Holds the fixed event and parameter names that the reports send as literal text, without a
 * lookup in the configurable tables. The values are what analytics receives, so changing one
 * starts a new series there, while renaming a constant changes nothing that is sent. Several
 * constants differ from their value or are used in another role than their prefix suggests, so
 * check the value and its use before reusing one.
 */
namespace Palvex.Analytics;

public sealed partial class AnalyticsManager
{
    public const string FIREBASE_EVENT_SPEND_VIRTUAL_CURRENCY = "spend_virtual_currency";
    public const string FIREBASE_EVENT_EARN_VIRTUAL_CURRENCY = "earn_virtual_currency";
    public const string FIREBASE_EVENT_LEVEL_START = "level_start";
    public const string FIREBASE_EVENT_LEVEL_COMPLETED = "level_completed";
    /// <summary>
    /// The value ends in "fail", not "failed".
    /// </summary>
    public const string FIREBASE_EVENT_LEVEL_FAILED = "level_fail";
    public const string FIREBASE_EVENT_LEVEL_RETRY = "level_retry";
    public const string FIREBASE_EVENT_TUTORIAL_START = "tutorial_begin";
    public const string FIREBASE_EVENT_TUTORIAL_END = "tutorial_complete";
    public const string FIREBASE_EVENT_REWARDED_AVAILABLE = "rewarded_available";
    public const string FIREBASE_EVENT_REWARDED_OPT_IN = "rewarded_opt_in";
    public const string FIREBASE_EVENT_REWARDED_COMPLETED = "rewarded_completed";
    public const string FIREBASE_EVENT_REWARDED_FAILED = "rewarded_failed";
    public const string FIREBASE_PARAM_ITEM_NAME = "item_name";
    public const string FIREBASE_PARAM_VIRTUAL_CURRENCY_NAME = "virtual_currency_name";
    public const string FIREBASE_PARAM_VALUE = "value";
    /// <summary>
    /// The currency reports with fixed names send their amount under this name, not under "value".
    /// </summary>
    public const string FIREBASE_PARAM_VALUE_NUMBER = "value_number";
    public const string FIREBASE_PARAM_LEVEL_NAME = "level_name";
    public const string FIREBASE_PARAM_SUCCESS = "success";
    public const string FIREBASE_PARAM_LEVEL = "level";
    public const string FIREBASE_PARAM_LEVEL_NUMBER = "level_number";
    public const string FIREBASE_PARAM_PLACEMENT = "placement";
    public const string FIREBASE_PARAM_SOURCE = "source";
    public const string EVENT_GAME_STARTED = "GAME_STARTED";
    /// <summary>
    /// Sent for games in the MONTHLY mode; daily-goal games have their own event below.
    /// </summary>
    public const string EVENT_DAILY_GAME_STARTED = "MONTHLY_GAME_STARTED";
    public const string EVENT_DAILY_GOAL_GAME_STARTED = "DAILY_GOAL_GAME_STARTED";
    public const string EVENT_COMPETITIVE_GAME_STARTED = "COMPETITIVE_GAME_STARTED";
    public const string EVENT_BIG_TILES_GAME_STARTED = "BIG_TILES_GAME_STARTED";
    public const string PARAM_ORIGIN = "origin";
    /// <summary>
    /// One event serves rewarded and interstitial ads; the type parameter tells them apart.
    /// </summary>
    public const string EVENT_AD = "ADS";
    public const string PARAM_TYPE = "type";
    /// <summary>
    /// Sent as "level_id", so it is distinct from "level" and "level_number" above.
    /// </summary>
    public const string PARAM_LEVEL = "level_id";
    public const string EVENT_QUALITY = "DEVICE_QUALITY";
    public const string EVENT_QUALITY_CHANGED = "DEVICE_QUALITY_CHANGED";
    public const string PARAM_ID = "id";
    public const string PARAM_FROM = "from";
    public const string PARAM_TO = "to";
    public const string EVENT_APPRATER_CLOSED = "APPRATER_CLOSED";
    public const string EVENT_APPRATER_STARS = "APPRATER_RATE_GIVEN";
    public const string EVENT_APPRATER_OPENSTORE = "APPRATER_OPEN_STORE";
    public const string EVENT_APPRATER_FEEDBACK = "APPRATER_FEEDBACK";
    public const string EVENT_APPRATER_SHOW = "APPRATER_SHOW";
    public const string EVENT_TUTORIAL_STEP = "TUTORIAL_STEP";
    public const string PARAM_VALUE = "value";
    /// <summary>
    /// Also carries the choice of a category, which adds the category and value parameters.
    /// </summary>
    public const string EVENT_BUTTON_CLICK = "BUTTON_CLICK";
    public const string PARAM_BUTTON = "button";
    public const string PARAM_CATEGORY = "category";
    public const string EVENT_HELP_USED = "HELP_USED";
    public const string PARAM_CURRENCY = "currency";
    /// <summary>
    /// A parameter name, sent with the start of a daily-goal game.
    /// </summary>
    public const string TIME_ATTACK = "time_attack";
    /// <summary>
    /// Used as the name of an event, with the player type itself sent under "type".
    /// </summary>
    public const string PARAM_PLAYER_TYPE = "player_type";
    /// <summary>
    /// This and the next name are events too; the campaign or network goes in "value".
    /// </summary>
    public const string ADJUST_CAMPAIGN = "adjust_campaign";
    public const string ADJUST_NETWORK = "adjust_network";

    /// <summary>The event of an ad's revenue in the service's own vocabulary.</summary>
    internal const string FirebasePaidAdImpression = "paid_ad_impression";
}
