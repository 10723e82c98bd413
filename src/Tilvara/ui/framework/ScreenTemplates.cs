/*
 * Pairs each screen name with the function that builds it and hands the pairs to the engine's
 * template registry. Register walks the table and adds the names the registry lacks, so it must
 * run before a screen is first pushed, and repeating it is harmless. ScreenNames reads the same
 * table, so a new row shows up in both.
 */
using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>Registers every screen template by its name: the screen manager builds a screen from the template its push names.</summary>
public static class ScreenTemplates
{
    /// <summary>
    /// Rows hold method references, so creating the table builds no screen. Each string in
    /// ScreenIDs needs a row here; "GenericMessage" is the extra one, with no id of that name.
    /// </summary>
    private static readonly (string Name, Func<GameObject> Build)[] _All =
    {
        ("MainMenu", HomeTemplates.MainMenu),
        ("Ask_Tutorial", HomeTemplates.AskTutorial),
        ("Tutorial", HomeTemplates.Tutorial),
        ("Choose_Category", ListTemplates.ChooseCategory),
        ("Choose_Board", ListTemplates.ChooseBoard),
        ("Game_Screen", GameTemplates.GameScreen),
        ("Game_Paused", GameTemplates.GamePaused),
        ("GameLost", GameTemplates.GameLost),
        ("NoMoreMoves", GameTemplates.NoMoreMoves),
        ("NoMoreHelp", GameTemplates.NoMoreHelp),
        ("Celebration_Screen", EndTemplates.CelebrationScreen),
        ("StoreScreen", StoreTemplates.StoreScreen),
        ("Settings_Tiles", ThemeTemplates.SettingsTiles),
        ("Settings_Background", ThemeTemplates.SettingsBackground),
        ("UIUnlockScreen", ThemeTemplates.UnlockScreen),
        ("Daily_Missions", DailyTemplates.DailyMissions),
        ("PushRewards", RewardTemplates.PushRewards),
        ("Daily_Gift", DailyTemplates.DailyGift),
        ("GeneralMessage", MessageTemplates.GeneralMessage),
        ("GenericMessage", MessageTemplates.GenericMessage),
        ("NotEnoughCoins", MessageTemplates.NotEnoughCoins),
        ("SettingsScreen", SettingsTemplates.Settings),
        ("LanguageScreen", PromptTemplates.Language),
        ("AppRaterScreen", PromptTemplates.AppRater),
        ("GoogleSignInScreen", PromptTemplates.GoogleSignIn),
        ("Daily_Challenge", CalendarTemplates.DailyChallenge),
        ("More_Games", MoreGamesTemplates.MoreGames),
    };

    /// <summary>The names of the screen templates.</summary>
    public static IEnumerable<string> ScreenNames => _All.Select(t => t.Name);

    /// <summary>Registers every template with the current world; names already registered are left as they are.</summary>
    public static void Register()
    {
        // The lookup is made per name, so a partly filled registry is completed: if 20 of the 27
        // names exist, the other 7 are added. Were a name listed twice, the earlier row would win.
        foreach (var (name, build) in _All)
            if (Templates.Find(name) is null)
                Templates.Register(name, build);
    }
}
