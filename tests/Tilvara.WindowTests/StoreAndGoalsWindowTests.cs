using Tilvara.WindowTests.Harness;

namespace Tilvara.WindowTests;

/// <summary>The coin store, the daily goals and the theme choosers, reached from home with the system's own pointer and keys.</summary>
public sealed class StoreAndGoalsWindowTests
{
    // These walks are about the screens, not the ads: a network that fills nothing keeps cards off them.
    private static void NoAds(string dataDir) =>
        File.WriteAllText(Path.Combine(dataDir, "ad-network.json"), "{\"default\": {\"fill\": false, \"latencySeconds\": 0.2}}");

    [Fact]
    public void The_store_opens_from_home_and_its_back_button_and_the_back_key_close_it()
    {
        using var person = Person.StartGame(NoAds);
        var game = person.Game;

        person.Tap("Store");
        person.WaitForScreen("StoreScreen");
        Thread.Sleep(500);
        person.Keep("store");
        Assert.Contains(person.Player.Look("WatchAd/Button/Label").Text, new[] { "Get 50 coins", "No video available" });
        person.Tap("TopBar/Back");
        person.WaitForScreen("MainMenu");

        person.Tap("Store");
        person.WaitForScreen("StoreScreen");
        Thread.Sleep(500);
        person.Back();
        person.WaitForScreen("MainMenu");
        Assert.Equal(0, game.CloseAndWait());
    }

    [Fact]
    public void A_daily_goal_starts_from_home_on_a_dealt_board()
    {
        using var person = Person.StartGame(NoAds);
        var game = person.Game;

        person.Tap("BottomRow/DailyGoals");
        person.WaitForScreen("Ask_Tutorial");
        person.Tap("No");
        // The first visit asks what kind of player this is; either answer will do.
        person.WaitForScreen("GeneralMessage");
        person.Tap("No");
        person.WaitForScreen("Daily_Missions");
        Thread.Sleep(500);
        person.Keep("daily-goals");
        Assert.Equal("Goal 1", person.Player.Look("Goal 1/Title").Text);
        Assert.Equal("Play", person.Player.Look("Play/Label").Text);

        person.Tap("Play");
        person.WaitForScreen("Game_Screen");
        var board = person.Player.WaitForBoard();
        Assert.True(board.Tiles > 0);
        Assert.Contains("I'm on 0", game.Output);
        person.Keep("daily-goal-game");
        Assert.Equal(0, game.CloseAndWait());
    }

    [Fact]
    public void A_tile_theme_bought_in_the_chooser_dresses_the_next_board()
    {
        using var person = Person.StartGame(dataDir =>
        {
            NoAds(dataDir);
            SavedWallet.Write(dataDir, coins: 2000);
        });
        var game = person.Game;

        person.Tap("Settings");
        person.WaitForScreen("SettingsScreen");
        person.ScrollToAndTap("TilesButton", over: "Language");
        person.WaitForScreen("Settings_Tiles");
        Thread.Sleep(500);
        Assert.Equal("1500", person.Player.Look("Theme 9/Lock/Price/Amount").Text);
        person.Tap("Theme 9/Frame");
        person.WaitForScreen("UIUnlockScreen");
        person.Keep("unlock-tiles");
        person.Tap("Yes");
        var wallet = person.WaitForScreen("Settings_Tiles");
        Assert.Equal(500, wallet.Coins);
        person.Player.Find("Theme 9/Selected/Badge");
        Thread.Sleep(2500);
        person.Keep("tiles-bought");

        person.Tap("TopBar/Back");
        Thread.Sleep(700);
        person.BackTo("MainMenu");
        person.Tap("NewGame");
        person.WaitForScreen("Ask_Tutorial");
        person.Tap("No");
        person.WaitForScreen("Choose_Category");
        person.Tap("Cell 0 to 0/Row/Frame");
        person.WaitForScreen("Choose_Board");
        person.Tap("Cell 0 to 2/Level0/Frame");
        person.WaitForScreen("Game_Screen");
        person.Player.WaitForBoard();
        var shot = person.Keep("board-in-bought-theme");

        // The standard ivory tiles would light a good part of the play area; the bought lacquer theme is dark.
        using var board = Picture.Load(shot);
        Assert.InRange(BrightShare(board), 0, 0.03);
        Assert.Equal(0, game.CloseAndWait());
    }

    [Theory]
    [InlineData("TilesButton", "Settings_Tiles")]
    [InlineData("BackgroundsButton", "Settings_Background")]
    public void A_theme_chooser_shows_its_previews_again_once_the_window_freed_them(string button, string screen)
    {
        using var person = Person.StartGame(NoAds);
        var game = person.Game;
        string OpenChooser(string name)
        {
            person.ScrollToAndTap(button, over: "Language");
            person.WaitForScreen(screen);
            person.Player.FindSettled("Theme 9/Frame");
            return person.Keep(name);
        }

        person.Tap("Settings");
        person.WaitForScreen("SettingsScreen");
        string first = OpenChooser(screen);
        person.Tap("TopBar/Back");
        person.WaitForScreen("SettingsScreen");
        // The previews' textures go once no frame has drawn them for a while; the chooser then loads them again.
        game.WaitForLine("[Window] Freed ");
        string again = OpenChooser(screen + "-again");

        using var a = Picture.Load(first);
        using var b = Picture.Load(again);
        int squares = 0, same = 0;
        for (int y = 0; y + 16 <= a.Height; y += 16)
            for (int x = 0; x + 16 <= a.Width; x += 16, squares++)
            {
                var (p, q) = (a.MeanAt(x, y, 16), b.MeanAt(x, y, 16));
                if (Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B))) <= 10)
                    same++;
            }
        Assert.True(same >= 0.97 * squares, $"{same} of {squares} squares look as they did");
        Assert.True(a.DistinctColours() > 40, "the chooser shows its pictures");
        Assert.Equal(0, game.CloseAndWait());
    }

    // The share of near-white pixels between the game screen's bars (the top 390 and the bottom 300 of 1920 rows).
    private static double BrightShare(Picture picture)
    {
        int bright = 0, all = 0;
        for (var y = picture.Height * 390 / 1920; y < picture.Height * (1920 - 300) / 1920; y += 2)
            for (var x = 0; x < picture.Width; x += 2)
            {
                var (r, g, b) = picture.At(x, y);
                all++;
                if (r > 215 && g > 205 && b > 185)
                    bright++;
            }
        return bright / (double)all;
    }
}
