/*
 * Takes the game's process through starting, the back key, leaving and starting again, and judges
 * it by its printed lines, its top screen, its exit code and its data folder. The game runs on its
 * own clock, so each step waits for a line, a screen or a number of frames before the next one
 * relies on it. Where a second run needs the first one's files, they are carried over through a
 * temporary folder.
 */
using Tilvara.WindowTests.Harness;

namespace Tilvara.WindowTests;

public sealed class StartUpWindowTests
{
    [Fact]
    public void Window_opens_loads_the_game_scene_and_closes_cleanly()
    {
        using var game = GameProcess.Start();
        game.WaitForLine("[Bootstrap] Scene loaded: GameScene");
        // The scene being loaded does not yet mean that home is drawn; a screenshot taken without
        // this wait could come too early.
        game.WaitForLine("[TestControl] Home drawn after");

        string path = game.Screenshot("game-scene");
        using (var picture = Picture.Load(path))
        {
            Assert.Equal((540, 960), (picture.Width, picture.Height));
            Assert.True(picture.DistinctColours() > 20, "the home screen is drawn over the game scene");
        }

        Assert.Equal(0, game.CloseAndWait());
        Assert.Contains("[Bootstrap] Completed successfully!", game.Output);
        // Without a sound device the game says so once, in its own words; the sound libraries stay quiet.
        if (game.Output.Contains("[Audio] No sound device", StringComparison.Ordinal))
        {
            Assert.DoesNotContain("ALSA lib", game.Output);
            Assert.DoesNotContain("WARNING: AUDIO", game.Output);
        }
        Assert.True(File.Exists(Path.Combine(game.DataDir, "game.log")), "the engine log is written to the data folder");
    }

    [Fact]
    public void A_push_option_naming_a_pipe_is_refused_with_a_line_and_the_game_starts_on()
    {
        // The test needs mkfifo to make its pipe; on other systems it returns here and counts as
        // passed.
        if (!OperatingSystem.IsLinux())
            return;
        string folder = Directory.CreateTempSubdirectory("tilvara-push-pipe-").FullName;
        try
        {
            string pipe = Path.Combine(folder, "message.json");
            // Nothing ever writes to this pipe, so a game that simply opened it for reading would
            // block, and the scene line awaited below would not come.
            System.Diagnostics.Process.Start("mkfifo", [pipe])!.WaitForExit();
            using var game = GameProcess.Start("--push", pipe);
            game.WaitForLine($"[Desktop] The push message {pipe} could not be read: it is empty or not a regular file");
            game.WaitForLine("[Bootstrap] Scene loaded: GameScene");
            Assert.Equal(0, game.CloseAndWait());
        }
        finally
        {
            // The game declared inside the try is disposed before this runs, so the pipe's folder
            // goes after its reader.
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

        // The first press raises a question over home, and the second must leave it standing; it
        // is the tap on No that leads back.
        player.Back();
        player.WaitForScreen("GeneralMessage");
        player.Back();
        FrameStats.WaitForFrames(game, 30); // frames enough for the key to be read and a pop to begin
        Assert.Equal("GeneralMessage", player.State().Top);
        player.Tap("No");
        player.WaitForScreen("MainMenu");
        Assert.Equal(0, game.CloseAndWait());
    }

    [Fact]
    public void The_exit_questions_yes_saves_and_quits_and_the_next_start_shows_home_without_it()
    {
        string saved = Directory.CreateTempSubdirectory("tilvara-after-exit-").FullName;
        try
        {
            using (var game = GameProcess.Start())
            {
                var player = new Player(game);
                player.WaitForScreen("MainMenu");
                game.Send("play Classics 0");
                // The board is dealt with 144 tiles, so one pair less leaves 142, the number the
                // second run has to find again.
                Assert.Equal(142, player.RemoveAPair());
                player.Tap("Pause");
                player.WaitForScreen("Game_Paused");
                player.Tap("Home");
                player.WaitForScreen("MainMenu");

                var os = player.Input;
                os.TapKeys("Escape");
                player.WaitForScreen("GeneralMessage");
                os.QuickClick(player.FindSettled("Yes"));
                // Waits without closing the window, so that the exit can be put down to the Yes
                // button; CloseAndWait would end the game by itself.
                Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(20)));
                // Copied once the process has ended, when it can write nothing more to its files.
                foreach (var file in Directory.GetFiles(game.DataDir))
                    File.Copy(file, Path.Combine(saved, Path.GetFileName(file)));
            }

            using var again = GameProcess.Start(dir => CopyFolder(saved, dir));
            var next = new Player(again);
            next.WaitForScreen("MainMenu");
            FrameStats.WaitForFrames(again, 90); // frames enough for a question left over to be pushed
            Assert.Equal("MainMenu", next.State().Top);
            next.Tap("Continue");
            next.WaitForScreen("Game_Screen");
            // A new deal would show 144 tiles; 142 shows that Continue brought back the saved
            // board.
            next.WaitForBoard(142);
            Assert.Equal(0, again.CloseAndWait());
        }
        finally
        {
            Directory.Delete(saved, recursive: true);
        }
    }

    /// <summary>
    /// Copies the files at the top of the folder, not its subfolders. A file of the same name in
    /// the target is replaced, where File.Copy would otherwise throw.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
    }
}
