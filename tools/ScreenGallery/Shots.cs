using Quenloft.Tilvara.UI;

namespace ScreenGallery;

/// <summary>One screenshot: a screen (over the screens named in <see cref="Under"/>) with its sample data.</summary>
public sealed record Shot(string Name, string Template, Func<UIScreen.Data?>? Data = null, string[]? UnderScreens = null, Action? Before = null)
{
    public string[] Under => UnderScreens ?? Array.Empty<string>();
}

/// <summary>Every screen of the gallery, with the data that shows its states.</summary>
public static class Shots
{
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
    };

    private static UIScreen.Data Data(params (string Key, object? Value)[] entries)
    {
        var data = new UIScreen.Data();
        foreach (var (key, value) in entries)
            data.Add(key, value);
        return data;
    }
}
