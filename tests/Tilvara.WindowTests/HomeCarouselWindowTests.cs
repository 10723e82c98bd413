using Tilvara.WindowTests.Harness;

namespace Tilvara.WindowTests;

/// <summary>The home screen's carousel, watched and swiped with the system's mouse.</summary>
public sealed class HomeCarouselWindowTests
{
    // The page whose card sits in the middle of the carousel's frame.
    private static int CurrentPage(Player player)
    {
        var frame = player.Find("MainMenu(Clone)/Window/Frame/Content/Carousel").X;
        var first = player.Find("Pages/Page1").X;
        var second = player.Find("Pages/Page2").X;
        return 1 + (int)Math.Round((double)(first - frame) / (first - second));
    }

    // Waits until the carousel shows another page than <paramref name="page"/> and has come to rest there.
    private static int WaitForTurn(Player player, GameProcess game, int page, int seconds = 5)
    {
        Waiting.Until(() => CurrentPage(player) != page, TimeSpan.FromSeconds(seconds), () => $"the carousel stayed on page {page}:\n" + game.Output);
        player.FindSettled("Pages/Page1");
        return CurrentPage(player);
    }

    [Fact]
    public void The_carousel_turns_again_after_a_visit_to_the_categories_and_a_drag_on_a_card_swipes_it()
    {
        using var game = GameProcess.Start();
        var player = new Player(game);
        player.WaitForHome();
        player.Find("Bar2", seconds: 5);
        WaitForTurn(player, game, CurrentPage(player));

        player.Tap("NewGame");
        player.WaitForScreen("Ask_Tutorial");
        player.Tap("No");
        player.WaitForScreen("Choose_Category");
        player.Tap("Back");
        player.WaitForScreen("MainMenu");
        var page = WaitForTurn(player, game, CurrentPage(player));
        if (page == 1)
            page = WaitForTurn(player, game, page);

        // A drag to the right on the card goes back a page, which the carousel never does by itself, and opens nothing.
        var card = player.Find("MainMenu(Clone)/Window/Frame/Content/Carousel");
        player.Input.Drag((card.X - 150, card.Y), (card.X + 100, card.Y));
        player.FindSettled("Pages/Page1");
        Assert.Equal("MainMenu", player.State().Top);
        Assert.Equal(page - 1, CurrentPage(player));
        Assert.Equal(0, game.CloseAndWait());
    }
}
