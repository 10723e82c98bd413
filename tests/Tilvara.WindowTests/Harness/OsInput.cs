using System.Diagnostics;

namespace Tilvara.WindowTests.Harness;

/// <summary>
/// The operating system's pointer, as a person uses it: a small window manager on the virtual screen, the game's
/// window brought to the front, the pointer moved over it and the button pressed and released.
/// </summary>
internal static class OsInput
{
    private static readonly Lazy<Process?> WindowManager = new(StartWindowManager);

    /// <summary>The game's window, once it is mapped.</summary>
    public static string WindowOf(GameProcess game, int seconds = 30)
    {
        _ = WindowManager.Value;
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            var found = Run("xdotool", "search", "--onlyvisible", "--pid", game.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture))
                .Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0)
                return found[^1].Trim();
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("the game's window never appeared:\n" + game.Output);
            Thread.Sleep(200);
        }
    }

    /// <summary>Brings the window to the front and gives it the focus.</summary>
    public static void Activate(string window) => Run("xdotool", "windowactivate", "--sync", window);

    /// <summary>A click at (<paramref name="x"/>, <paramref name="y"/>), window pixels from the top left.</summary>
    public static void Click(string window, int x, int y)
    {
        Run("xdotool", "mousemove", "--window", window, x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Run("xdotool", "mousedown", "1");
        Thread.Sleep(60);
        Run("xdotool", "mouseup", "1");
    }

    private static Process? StartWindowManager()
    {
        try
        {
            var info = new ProcessStartInfo("openbox") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            var process = Process.Start(info);
            AppDomain.CurrentDomain.ProcessExit += (_, _) =>
            {
                try
                {
                    if (process is { HasExited: false })
                        process.Kill();
                }
                catch (InvalidOperationException)
                {
                }
            };
            // It takes the screen in a moment; one that finds another manager there simply exits.
            Thread.Sleep(500);
            return process;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("the window tests need openbox (scripts/ensure-deps.sh installs it)", e);
        }
    }

    private static string Run(string file, params string[] args)
    {
        var info = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        using var process = Process.Start(info)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }
}
