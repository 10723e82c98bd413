using Tilvara.WindowTests.Harness;

namespace Tilvara.WindowTests;

/// <summary>The big-tiles mode, reached by a new player with the system's mouse.</summary>
public sealed class BigTilesWindowTests
{
    [Fact]
    public void A_new_player_s_first_game_a_big_tiles_level_shows_its_tiles_its_clock_and_its_star_meter()
    {
        using var game = GameProcess.Start();
        var player = new Player(game);
        player.WaitForHome();
        player.Tap("NewGame");
        player.WaitForScreen("Ask_Tutorial");
        player.Tap("No");
        player.WaitForScreen("Choose_Category");
        player.Tap("BigTiles");
        FrameStats.WaitForStill(game);
        var (_, progress) = player.Look("Cell 0 to 0/Row/Stars");
        Assert.Equal("0 / 90", progress);
        player.Tap("Cell 0 to 0/Row/Frame");
        player.WaitForScreen("Choose_Board");
        player.Tap("Cell 0 to 2/Level0/Frame");
        player.WaitForScreen("Game_Screen");

        var board = player.WaitForBoard();
        Assert.Equal(24, board.Tiles);
        player.Find("TimerGoals/Clock", seconds: 3);
        player.Find("TimerGoals/StarMeter", seconds: 3);
        var shot = player.Keep("big-tiles-first-game");
        using var picture = Picture.Load(shot);
        // Light tile faces, not the dark table, where the board report puts the first open pair.
        Assert.All(board.Pair, tile => Assert.True(picture.MeanAt(tile.X - 30, tile.Y - 30, 60).R > 120, $"no tile drawn at {tile}"));
        Assert.Equal(0, game.CloseAndWait());
    }
}
