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
            // The lower half of a guided tile's face as well as its centre: a panel over it hides what the step asks for.
            var info = InfoPanel(first);
            Assert.All(pair, tile => Assert.False(Covers(info, tile.X, tile.Y) || Covers(info, tile.X, tile.Y + 40),
                $"the welcome panel {string.Join(' ', info ?? [])} covers the guided tile at {tile.X} {tile.Y} in step {step}"));
            player.Click(pair[0]);
            player.Click(pair[1]);
        }

        player.WaitForState(s => s.Top != "Tutorial", "the tutorial's end after its fifth pair", seconds: 20);
        player.WaitForScreen("PushRewards");
        AssertPillEndsAreWhole(first);
        Assert.Equal(0, first.CloseAndWait());

        using var second = GameProcess.StartIn(first.DataDir);
        var again = new Player(second);
        again.WaitForHome();
        again.Tap("NewGame");
        again.WaitForScreen("Choose_Category");
        Assert.Equal(0, second.CloseAndWait());
    }

    // The reward's dark count pills are nine-sliced and drawn small: where their rounded ends meet, no line of a
    // neighbouring sprite's edge may show through.
    private static void AssertPillEndsAreWhole(GameProcess game)
    {
        game.Send("rect HintsCount");
        var line = game.WaitForLine("[TestControl] Rect HintsCount");
        var box = line[(line.IndexOf("Count ", StringComparison.Ordinal) + 6)..].Split(' ').Select(int.Parse).ToArray();
        var (left, top, right, bottom) = (box[0], box[1], box[2], box[3]);
        int middle = (top + bottom) / 2;
        var shot = GameProcess.Keep(game.Screenshot("reward"), "tutorial-reward");
        using var picture = Picture.Load(shot);
        var fill = picture.At(left + (right - left) / 4, middle);
        for (int y = middle - 2; y <= middle + 2; y++)
            for (int x = left + 2; x <= left + 12; x++)
            {
                var (r, g, b) = picture.At(x, y);
                Assert.True(Math.Abs(r - fill.R) + Math.Abs(g - fill.G) + Math.Abs(b - fill.B) <= 3 * 16,
                    $"the pill's left end at {x} {y} is ({r}, {g}, {b}), its fill ({fill.R}, {fill.G}, {fill.B})");
            }
    }

    // The welcome panel's box (left, top, right, bottom), or none while it is hidden.
    private static int[]? InfoPanel(GameProcess game)
    {
        game.Send("rect Content/Info");
        var line = game.WaitForLine("[TestControl] Rect Content/Info");
        return line.EndsWith("missing", StringComparison.Ordinal)
            ? null
            : line[(line.IndexOf("Info ", StringComparison.Ordinal) + 5)..].Split(' ').Select(int.Parse).ToArray();
    }

    private static bool Covers(int[]? box, int x, int y) => box is [var left, var top, var right, var bottom] && x >= left && x <= right && y >= top && y <= bottom;
}
