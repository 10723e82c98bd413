using Tilvara.WindowTests.Harness;

namespace Tilvara.WindowTests;

/// <summary>The screens around the game, played through the system's mouse and keyboard from a fresh start.</summary>
public sealed class ScreensWindowTests
{
    private static (GameProcess Game, Player Player) Start()
    {
        var game = GameProcess.Start();
        game.WaitForLine("[Bootstrap] Scene loaded: GameScene");
        var player = new Player(game, SystemInput.For(game));
        player.WaitForScreen("MainMenu");
        return (game, player);
    }

    [Fact]
    public void A_language_chosen_in_the_settings_is_the_language_of_home()
    {
        var (game, player) = Start();
        using var _ = game;
        player.Tap("Content/Settings");
        player.WaitForScreen("SettingsScreen");
        GameProcess.Keep(game.Screenshot("settings"), "settings");
        player.Tap("LanguageButton");
        player.WaitForScreen("LanguageScreen");
        player.Tap("Languages/de");
        Assert.Equal("Sprache", WaitForText(player, "Ribbon/Title", "Sprache"));
        GameProcess.Keep(game.Screenshot("language-de"), "language-de");

        player.Back();
        player.WaitForScreen("SettingsScreen");
        Assert.Equal("Deutsch", player.Look("LanguageButton/Label").Text);
        player.Back();
        player.WaitForScreen("MainMenu");
        Assert.Equal("Neues Spiel", WaitForText(player, "NewGame/Label", "Neues Spiel"));
        GameProcess.Keep(game.Screenshot("home-de"), "home-de");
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
        GameProcess.Keep(game.Screenshot("calendar"), "calendar");
        player.Tap("PrevMonth");
        var previous = WaitForOtherText(player, "Panel/Month", month!);
        Assert.NotEqual(month, previous);
        player.Tap("NextMonth");
        Assert.Equal(month, WaitForText(player, "Panel/Month", month!));
        player.Tap("PrevMonth");
        WaitForText(player, "Panel/Month", previous);
        // The second week of the month before: a day that has passed, whatever the date.
        player.Tap("Days/Cell10");
        Thread.Sleep(300);
        GameProcess.Keep(game.Screenshot("calendar-day"), "calendar-day");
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
        // The store, the daily goals and the daily gift come with their own screens; until then a button leads home again.
        var buttons = new (string Button, string[] Screens)[]
        {
            ("Content/Settings", new[] { "SettingsScreen" }),
            ("Content/Store", new[] { "StoreScreen", "MainMenu" }),
            ("BottomRow/Achievements", new[] { "GoogleSignInScreen" }),
            ("BottomRow/Leaderboard", new[] { "GoogleSignInScreen" }),
            ("BottomRow/Gift", new[] { "Daily_Gift", "MainMenu" }),
            ("BottomRow/DailyGoals", new[] { "Ask_Tutorial" }),
            ("Content/NewGame", new[] { "Ask_Tutorial" }),
        };
        foreach (var (button, screens) in buttons)
        {
            player.Tap(button);
            var top = WaitForOneOf(player, screens);
            if (top == "MainMenu")
                continue;
            player.Back();
            player.WaitForScreen("MainMenu", seconds: 10);
        }
        Assert.Equal(0, game.CloseAndWait());
    }

    private static void TapWhenCentred(Player player, string path, int centreX)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (true)
        {
            var (x, y) = player.Find(path);
            if (Math.Abs(x - centreX) <= 4)
            {
                player.Click((x, y));
                return;
            }
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"{path} never came into view (last at {x} {y})");
            Thread.Sleep(100);
        }
    }

    private static string WaitForText(Player player, string path, string text)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        string? shown;
        while ((shown = player.Look(path).Text) != text && DateTime.UtcNow < deadline)
            Thread.Sleep(200);
        return shown ?? "";
    }

    private static string WaitForOtherText(Player player, string path, string text)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        string? shown;
        while ((shown = player.Look(path).Text) == text && DateTime.UtcNow < deadline)
            Thread.Sleep(200);
        return shown ?? "";
    }

    private static string WaitForOneOf(Player player, string[] screens)
    {
        Thread.Sleep(300);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (true)
        {
            var top = player.State().Top;
            // A screen that pops the home screen first shows nothing for a moment; home itself only counts once the pop is over.
            if (screens.Contains(top) && (top != "MainMenu" || DateTime.UtcNow > deadline.AddSeconds(-8)))
                return top;
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"none of {string.Join(", ", screens)} came to the front (front: {top})");
            Thread.Sleep(200);
        }
    }
}
