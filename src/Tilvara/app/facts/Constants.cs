/*
 * Gathers the fixed texts by which the program refers to things kept outside its code, so that
 * callers share one spelling of each. The nested classes split them by kind, and a text of one
 * kind does not serve for another: the home screen is "MainMenu" as a template but "main_screen"
 * in analytics. Apart from the list of encouragement words, which is built at run time, the values
 * are compile-time constants that the compiler copies into the calling code, so an assembly using
 * them must be rebuilt to see a change. The compiler cannot check that a text matches an existing
 * bundle, template or key.
 */
namespace Quenloft.Tilvara;

/// <summary>Fixed names: bundles, screen templates, save files, text keys and analytics screen names.</summary>
public static class Constants
{
    /// <summary>The privacy policy page on the maker's web host; {0} is the player's language code.</summary>
    public const string PrivacyPolicyLink = "/game/tilvara/{0}/privacy-policy";

    /// <summary>The terms of service page on the maker's web host; {0} is the player's language code.</summary>
    public const string TermsLink = "/game/tilvara/{0}/terms-of-service";

    /// <summary>
    /// Bundle names as passed with an asset name to calls such as AssetBundleManager.LoadAsset; a
    /// changed value needs a bundle of the same name.
    /// </summary>
    public static class Bundles
    {
        public const string Categories = "categories";
        public const string MonthlyChallenge = "monthly";
        /// <summary>
        /// The Image of a CategoriesLevelInfo names a picture in this bundle, so pictures and level
        /// entries have to be renamed together.
        /// </summary>
        public const string Thumbnails = "thumbnails";
        /// <summary>
        /// ThemeBackground.Build loads a background's picture from the same bundle as its theme
        /// record, so the two must stay together.
        /// </summary>
        public const string Themes = "themes";
        public const string GameBackgrounds = "gamebackgrounds";
    }

    /// <summary>Screen template names.</summary>
    public static class Screens
    {
        public const string HomeScreen = "MainMenu";
        public const string GameScreen = "Game_Screen";
        public const string StoreScreen = "StoreScreen";
        public const string SettingsScreen = "SettingsScreen";
        public const string DailyRewardScreen = "Daily_Gift";
        public const string DailyGoalScreen = "Daily_Missions";
        /// <summary>
        /// The value says "Daily" although the constant says monthly; the daily goal's template is
        /// "Daily_Missions". Choose by constant name, because the values are easily taken for each
        /// other.
        /// </summary>
        public const string MonthlyChallengeScreen = "Daily_Challenge";
        public const string ChooseCategoryScreen = "Choose_Category";
        public const string ChooseBoardScreen = "Choose_Board";
        public const string AskTutorialScreen = "Ask_Tutorial";
        public const string GamePauseScreen = "Game_Paused";
        public const string NotEnoughCoinsScreen = "NotEnoughCoins";
        public const string UnlockScreen = "UIUnlockScreen";
        public const string NoMoreHelpScreen = "NoMoreHelp";
        public const string LanguageScreen = "LanguageScreen";
        public const string TilesScreen = "Settings_Tiles";
        public const string BackgroundsScreen = "Settings_Background";
        /// <summary>
        /// Distinct from FinishScreen, whose template is "UIFinishScreen"; the analytics text
        /// "end_screen" belongs to GameScreens.FINISH.
        /// </summary>
        public const string EndScreen = "Celebration_Screen";
        public const string AppRater = "AppRaterScreen";
        public const string TutorialScreen = "Tutorial";
        public const string PushRewardsScreen = "PushRewards";
        public const string NoMoreMovesScreen = "NoMoreMoves";
        public const string FinishScreen = "UIFinishScreen";
        public const string MoreGamesScreen = "More_Games";
        public const string ChestScreen = "UiChestWindowScreen";
        public const string OnBoardingScreen = "UIOnBoardingScreen";
        public const string ScoreScreen = "UiScoreWindowScreen";
        public const string NoPowerUpScreen = "UiNoPowerUpsScreen";
        public const string GeneralMessage = "GeneralMessage";
        /// <summary>
        /// A different template from GeneralMessage just above, so the two constants are not
        /// interchangeable.
        /// </summary>
        public const string GenericMessage = "GenericMessage";
        public const string GoogleSignInScreen = "GoogleSignInScreen";
        public const string GameLostScreen = "GameLost";
    }

    /// <summary>Save-file names of the player's records.</summary>
    public static class Data
    {
        /// <summary>
        /// Changing a value in this group leaves records already saved under the old name unfound,
        /// unless they are moved too.
        /// </summary>
        public const string StatsDataFileName = "StatsData";
        public const string UserDataFileName = "UserData";
        public const string DailyDataFileName = "DailyChallengeData";
        public const string GameDataFileName = "GameData";
        public const string DailyGoalDataFileName = "DailyGoal";
        public const string ConfigDataFileName = "ConfigData";
        /// <summary>
        /// The classic and big-tiles boards have separate names so that saving one does not
        /// overwrite the other.
        /// </summary>
        public const string BoardManagerClassic = "ClassicBoard";
        public const string BoardManagerBigTiles = "BigTilesBoard";
    }

