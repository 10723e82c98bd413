using Tilvara.WindowTests.Harness;

namespace Tilvara.WindowTests;

/// <summary>The coin store, the daily goals and the theme choosers, reached from home with the system's own pointer and keys.</summary>
public sealed class StoreAndGoalsWindowTests
{
    // These walks are about the screens, not the ads: a network that fills nothing keeps cards off them.
    private static void NoAds(string dataDir) =>
        File.WriteAllText(Path.Combine(dataDir, "ad-network.json"), "{\"default\": {\"fill\": false, \"latencySeconds\": 0.2}}");

    private static (GameProcess Game, Player Player) StartAtHome(Action<string> prepare)
    {
        var game = GameProcess.Start(prepare);
        var player = new Player(game);
        try
        {
            player.WaitForHome();
            return (game, player);
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    [Fact]
    public void The_store_opens_from_home_and_its_back_button_and_the_back_key_close_it()
    {
        var (game, player) = StartAtHome(NoAds);
        using var _ = game;

        player.Tap("Store");
        player.WaitForScreen("StoreScreen");
        player.FindSettled("WatchAd/Button/Label");
        player.Keep("store");
        Assert.Contains(player.Look("WatchAd/Button/Label").Text, new[] { "Get 50 coins", "No video available" });
        player.Tap("TopBar/Back");
        player.WaitForScreen("MainMenu");

        player.Tap("Store");
        player.WaitForScreen("StoreScreen");
        player.FindSettled("TopBar/Back");
        player.Back();
        player.WaitForScreen("MainMenu");
        Assert.Equal(0, game.CloseAndWait());
    }

    [Fact]
    public void A_daily_goal_starts_from_home_on_a_dealt_board()
    {
        var (game, player) = StartAtHome(NoAds);
        using var _ = game;

        player.Tap("BottomRow/DailyGoals");
        player.WaitForScreen("Ask_Tutorial");
        player.Tap("No");
        // The first visit asks what kind of player this is; either answer will do.
        player.WaitForScreen("GeneralMessage");
        player.Tap("No");
        player.WaitForScreen("Daily_Missions");
        player.FindSettled("Goal 1/Title");
        player.Keep("daily-goals");
        Assert.Equal("Goal 1", player.Look("Goal 1/Title").Text);
        Assert.Equal("Play", player.Look("Play/Label").Text);

        player.Tap("Play");
        player.WaitForScreen("Game_Screen");
        var board = player.WaitForBoard();
        Assert.True(board.Tiles > 0);
        Assert.Contains("I'm on 0", game.Output);
        player.Keep("daily-goal-game");
        Assert.Equal(0, game.CloseAndWait());
    }

    [Fact]
    public void A_tile_theme_bought_in_the_chooser_dresses_the_next_board()
    {
        var (game, player) = StartAtHome(dataDir =>
        {
            NoAds(dataDir);
            SavedWallet.Write(dataDir, coins: 2000);
        });
        using var _ = game;

        player.Tap("Settings");
        player.WaitForScreen("SettingsScreen");
        player.ScrollToAndTap("TilesButton", over: "Language");
        player.WaitForScreen("Settings_Tiles");
        player.FindSettled("Theme 9/Lock/Price/Amount");
        Assert.Equal("1500", player.Look("Theme 9/Lock/Price/Amount").Text);
        player.Tap("Theme 9/Frame");
        player.WaitForScreen("UIUnlockScreen");
        player.Keep("unlock-tiles");
        player.Tap("Yes");
        var wallet = player.WaitForScreen("Settings_Tiles");
        Assert.Equal(500, wallet.Coins);
        player.FindSettled("Theme 9/Selected/Badge");
        FrameStats.WaitForStill(game);
        player.Keep("tiles-bought");

        player.Tap("TopBar/Back");
        player.WaitForState(s => s.Top != "Settings_Tiles", "the tile chooser closing");
        player.BackTo("MainMenu");
        player.StartFirstCategoryLevel(0);
        var shot = player.Keep("board-in-bought-theme");

        // The standard ivory tiles would light a good part of the play area; the bought lacquer theme is dark.
        using var board = Picture.Load(shot);
        Assert.InRange(BrightShare(board), 0, 0.03);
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
