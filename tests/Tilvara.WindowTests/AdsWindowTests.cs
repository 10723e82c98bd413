using Tilvara.WindowTests.Harness;

namespace Tilvara.WindowTests;

/// <summary>Tests that move the operating system's pointer: they run alone, since other windows on the screen would take their clicks.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SystemPointer
{
    public const string Name = "system pointer";
}

/// <summary>
/// The placeholder ads as a player meets them, clicked with the operating system's pointer: a rewarded video from
/// the help offer, and the interstitial before the next level; and with a network that fills nothing, neither.
/// </summary>
[Collection(SystemPointer.Name)]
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
        player.WaitForScreen("MainMenu");
        player.Press("NewGame");
        player.WaitForScreen("Ask_Tutorial");
        player.Press("No");
        player.WaitForScreen("Choose_Category");
        player.Press("Cell 0 to 0/Row/Frame");
        player.WaitForScreen("Choose_Board");
        player.Press("Cell 0 to 2/Level1/Frame");
        player.WaitForScreen("Game_Screen");
        player.WaitForBoard();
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
                player.Press("BottomBar/Hint");
                Thread.Sleep(800);
            }
        }
        player.Press("BottomBar/Hint");
        player.WaitForScreen("NoMoreHelp");
    }

    private static void WaitUntil(Func<bool> condition, Func<string> state, int seconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("the game never got there: " + state());
            Thread.Sleep(150);
        }
    }

    [Fact]
    public void A_rewarded_video_counts_down_closes_and_gives_its_hints_once_and_an_interstitial_before_the_next_level_closes_with_its_button()
    {
        using var game = Start(networkFails: false);
        var player = new Player(game);
        game.WaitForLine("[Bootstrap] Scene loaded: GameScene");
        OpenSmallLevel(player);
        GameProcess.Keep(game.Screenshot("ads-banner"), "ads-banner");
        OpenHintOffer(player);

        player.Press("WatchAd");
        var countdown = player.Look("PlaceholderAd_Rewarded/Card/Countdown").Text;
        Assert.Matches(@"^Reward in [1-5] s$", countdown);
        GameProcess.Keep(game.Screenshot("ads-rewarded"), "ads-rewarded");
        Assert.Equal(0, player.State().Hints);

        // The close button comes only once the countdown has run out.
        player.Press(player.Find("PlaceholderAd_Rewarded/Card/Close", seconds: 8));
        player.WaitForScreen("Game_Screen");
        // Two hints arrive once, and the offer goes on to use one of them (unless the board still shows the last hint).
        WaitUntil(() => player.State().Hints > 0, () => player.State().ToString());
        Thread.Sleep(1500);
        int hints = player.State().Hints;
        Assert.InRange(hints, 1, 2);
        Thread.Sleep(1000);
        Assert.Equal(hints, player.State().Hints);

        player.Solve();
        player.WaitForScreen("Celebration_Screen");
        player.Press("Exits/Next");
        var close = player.Find("PlaceholderAd_Interstitial/Card/Close", seconds: 15);
        GameProcess.Keep(game.Screenshot("ads-interstitial"), "ads-interstitial");
        player.Press(close);
        player.WaitForScreen("Game_Screen");
        Assert.True(player.WaitForBoard().Tiles > 0);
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

        player.Press("WatchAd");
        Thread.Sleep(1500);
        Assert.Equal(("NoMoreHelp", 0), (player.State().Top, player.State().Hints));
        Assert.Contains("[TestControl] UI PlaceholderAd_Rewarded missing", Ask(game, player, "PlaceholderAd_Rewarded"));
        player.Press("Close");
        player.WaitForScreen("Game_Screen");

        player.Solve();
        player.WaitForScreen("Celebration_Screen");
        player.Press("Exits/Next");
        player.WaitForScreen("Game_Screen", seconds: 10);
        Assert.True(player.WaitForBoard().Tiles > 0);
        Assert.Contains("[TestControl] UI PlaceholderAd_Interstitial missing", Ask(game, player, "PlaceholderAd_Interstitial"));
        Assert.Equal(0, game.CloseAndWait());
    }

    private static string Ask(GameProcess game, Player player, string path)
    {
        game.Send("ui " + path);
        return game.WaitForLine("[TestControl] UI " + path);
    }
}
