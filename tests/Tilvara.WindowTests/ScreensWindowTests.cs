using Tilvara.WindowTests.Harness;

namespace Tilvara.WindowTests;

/// <summary>The screens around the game, played through the system's mouse and keyboard from a fresh start.</summary>
public sealed class ScreensWindowTests
{
    private static (GameProcess Game, Player Player) Start()
    {
        var game = GameProcess.Start();
        game.WaitForLine("[Bootstrap] Scene loaded: GameScene");
        var player = new Player(game);
        player.WaitForHome();
        return (game, player);
    }

    [Fact]
    public void A_language_chosen_in_the_settings_is_the_language_of_home()
    {
        var (game, player) = Start();
        using var _ = game;
        player.Tap("Content/Settings");
        player.WaitForScreen("SettingsScreen");
        player.Keep("settings");
        player.Tap("LanguageButton");
        player.WaitForScreen("LanguageScreen");
        player.Tap("Languages/de");
        Assert.Equal("Sprache", player.WaitForText("Ribbon/Title", "Sprache"));
        player.Keep("language-de");

        player.Back();
        player.WaitForScreen("SettingsScreen");
        Assert.Equal("Deutsch", player.Look("LanguageButton/Label").Text);
        player.Back();
        player.WaitForScreen("MainMenu");
        Assert.Equal("Neues Spiel", player.WaitForText("NewGame/Label", "Neues Spiel"));
        player.Keep("home-de");
        Assert.Equal(0, game.CloseAndWait());
    }

    [Fact]
    public void The_calendar_moves_a_month_and_back_and_starts_the_day_chosen()
    {
        var (game, player) = Start();
        using var _ = game;
        // The calendar is the carousel's first page; the carousel turns on its own, so the tap waits until it is in view.
        TapWhenCentred(player, "Pages/Page1", 270);
        player.WaitForScreen("Ask_Tutorial");
        player.Tap("No");
        player.WaitForScreen("Daily_Challenge");
        var month = player.Look("Panel/Month").Text;
        player.Keep("calendar");
        player.Tap("PrevMonth");
        var previous = WaitForOtherText(player, "Panel/Month", month!);
        Assert.NotEqual(month, previous);
        player.Tap("NextMonth");
        Assert.Equal(month, player.WaitForText("Panel/Month", month!));
        player.Tap("PrevMonth");
        player.WaitForText("Panel/Month", previous);
        // The second week of the month before: a day that has passed, whatever the date.
        player.Tap("Days/Cell10");
        player.Find("Days/Cell10/Ring"); // the ring of the day chosen shows
        player.Keep("calendar-day");
        player.Tap("Content/Play");
        player.WaitForScreen("Game_Screen");
        Assert.True(player.WaitForBoard().Tiles > 0);
        Assert.Equal(0, game.CloseAndWait());
    }

    /// <summary>Every button of home opens its screen, and the back key comes home again.</summary>
    [Fact]
    public void Every_home_button_opens_its_screen_and_the_back_key_returns()
    {
        var (game, player) = Start();
        using var _ = game;
        var buttons = new (string Button, string Screen)[]
        {
            ("Content/Settings", "SettingsScreen"),
            ("Content/Store", "StoreScreen"),
            ("BottomRow/Achievements", "GoogleSignInScreen"),
            ("BottomRow/Leaderboard", "GoogleSignInScreen"),
            ("BottomRow/Gift", "Daily_Gift"),
            ("BottomRow/DailyGoals", "Ask_Tutorial"),
            ("Content/NewGame", "Ask_Tutorial"),
        };
        foreach (var (button, screen) in buttons)
        {
            player.Tap(button);
            player.WaitForScreen(screen, seconds: 10);
            player.Back();
            player.WaitForScreen("MainMenu", seconds: 10);
        }
        Assert.Equal(0, game.CloseAndWait());
    }

    /// <summary>Signed in through the offer, the achievements and leaderboard buttons open the game services' own views.</summary>
    [Fact]
    public void Signed_in_the_achievements_and_the_leaderboard_open_their_views()
    {
        var (game, player) = Start();
        using var _ = game;
        player.Tap("BottomRow/Achievements");
        player.WaitForScreen("GoogleSignInScreen");
        // The first sign-in is the interactive one, which leaves the offer open for the player to close.
        player.Tap("SignIn");
        player.BackTo("MainMenu");

        player.Tap("BottomRow/Achievements");
        Assert.Equal("Achievements", player.WaitForText("GameServicesView/Card/Title", "Achievements"));
        Assert.Equal("Student", player.Look("Achievement/Name").Text);
        player.Keep("achievements-view");
        player.Back();
        player.WaitUntilGone("GameServicesView/Card");
        Assert.Equal("MainMenu", player.State().Top);

        player.Tap("BottomRow/Leaderboard");
        Assert.Equal("Total stars", player.WaitForText("GameServicesView/Card/Board", "Total stars"));
        player.Keep("leaderboard-view");
        player.Tap("GameServicesView/Card/Close");
        player.WaitUntilGone("GameServicesView/Card");
        Assert.Equal(0, game.CloseAndWait());
    }

    private static void TapWhenCentred(Player player, string path, int centreX) =>
        player.Click(Waiting.Until(() => player.Find(path), at => Math.Abs(at.X - centreX) <= 4, TimeSpan.FromSeconds(20),
            at => $"{path} never came into view (last at {at.X} {at.Y})"));

    private static string WaitForOtherText(Player player, string path, string text) =>
        Waiting.Until(() => player.Look(path).Text ?? "", shown => shown != text, TimeSpan.FromSeconds(10),
            _ => $"{path} still shows \"{text}\"");
}
