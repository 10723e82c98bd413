/*
 * Declares fixed vocabularies for analytics reports as enums nested in the manager, so code
 * outside the class writes AnalyticsManager.BUTTON.SHOP. Members carry no explicit numbers, so
 * each value is its position counted from 0, and inserting or reordering members renumbers those
 * that follow.
 */
namespace Palvex.Analytics;

public sealed partial class AnalyticsManager
{
    public enum APPRATER
    {
        CLOSED,
        STARS,
        OPEN_STORE,
        FEEDBACK,
    }

    public enum CONTACT_US_ORIGIN
    {
        SETTINGS,
        REPORT_ISSUE,
    }

    public enum PUSH_PERMISSION
    {
        POPUP_SHOWN,
        INTENTION_YES,
        INTENTION_NO,
        PERMISSION_GRANTED,
        PERMISSION_DENIED,
    }

    public enum GAME_MODE
    {
        CAMPAIGN,
        MONTHLY,
        DAILY_GOAL,
        COMPETITIVE,
        BIG_TILES,
    }

    /// <summary>
    /// COMPETITIVE is 2 here but 3 in GAME_MODE, so a cast between the two enums changes the
    /// meaning.
    /// </summary>
    public enum PLAYER_TYPE
    {
        ASK,
        RELAX,
        COMPETITIVE,
    }

    public enum ADS
    {
        INTERSTITIAL,
        BANNER,
        REWARDED,
    }

    public enum REWARD_ORIGIN
    {
        DAILY_REWARD,
        GAME_END,
        GAME_END_STAMP,
        GAME_HELP,
        NO_MOVES,
        STORE,
        NOT_ENOUGH_COINS,
        PUSH_NOTIFICATION,
        DAILY_GOAL,
    }

    /// <summary>
    /// NONE is 5, not 0; an unset HELP field reads as SHUFFLE, so a caller must pass NONE
    /// explicitly.
    /// </summary>
    public enum HELP
    {
        SHUFFLE,
        HINT,
        BOMB,
        UNDO,
        COINS,
        NONE,
    }

    /// <summary>
    /// SHOP (9) and STORE (27) are separate values, as are DAILY_GOAL (25) and PLAY_DAILY_GOAL
    /// (26).
    /// </summary>
    public enum BUTTON
    {
        CONTINUE,
        CONTINUE_BIG_TILES,
        NEW_GAME,
        DAILY_CHALLENGE,
        BACK,
        DAILY_REWARD,
        MORE_GAMES,
        CHOOSE_CATEGORY,
        CHOOSE_LEVEL,
        SHOP,
        SETTINGS,
        INVITE_FRIENDS,
        END_SCREEN_HOME_SCREEN,
        END_SCREEN_NEXT,
        END_SCREEN_RESTART,
        PAUSE_RESTART,
        LOST_GAME_RESTART,
        NO_MOVES_RESTART,
        END_SCREEN_WATCHAD,
        HOW_TO_PLAY,
        LANGUAGE,
        RATE_US,
        PRIVACY_POLICY,
        TERMS,
        CONTACT_US,
        DAILY_GOAL,
        PLAY_DAILY_GOAL,
        STORE,
        END_SCREEN_PLAYMISSION,
        GAME_HOME_BUTTON,
        GAME_HINT,
        GAME_UNDO,
        GAME_SHUFFLE,
        NO_MOVES_WITH_COINS,
        NO_MOVES_WITH_SHUFFLE,
        CHANGE_TILES,
        CHANGE_BACKGROUNDS,
        NO_MOVES_BUY_PACK,
        NO_HELP_COINS,
        NO_HELP_BUY_PACK,
        NO_HELP_WATCH_AD,
        GAME_PAUSE,
        NEXT_MONTH,
        PREV_MONTH,
        PAUSE_SETTINGS,
        PAUSE_HOME,
        PAUSE_CONTINUE,
        GENERAL_MESSAGE_YES,
        GENERAL_MESSAGE_NO,
        EXIT_YES,
        EXIT_NO,
        COMPETITIVE,
        /// <summary>
        /// ToString returns this spelling exactly, so renaming the member changes any text built
        /// from it.
        /// </summary>
        CAMPAING_MODE,
        BIG_TILES_MODE,
    }
}
