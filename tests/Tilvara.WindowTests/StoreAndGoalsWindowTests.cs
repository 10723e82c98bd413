using Tilvara.WindowTests.Harness;

namespace Tilvara.WindowTests;

/// <summary>The coin store, the daily goals and the theme choosers, reached from home with the system's own pointer and keys.</summary>
public sealed class StoreAndGoalsWindowTests
{
    private static Person Start(GameProcess game)
    {
        game.WaitForLine("[Bootstrap] Scene loaded: GameScene");
        var person = new Person(game);
        person.WaitForScreen("MainMenu");
        return person;
    }

    [Fact]
    public void The_store_opens_from_home_and_its_back_button_and_the_back_key_close_it()
    {
        using var game = GameProcess.Start();
        var person = Start(game);

        person.Tap("Store");
        person.WaitForScreen("StoreScreen");
        Thread.Sleep(500);
        person.Keep("store");
        Assert.Equal("No video available", person.Player.Look("WatchAd/Button/Label").Text);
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
        using var game = GameProcess.Start();
        var person = Start(game);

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
}
