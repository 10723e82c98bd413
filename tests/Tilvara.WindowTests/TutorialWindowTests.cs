using Tilvara.WindowTests.Harness;

namespace Tilvara.WindowTests;

/// <summary>The tutorial, played by a new player with the system's mouse.</summary>
public sealed class TutorialWindowTests
{
    [Fact]
    public void A_new_player_plays_the_tutorial_to_its_end_and_is_not_asked_again()
    {
        using var first = GameProcess.Start();
        var player = new Player(first);
        player.WaitForHome();
        player.Tap("NewGame");
        player.WaitForScreen("Ask_Tutorial");
        player.Tap("Yes");
        player.WaitForScreen("Tutorial");

        for (var step = 1; step <= 5; step++)
        {
            var pair = player.WaitForTutorialStep(step);
            if (step == 1)
            {
                var shot = GameProcess.Keep(first.Screenshot("tutorial"), "tutorial");
                using var picture = Picture.Load(shot);
                Assert.True(picture.ShareNear(picture.At(pair[0].X, pair[0].Y), tolerance: 30) > 0.01, "the guided tile is drawn where the tutorial says it is");
            }
            player.Click(pair[0]);
            player.Click(pair[1]);
        }

        player.WaitForState(s => s.Top != "Tutorial", "the tutorial's end after its fifth pair", seconds: 20);
        Assert.Equal(0, first.CloseAndWait());

        using var second = GameProcess.StartIn(first.DataDir);
        var again = new Player(second);
        again.WaitForHome();
        again.Tap("NewGame");
        again.WaitForScreen("Choose_Category");
        Assert.Equal(0, second.CloseAndWait());
    }
}
