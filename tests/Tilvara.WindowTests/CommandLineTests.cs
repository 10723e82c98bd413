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
    public void Options_are_checked_before_any_window_opens(string arg, int exitCode, string expectedText)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(RepoPaths.GameAssembly);
        info.ArgumentList.Add(arg);
        info.Environment.Remove("DISPLAY"); // no window may be needed to answer
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000));
        Assert.Equal(exitCode, process.ExitCode);
        Assert.Contains(expectedText, output.Result + error.Result);
    }
}
