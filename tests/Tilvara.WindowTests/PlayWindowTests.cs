using System.Text.Json.Nodes;
using LocalBackend;
using Tilvara.WindowTests.Harness;

namespace Tilvara.WindowTests;

/// <summary>The game played as a person would, through its screens, with real pointer clicks.</summary>
public sealed class PlayWindowTests
{
    /// <summary>From the home screen to the level list of the first category, skipping the tutorial.</summary>
    private static void OpenFirstCategory(Player player, bool keep)
    {
        player.WaitForHome();
        if (keep)
            player.Keep("home");
        player.Tap("NewGame");
        player.WaitForScreen("Ask_Tutorial");
        if (keep)
            player.Keep("ask-tutorial");
        player.Tap("No");
        player.WaitForScreen("Choose_Category");
        if (keep)
            player.Keep("categories");
        player.Tap("Cell 0 to 0/Row/Frame");
        player.WaitForScreen("Choose_Board");
        if (keep)
            player.Keep("levels");
    }

    [Fact]
    public void A_player_chooses_a_level_removes_pairs_uses_the_helps_pauses_and_continues_from_home()
    {
        using var game = GameProcess.Start();
        var player = new Player(game);
        game.WaitForLine("[Bootstrap] Scene loaded: GameScene");
        OpenFirstCategory(player, keep: true);

        player.Tap("Cell 0 to 2/Level0/Frame");
        player.WaitForScreen("Game_Screen");
        var dealt = player.WaitForBoard().Tiles;
        Assert.Equal(dealt - 2, player.RemoveAPair());
        player.Keep("game");

        player.Tap("Pause");
        player.WaitForScreen("Game_Paused");
        player.Keep("pause");
        player.Tap("Continue");
        player.WaitForScreen("Game_Screen");

        var wallet = player.State();
        player.Tap("BottomBar/Hint");
        Assert.Equal(wallet.Hints - 1, player.WaitForState(s => s.Hints != wallet.Hints, "a hint's use").Hints);

        Assert.Equal(dealt - 4, player.RemoveAPair());
        player.Tap("BottomBar/Undo");
        player.WaitForBoard(dealt - 2);

        player.Tap("BottomBar/Shuffle");
        player.WaitForState(s => s.Shuffles != wallet.Shuffles, "a shuffle's use");
        player.WaitForBoard(dealt - 2);
        Assert.Equal(wallet.Shuffles - 1, player.State().Shuffles);

        player.Tap("Pause");
        player.WaitForScreen("Game_Paused");
        player.Tap("Home");
        player.WaitForScreen("MainMenu");
        player.Keep("home-continue");
        player.Tap("Continue");
        player.WaitForScreen("Game_Screen");
        player.WaitForBoard(dealt - 2);
        Assert.Equal(0, game.CloseAndWait());
    }

    [Fact]
    public async Task A_small_level_solved_to_the_end_shows_the_stars_and_coins_the_game_saved()
    {
        // Played with the local backend running: the win is reported and earns the player a global rank.
        await using LocalBackendServer backend = await LocalBackendServer.StartAsync();
        using var game = GameProcess.Start(dir => OnlineSettings.Write(dir, backend));
        var player = new Player(game);
        game.WaitForLine("[Bootstrap] Scene loaded: GameScene");
        OpenFirstCategory(player, keep: false);
        player.Tap("Cell 0 to 2/Level1/Frame");
        player.WaitForScreen("Game_Screen");
        var coins = player.State().Coins;

        player.Solve();

        player.WaitForScreen("Celebration_Screen");
        player.FindSettled("Earned/Amount");
        player.Keep("end");
        var stars = Enumerable.Range(0, 3).Count(i => player.Look("Star" + i).Sprite == "icon_star_full");
        var earned = player.Look("Earned/Amount").Text!;
        Assert.InRange(stars, 1, 3);
        var coinsEarned = int.Parse(earned.Split(' ')[0]);
        Assert.Equal(stars == 3 ? 20 : stars == 2 ? 10 : 5, coinsEarned);

        JsonObject report = OnlineSettings.AcceptedReport(backend);
        Assert.True(report["success"]!.GetValue<bool>());
        string board = report["board_id"]!.GetValue<string>();
        var reporter = (string)backend.Database.Rows("SELECT installation_id FROM scores WHERE board_id = $b", ("$b", board)).Single()[0]!;
        Assert.Equal(1, backend.Database.Rank(reporter, board));

        // Home follows the coins' short flight: the panel without its buttons does not hold for seconds. (The panel
        // used to wait 2 s and then close for half a second; the exact timing is the end screen's headless test.)
        player.Tap("Exits/Home");
        var released = DateTime.UtcNow;
        player.WaitForScreen("MainMenu", seconds: 10);
        var waited = DateTime.UtcNow - released;
        Assert.True(waited < TimeSpan.FromSeconds(2.4), $"home came {waited.TotalSeconds:0.0} s after the tap");
        Assert.Equal(coins + coinsEarned, player.State().Coins);

        // The statistics saved for the level show the same stars on its card.
        player.Tap("NewGame");
        player.WaitForScreen("Choose_Category");
        player.Tap("Cell 0 to 0/Row/Frame");
        player.WaitForScreen("Choose_Board");
        var saved = Enumerable.Range(0, 3).Count(i => player.Look($"Cell 0 to 2/Level1/Stars/Star{i}").Sprite == "icon_star_full");
        Assert.Equal(stars, saved);
        Assert.Equal(0, game.CloseAndWait());
    }
}