    public static class RemoteConfig
    {
        /// <summary>
        /// Differs from Data.ConfigDataFileName, which is "ConfigData"; sharing one name would mix
        /// two records.
        /// </summary>
        public const string RemoteConfigDataFilename = "RemoteConfigData";
    }

    /// <summary>Text keys.</summary>
    public static class Translations
    {
        public const string DAILY_GOAL_MISSION = "DAILY_GOAL_MISSION";
        public const string StoreHints = "STORE_HINTS";
        public const string StoreShuffles = "STORE_SHUFFLES";
        public const string KeyCancel = "BT_CANCEL";
        public const string GetMore = "USE_COINS";
        /// <summary>
        /// Three similar keys follow, and their word order varies: "CATEGORY_UNLOCK_CONFIRM",
        /// "UNLOCK_CATEGORY_TEXT" and "CATEGORY_UNLOCK". Copy them exactly rather than deriving one
        /// from another.
        /// </summary>
        public const string UnlockCategory = "CATEGORY_UNLOCK_CONFIRM";
        public const string UnlockCategoryTxt = "UNLOCK_CATEGORY_TEXT";
        public const string UnlockText = "CATEGORY_UNLOCK";
        public const string UnlocItem = "POPUP_TILE_UNLOCK";
        public const string NotEnoughCoins = "NOT_ENOUGH_COINS_CATEGORY";
        public const string NotEnoughCoinsItem = "NOT_ENOUGH_COINS_ITEM";
        public const string BuyPack = "BUY_PACK";
        /// <summary>
        /// Ends in an underscore because it is the stem of a key, not a whole one: with 1 appended
        /// it gives "TUTORIAL_STEP_1".
        /// </summary>
        public const string TutorialStep = "TUTORIAL_STEP_";
        public const string KeyShareApp = "MSG_SHARE_APP";
        public const string KeyShareAppTitle = "MSG_SHARE_APP_TITLE";
        public const string BtPlay = "DAILY_PLAY";
        public const string DAILY_GOAL_AVAILABLE = "DAILY_GOAL_NEXT_TEXT";
        /// <summary>
        /// Concerns the daily reward, as its value shows; the daily goal's counterpart is
        /// DAILY_GOAL_AVAILABLE.
        /// </summary>
        public const string KeyDailyNotAvailable = "DAILY_REWARD_TIME_NEXT";
        public const string KeyWonShuffle = "MSG_WON_SHUFFLE";
        public const string KeyWonHint = "MSG_WON_HINT";
        public const string KeyWonCoin = "MSG_WON_COIN";
        public const string AdsGetCoins = "ADS_COINS_TEXT";
        public const string LevelPerCompleted = "LEVEL_PERCENT_COMPLETE";
        public const string BoardBestTime = "BOARD_BEST_TIME";
        public const string Coins = "COINS";

        /// <summary>The ten encouragement words, in order.</summary>
        public static readonly IReadOnlyList<string> ENCOURAGEMENT_WORDS = new[]
        {
            "END_NEAT", "END_SPLENDID", "END_SLICK", "END_EXCELLENT", "END_WONDERFUL",
            "END_FANTASTIC", "END_NICE", "END_BRILLIANT", "END_AMAZING", "END_GREAT",
        };
    }

    /// <summary>Analytics screen names.</summary>
    public static class GameScreens
    {
        /// <summary>
        /// These texts label analytics data, so a changed value splits a screen's figures between
        /// the old and the new name.
        /// </summary>
        public const string SETTINGS = "settings";
        public const string MAIN = "main_screen";
        public const string CHOOSE_LEVEL = "choose_level";
        public const string CHOOSE_BOARD = "choose_board";
        public const string GAME = "game";
        public const string ONBOARDING = "onboarding";
        public const string DAILY_GOAL = "daily_goal";
        public const string MONTHLY_CHALLENGE = "monthly_chalenge";
        public const string STORE = "store";
        public const string NO_MOVES = "no_moves";
        public const string GET_MORE = "get_more";
        public const string GAME_PAUSE = "game_pause";
        public const string CLOSE_POP_UP = "close_pop_up";
        public const string DAILY_REWARD = "daily_reward";
        public const string LANGUAGE = "language";
        /// <summary>
        /// Separate from DAILY_REWARD, even though the daily reward's template is called
        /// "Daily_Gift".
        /// </summary>
        public const string GIFT = "gift";
        public const string FINISH = "end_screen";
    }
}
