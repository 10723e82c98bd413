/*
 * Starts the game twice on one data folder and checks that the second process hands its request to
 * the first and ends. The test minimises the first window, runs the second start to its exit
 * through RunSecond, then reads the first game's log lines and window state to see that the
 * request arrived there.
 */
using System.Diagnostics;
using Tilvara.WindowTests.Harness;

namespace Tilvara.WindowTests;

public sealed class InstanceWindowTests
{
    [Fact]
    public void A_second_start_on_the_same_data_folder_brings_the_running_window_to_the_front_and_exits()
    {
        using var first = GameProcess.Start();
        first.WaitForLine("[Bootstrap] Scene loaded: GameScene");
        var player = new Player(first);
        player.WaitForScreen("MainMenu");
        player.Input.Minimise();
        // Must hold before the second start; otherwise the later check that the window shows would
        // pass without anything having raised it.
        Assert.False(player.Input.Shown, "the window is minimised");

        var (code, said) = RunSecond(first.DataDir, "--notification", "complete_level");

        Assert.Equal(0, code);
        Assert.Contains("already running", said);
        first.WaitForLine("[Desktop] A second start on this data folder brings this window to the front.");
        first.WaitForLine("[LocalPush] The reminder finds no saved level to continue.");
        // Shown again (which window is active is not asserted: other tests' windows share the display).
        Assert.True(Waiting.Within(() => player.Input.Shown, TimeSpan.FromSeconds(10)), "the window is shown again");
        // The second start wrote nothing of its own (no log lines, no records) and its request was taken.
        Assert.DoesNotContain(Directory.GetFiles(first.DataDir), f => f.EndsWith("instance.request"));
        Assert.DoesNotContain("Data folder", said);
        Assert.Equal(0, first.CloseAndWait());
    }

    private static (int Code, string Output) RunSecond(string dataDir, params string[] args)
    {
        // The start info may already carry the entry assembly as the first argument to dotnet, so
        // the game's own arguments are appended after it, never put in its place.
        var info = RepoPaths.GameStartInfo();
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.UseShellExecute = false;
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataDir);
        foreach (string arg in args)
            info.ArgumentList.Add(arg);
        using var second = Process.Start(info)!;
        string output = second.StandardOutput.ReadToEnd() + second.StandardError.ReadToEnd();
        // The exit code can only be read once the process has ended, so this wait has to come
        // first.
        Assert.True(second.WaitForExit(TimeSpan.FromSeconds(30)), "the second start exits");
        return (second.ExitCode, output);
    }
}
