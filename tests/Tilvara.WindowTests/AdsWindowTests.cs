using Tilvara.WindowTests.Harness;

namespace Tilvara.WindowTests;

/// <summary>
/// The placeholder ads as a player meets them, clicked with the operating system's pointer: a rewarded video from
/// the help offer, and the interstitial before the next level; and with a network that fills nothing, neither.
/// </summary>
public sealed class AdsWindowTests
{
    /// <summary>Interstitials from the first win on, with no wait between them.</summary>
    private const string InterstitialsAfterOneWin =
        "{\"iMinWinsToShowInterstitial\": 1, \"ads\": {\"availability\": {\"interstitials\": {\"interval\": 1, \"time\": 0, "
        + "\"show_after_first\": false, \"availability_conditions\": {\"session\": 0, \"games_played\": 1}}, "
        + "\"banners\": {\"availability_conditions\": {\"session\": 1, \"games_played\": 0}}}}}";

    private static GameProcess Start(bool networkFails) => GameProcess.Start(dir =>
    {
        File.WriteAllText(Path.Combine(dir, "remote-config.json"), InterstitialsAfterOneWin);
        if (networkFails)
            File.WriteAllText(Path.Combine(dir, "ad-network.json"), "{\"default\": {\"fill\": false, \"latencySeconds\": 0.2}}");
    });

    /// <summary>From the home screen into the small second level of the first category.</summary>
    private static void OpenSmallLevel(Player player)
    {
        player.WaitForHome();
        player.StartFirstCategoryLevel(1);
    }

    /// <summary>Uses the hints up and opens the offer of more.</summary>
    private static void OpenHintOffer(Player player)
    {
        for (int hints = player.State().Hints; hints > 0; hints--)
        {
            // A tap while the help effect still plays is not taken; the player taps again.
            for (int tap = 0; player.State().Hints == hints; tap++)
            {
                Assert.True(tap < 5, "the hint button never answered");
                player.Tap("BottomBar/Hint");
                Waiting.Within(() => player.State().Hints != hints, TimeSpan.FromSeconds(1.5));
            }
        }
        player.Tap("BottomBar/Hint");
        player.WaitForScreen("NoMoreHelp");
    }

    private static void WaitUntil(Func<bool> condition, Func<string> state, int seconds = 10) =>
        Waiting.Until(condition, TimeSpan.FromSeconds(seconds), () => "the game never got there: " + state());

    [Fact]
    public void A_rewarded_video_counts_down_closes_and_gives_its_hints_once_and_an_interstitial_before_the_next_level_closes_with_its_button()
    {
        using var game = Start(networkFails: false);
        var player = new Player(game);
        game.WaitForLine("[Bootstrap] Scene loaded: GameScene");
        OpenSmallLevel(player);
        player.Keep("ads-banner");
        OpenHintOffer(player);

        player.Tap("WatchAd");
        var countdown = player.Look("PlaceholderAd_Rewarded/Card/Countdown").Text;
        Assert.Matches(@"^Reward in [1-5] s$", countdown);
        player.Keep("ads-rewarded");
        Assert.Equal(0, player.State().Hints);

        // The close button comes only once the countdown has run out.
        player.Click(player.Find("PlaceholderAd_Rewarded/Card/Close", seconds: 8));
        player.WaitForScreen("Game_Screen");
        // Two hints arrive once, and the offer goes on to use one of them (unless the board still shows the last hint).
        WaitUntil(() => player.State().Hints > 0, () => player.State().ToString());
        FrameStats.WaitForFrames(game, 90); // frames enough for the offer's hint to be used
        int hints = player.State().Hints;
        Assert.InRange(hints, 1, 2);
        FrameStats.WaitForFrames(game, 60); // and for a second grant to show, were there one
        Assert.Equal(hints, player.State().Hints);

        player.Solve();
        player.WaitForScreen("Celebration_Screen");
        player.Tap("Exits/Next");
        var close = player.Find("PlaceholderAd_Interstitial/Card/Close", seconds: 15);
        player.Keep("ads-interstitial");
        player.Click(close);
        player.WaitForScreen("Game_Screen");
        Assert.True(player.WaitForBoard().Tiles > 0);
        Assert.Equal(0, game.CloseAndWait());
    }

    [Fact]
    public void A_video_from_the_coin_store_counts_down_closes_and_its_coins_arrive_once()
    {
        using var game = Start(networkFails: false);
        var player = new Player(game);
        game.WaitForLine("[Bootstrap] Scene loaded: GameScene");
        player.WaitForHome();
        player.Tap("Store");
        player.WaitForScreen("StoreScreen");
        WaitUntil(() => player.Look("WatchAd/Button/Label").Text != "No video available", () => player.Look("WatchAd/Button/Label").Text ?? "");
        int coins = player.State().Coins;

        player.Tap("WatchAd/Button");
        Assert.Matches(@"^Reward in [1-5] s$", player.Look("PlaceholderAd_Rewarded/Card/Countdown").Text);
        Assert.Equal(coins, player.State().Coins);
        player.Click(player.Find("PlaceholderAd_Rewarded/Card/Close", seconds: 8));

        WaitUntil(() => player.State().Coins > coins, () => player.State().ToString());
        int rewarded = player.State().Coins;
        FrameStats.WaitForFrames(game, 120); // frames enough for a second grant to show, were there one
        Assert.Equal(("StoreScreen", rewarded), (player.State().Top, player.State().Coins));
        Assert.True(rewarded - coins is > 0 and < 1000);
        Assert.Equal(0, game.CloseAndWait());
    }

    [Fact]
    public void With_a_network_that_fills_nothing_no_video_is_offered_nothing_is_granted_and_the_next_level_starts_at_once()
    {
        using var game = Start(networkFails: true);
        var player = new Player(game);
        game.WaitForLine("[Bootstrap] Scene loaded: GameScene");
        OpenSmallLevel(player);
        OpenHintOffer(player);

        player.Tap("WatchAd");
        FrameStats.WaitForFrames(game, 90); // frames enough for a video to open, were there one
        Assert.Equal(("NoMoreHelp", 0), (player.State().Top, player.State().Hints));
        Assert.Contains("[TestControl] UI PlaceholderAd_Rewarded missing", Ask(game, "PlaceholderAd_Rewarded"));
        player.Tap("Close");
        player.WaitForScreen("Game_Screen");

        player.Solve();
        player.WaitForScreen("Celebration_Screen");
        player.Tap("Exits/Next");
        player.WaitForScreen("Game_Screen", seconds: 10);
        Assert.True(player.WaitForBoard().Tiles > 0);
        Assert.Contains("[TestControl] UI PlaceholderAd_Interstitial missing", Ask(game, "PlaceholderAd_Interstitial"));
        Assert.Equal(0, game.CloseAndWait());
    }

    private static string Ask(GameProcess game, string path) => game.Ask("ui " + path, "[TestControl] UI " + path + " ");
}
