/*
 * Runs the game as a separate process and checks how it ends when it cannot or should not open a
 * window: option errors and help, a missing display, and an unusable data folder. Each test
 * prepares the start info, redirects both output streams, waits up to 60 seconds for the exit,
 * then checks the exit code and the text.
 */
using System.Diagnostics;
using Tilvara.WindowTests.Harness;

namespace Tilvara.WindowTests;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--help", 0, "--data-dir DIR")]
    [InlineData("--frobnicate", 2, "unknown option: --frobnicate")]
    [InlineData("--data-dir", 2, "--data-dir needs a folder")]
    [InlineData("--scene=Nowhere", 2, "unknown option: --scene=Nowhere")]
    public async Task Options_are_checked_before_any_window_opens(string arg, int exitCode, string expectedText)
    {
        var info = RepoPaths.GameStartInfo();
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.ArgumentList.Add(arg);
        info.Environment.Remove("DISPLAY"); // no window may be needed to answer
        using var process = Process.Start(info)!;
        // Both streams are read while the process runs; a pipe left unread could fill up and block
        // the game before it exits.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await process.WaitForExitAsync(patience.Token);
        Assert.Equal(exitCode, process.ExitCode);
        // The two streams are joined, so the check holds whichever one carries the text.
        Assert.Contains(expectedText, await output + await error);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":4242")]
    public async Task Without_a_display_the_game_says_so_in_one_line_and_exits_with_an_error(string? display)
    {
        var info = RepoPaths.GameStartInfo();
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.ArgumentList.Add("--data-dir");
        var dataDir = Directory.CreateTempSubdirectory("tilvara-no-display-");
        info.ArgumentList.Add(dataDir.FullName);
        // Two cases: no DISPLAY at all, and one that names a display number. Only the child's
        // environment is changed.
        if (display is null)
            info.Environment.Remove("DISPLAY");
        else
            info.Environment["DISPLAY"] = display;
        using var process = Process.Start(info)!;
        var error = process.StandardError.ReadToEndAsync();
        await process.StandardOutput.ReadToEndAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await process.WaitForExitAsync(patience.Token);
        dataDir.Delete(recursive: true);
        Assert.Equal(3, process.ExitCode);
        // The whole error stream must equal this sentence once trimmed, so an extra line or a
        // stack trace fails the test.
        Assert.Equal("no display: Tilvara needs a graphical session", (await error).Trim());
    }

    [Theory]
    [InlineData("--data-dir", "a file")]
    [InlineData("--data-dir", "under a file")]
    [InlineData("--data-dir", "a place nobody may write")]
    [InlineData("XDG_DATA_HOME", "a file")]
    public async Task A_data_folder_that_cannot_be_used_gets_one_clear_line_and_a_non_zero_exit(string how, string what)
    {
        string root = Directory.CreateTempSubdirectory("tilvara-bad-folder-").FullName;
        try
        {
            string file = Path.Combine(root, "file");
            File.WriteAllText(file, "not a folder");
            // Three kinds of unusable path: a regular file, a folder whose parent is a regular
            // file, and a place under /proc, where even root cannot create a folder.
            string folder = what switch
            {
                "a file" => file,
                "under a file" => Path.Combine(file, "data"),
                _ => "/proc/tilvara-data",
            };
            var info = RepoPaths.GameStartInfo();
            info.RedirectStandardOutput = true;
            info.RedirectStandardError = true;
            if (how == "--data-dir")
            {
                info.ArgumentList.Add("--data-dir");
                info.ArgumentList.Add(folder);
            }
            else
            {
                // Without the option, the game takes its data folder from this variable, so the
                // same message must come by that route.
                info.Environment["XDG_DATA_HOME"] = folder;
            }
            using var process = Process.Start(info)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            await process.WaitForExitAsync(patience.Token);

            string said = (await output + await error).Trim();
            Assert.NotEqual(0, process.ExitCode);
            // 134 is 128 + 6, the code of a process ended by SIGABRT, as an unhandled .NET
            // exception does on Linux; the failure must be a handled one.
            Assert.NotEqual(134, process.ExitCode);
            Assert.StartsWith("cannot use ", said);
            Assert.Contains(" as the data folder: ", said);
            Assert.DoesNotContain("\n", said); // one line, no stack trace
            // The file standing in the way must keep its content.
            Assert.Equal("not a folder", File.ReadAllText(file));
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary folder is left behind.
            Directory.Delete(root, recursive: true);
        }
    }
}
