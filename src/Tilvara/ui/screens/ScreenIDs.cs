/*
 * Gives callers shared UIScreen.ID values, built with the one-argument constructor so that the
 * name is also the default template; ids compare by name, so two screens must not share a string.
 */
namespace Quenloft.Tilvara.UI;

/// <summary>The fixed ids of the screens.</summary>
/// <remarks>Holds the ids the running game pushes so far.</remarks>
public static class ScreenIDs
{
    public static readonly UIScreen.ID HomeScreen = new("MainMenu");
    public static readonly UIScreen.ID SettingsScreen = new("SettingsScreen");
    public static readonly UIScreen.ID GameScreen = new("Game_Screen");
    public static readonly UIScreen.ID TutorialScreen = new("Tutorial");
    public static readonly UIScreen.ID AppRater = new("AppRaterScreen");
    public static readonly UIScreen.ID NoMoreMovesScreen = new("NoMoreMoves");
    public static readonly UIScreen.ID NoMoreHelpScreen = new("NoMoreHelp");
    public static readonly UIScreen.ID PushRewardsScreen = new("PushRewards");
    /// <summary>
    /// Monthly in the field, but Daily_Challenge as both id and template.
    /// </summary>
    public static readonly UIScreen.ID MonthlyChallengeScreen = new("Daily_Challenge");
    public static readonly UIScreen.ID EndScreen = new("Celebration_Screen");
}
