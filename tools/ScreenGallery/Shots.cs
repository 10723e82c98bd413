/*
 * Describes the gallery as a table that the program's Run coroutine walks through. For each entry
 * it calls Before, pushes the screens in Under, pushes Template with the result of Data, and saves
 * a picture under Name. Data and Before are delegates because the table is built without a running
 * world; what they read, such as the game store and asset catalogue, is there only once the sample
 * player is set up.
 */
using Quenloft.Tilvara.UI;

namespace ScreenGallery;

/// <summary>One screenshot: a screen (over the screens named in <see cref="Under"/>) with its sample data.</summary>
public sealed record Shot(string Name, string Template, Func<UIScreen.Data?>? Data = null, string[]? UnderScreens = null, Action? Before = null)
{
    /// <summary>
    /// Turns an omitted list into an empty one, so the loop that pushes these screens needs no null
    /// check.
    /// </summary>
    public string[] Under => UnderScreens ?? Array.Empty<string>();
}

/// <summary>Every screen of the gallery, with the data that shows its states.</summary>
public static class Shots
{
    /// <summary>
    /// Entries run in this order within one world, so what a Before changes, such as solved days or
    /// won goals, can still be there for later shots. Names must stay unique, since each is both
    /// the command-line pick and the picture's file name, and a repeat would overwrite the earlier
    /// picture. For example, "unlock-tiles" pushes Settings_Tiles first, then UIUnlockScreen with
    /// the value 1500 and id 9 on top.
    /// </summary>
    public static readonly Shot[] All =
    {
        new("home", "MainMenu"),
        new("ask-tutorial", "Ask_Tutorial", UnderScreens: new[] { "MainMenu" }),
        new("categories", "Choose_Category", () => Data(("categoryType", CategoryType.Campaign))),
        new("categories-big-tiles", "Choose_Category", () => Data(("categoryType", CategoryType.BigTiles))),
        new("categories-competitive", "Choose_Category", () => Data(("categoryType", CategoryType.Competitive))),
        new("levels", "Choose_Board", () => Sample.Levels("Classics", CategoryType.Campaign)),
        new("levels-competitive", "Choose_Board", () => Sample.Levels("Sprint", CategoryType.Competitive)),
        new("game", "Game_Screen", Before: Sample.StartClassicGame),
        new("pause", "Game_Paused", Before: Sample.StartClassicGame),
        new("no-more-moves", "NoMoreMoves", Before: Sample.StartClassicGame),
        new("no-more-help", "NoMoreHelp", () => Data(("help", Quenloft.Tilvara.RewardType.Hint)), Before: Sample.StartClassicGame),
        new("game-lost", "GameLost", Before: Sample.StartClassicGame),
        new("end", "Celebration_Screen", Before: Sample.SolvedClassicGame),
        new("exit", "GeneralMessage", () => Data(("messageType", GeneralMessageType.Exit))),
        new("replace", "GeneralMessage", () => Data(("messageType", GeneralMessageType.NewGame))),
        new("player-type", "GeneralMessage", () => Data(("messageType", GeneralMessageType.UserType))),
        new("no-internet", "GenericMessage", () => Data(("messageType", GeneralMessageType.NoInternet))),
        new("download-error", "GenericMessage", () => Data(("messageType", GeneralMessageType.GenericError))),
        new("not-enough-coins", "NotEnoughCoins"),
        new("settings", "SettingsScreen"),
        new("language", "LanguageScreen"),
        new("rating", "AppRaterScreen", UnderScreens: new[] { "MainMenu" }),
        new("sign-in", "GoogleSignInScreen", UnderScreens: new[] { "MainMenu" }),
        new("calendar", "Daily_Challenge", Before: Sample.SolvedDays),
        new("more-games", "More_Games", Before: Sample.OtherGames),
        new("store", "StoreScreen"),
        new("tiles", "Settings_Tiles"),
        new("backgrounds", "Settings_Background"),
        new("unlock-tiles", "UIUnlockScreen", () => Data(("unlock", Quenloft.Tilvara.UnlockType.Tile), ("value", 1500), ("id", 9),
            ("sprite", Quenloft.Tilvara.ThemeSprites.Resolve("tiles_9/preview"))), UnderScreens: new[] { "Settings_Tiles" }),
        new("unlock-category", "UIUnlockScreen", () => Data(("unlock", Quenloft.Tilvara.UnlockType.Category), ("value", 1000), ("id", 4),
            ("name", "Garden"), ("image", Sample.FirstThumbnail())), UnderScreens: new[] { "Choose_Category" }),
        new("daily-goals", "Daily_Missions", Before: Sample.TwoGoalsWon),
        new("reward-daily-goal", "PushRewards", () => Data(("from", PushFrom.DailyGoal), ("hints", 3), ("shuffles", 0), ("coins", 100))),
        new("reward-tutorial", "PushRewards", () => Data(("from", PushFrom.Tutorial), ("hints", 2), ("shuffles", 1), ("coins", 50), ("isFromStart", true))),
        new("daily-gift", "Daily_Gift"),
    };

    /// <summary>
    /// Builds a new data object from key and value pairs, so Data(("hints", 3), ("coins", 100))
    /// adds two entries in that order. Keys are plain strings and values plain objects, so the
    /// compiler catches neither a misspelt key nor a value of the wrong type; both have to match
    /// what the screen reads.
    /// </summary>
    private static UIScreen.Data Data(params (string Key, object? Value)[] entries)
    {
        var data = new UIScreen.Data();
        foreach (var (key, value) in entries)
            data.Add(key, value);
        return data;
    }
}
