/*
 * Holds one shared id object per screen, which UIManager uses to push screens and to compare
 * entries in its live stack and history. The string, not the field name, ties an id to its screen:
 * a push that names no template, such as the one that reopens the previous screen on a step back,
 * relies on that string matching a row in ScreenTemplates. Renaming a string here therefore means
 * renaming its row there too.
 */
namespace Quenloft.Tilvara.UI;

/// <summary>The fixed ids of the game's screens; each id's name is also its default template.</summary>
/// <remarks><see cref="GenericMessage"/> shares its name with <see cref="GeneralMessage"/>: they count as one screen, and callers name the template "GenericMessage".</remarks>
public static class ScreenIDs
{
    /// <summary>
    /// UIManager's back step tests for this id: it asks the exit question when this is the sole
    /// history entry, and returns before popping when this screen is on top.
    /// </summary>
    public static readonly UIScreen.ID HomeScreen = new("MainMenu");
    public static readonly UIScreen.ID SettingsScreen = new("SettingsScreen");
    public static readonly UIScreen.ID StoreScreen = new("StoreScreen");
    public static readonly UIScreen.ID DailyGoalScreen = new("Daily_Missions");
    public static readonly UIScreen.ID MonthlyChallengeScreen = new("Daily_Challenge");
    public static readonly UIScreen.ID DailyRewardScreen = new("Daily_Gift");
    public static readonly UIScreen.ID GameScreen = new("Game_Screen");
    public static readonly UIScreen.ID ChooseCategoryScreen = new("Choose_Category");
    public static readonly UIScreen.ID ChooseBoardScreen = new("Choose_Board");
    public static readonly UIScreen.ID AskTutorialScreen = new("Ask_Tutorial");
    public static readonly UIScreen.ID GamePauseScreen = new("Game_Paused");
    public static readonly UIScreen.ID NotEnoughCoinsScreen = new("NotEnoughCoins");
    public static readonly UIScreen.ID UnlockScreen = new("UIUnlockScreen");
    public static readonly UIScreen.ID NoMoreHelpScreen = new("NoMoreHelp");
    public static readonly UIScreen.ID LanguageScreen = new("LanguageScreen");
    public static readonly UIScreen.ID TilesScreen = new("Settings_Tiles");
    public static readonly UIScreen.ID BackgroundsScreen = new("Settings_Background");
    public static readonly UIScreen.ID EndScreen = new("Celebration_Screen");
    public static readonly UIScreen.ID AppRater = new("AppRaterScreen");
    public static readonly UIScreen.ID TutorialScreen = new("Tutorial");
    public static readonly UIScreen.ID PushRewardsScreen = new("PushRewards");
    public static readonly UIScreen.ID MoreGamesScreen = new("More_Games");
    public static readonly UIScreen.ID NoMoreMovesScreen = new("NoMoreMoves");
    public static readonly UIScreen.ID GeneralMessage = new("GeneralMessage");
    /// <summary>
    /// A push with this id alone falls back to the "GeneralMessage" template, so the
    /// "GenericMessage" row is reached only by passing that name explicitly.
    /// </summary>
    public static readonly UIScreen.ID GenericMessage = new("GeneralMessage");
    public static readonly UIScreen.ID GoogleSignInScreen = new("GoogleSignInScreen");
    public static readonly UIScreen.ID GameLostScreen = new("GameLost");
}
