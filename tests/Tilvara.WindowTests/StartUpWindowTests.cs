using Tilvara.WindowTests.Harness;

namespace Tilvara.WindowTests;

public sealed class StartUpWindowTests
{
    [Fact]
    public void Window_opens_loads_the_game_scene_and_closes_cleanly()
    {
        using var game = GameProcess.Start();
        game.WaitForLine("[Bootstrap] Scene loaded: GameScene");

        string path = game.Screenshot("game-scene");
        using (var picture = Picture.Load(path))
        {
            Assert.Equal((540, 960), (picture.Width, picture.Height));
            Assert.True(picture.DistinctColours() > 20, "the home screen is drawn over the game scene");
        }

        Assert.Equal(0, game.CloseAndWait());
        Assert.Contains("[Bootstrap] Completed successfully!", game.Output);
        Assert.True(File.Exists(Path.Combine(game.DataDir, "game.log")), "the engine log is written to the data folder");
    }

    [Fact]
    public void A_push_option_naming_a_pipe_is_refused_with_a_line_and_the_game_starts_on()
    {
        if (!OperatingSystem.IsLinux())
            return;
        string folder = Directory.CreateTempSubdirectory("tilvara-push-pipe-").FullName;
        try
        {
            string pipe = Path.Combine(folder, "message.json");
            System.Diagnostics.Process.Start("mkfifo", [pipe])!.WaitForExit();
            using var game = GameProcess.Start("--push", pipe);
            game.WaitForLine($"[Desktop] The push message {pipe} could not be read: it is empty or not a regular file");
            game.WaitForLine("[Bootstrap] Scene loaded: GameScene");
            Assert.Equal(0, game.CloseAndWait());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Escape_is_the_back_key_not_a_way_out()
    {
        using var game = GameProcess.Start();
        var player = new Player(game);
        game.WaitForLine("[Bootstrap] Scene loaded: GameScene");
        player.WaitForScreen("MainMenu");

        game.Send("key Escape");
        player.WaitForScreen("GeneralMessage");
        game.Send("key Escape");
        Thread.Sleep(600);
        Assert.Equal("GeneralMessage", player.State().Top);
        player.Tap("No");
        player.WaitForScreen("MainMenu");
        Assert.Equal(0, game.CloseAndWait());
    }
}
