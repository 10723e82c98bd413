using System.Diagnostics;
using System.Globalization;

namespace Tilvara.WindowTests.Harness;

/// <summary>
/// The operating system's own mouse and keyboard, driven with xdotool on the test display: what reaches the window
/// is what a person's clicks and key presses send, not input injected by the game's test channel. A small window
/// manager is started on the display once, so the window can be activated as on a desktop.
/// </summary>
internal static class SystemInput
{
    private static readonly object _Gate = new();
    private static bool _ManagerStarted;

    /// <summary>How long a button or key is held, as a quick but ordinary click.</summary>
    private const int HoldMilliseconds = 60;

    /// <summary>Presses and releases the left button at window point (<paramref name="x"/>, <paramref name="y"/>) of the game's window.</summary>
    public static void Click(GameProcess game, int x, int y)
    {
        var window = Window(game);
        Run("windowactivate", "--sync", window, "mousemove", "--window", window, Text(x), Text(y), "mousedown", "1");
        Thread.Sleep(HoldMilliseconds);
        Run("mouseup", "1");
    }

    /// <summary>Presses the left button at one window point, moves to another in small steps and releases it there.</summary>
    public static void Drag(GameProcess game, (int X, int Y) from, (int X, int Y) to, int steps = 12)
    {
        var window = Window(game);
        Run("windowactivate", "--sync", window, "mousemove", "--window", window, Text(from.X), Text(from.Y), "mousedown", "1");
        for (var i = 1; i <= steps; i++)
        {
            Thread.Sleep(15);
            Run("mousemove", "--window", window, Text(from.X + (to.X - from.X) * i / steps), Text(from.Y + (to.Y - from.Y) * i / steps));
        }
        Thread.Sleep(HoldMilliseconds);
        Run("mouseup", "1");
    }

    /// <summary>Presses and releases a key (an X key name such as "Escape") in the game's window.</summary>
    public static void Key(GameProcess game, string name)
    {
        var window = Window(game);
        Run("windowactivate", "--sync", window, "keydown", name);
        Thread.Sleep(HoldMilliseconds);
        Run("keyup", name);
    }

    // The game's window, waiting until it is mapped.
    private static string Window(GameProcess game)
    {
        EnsureWindowManager();
        var ids = Run("search", "--sync", "--onlyvisible", "--pid", Text(game.ProcessId));
        return ids.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)[0];
    }

    private static void EnsureWindowManager()
    {
        lock (_Gate)
        {
            if (_ManagerStarted)
                return;
            _ManagerStarted = true;
            // A second manager on a display that has one exits at once; the first stays in charge.
            var manager = Process.Start(new ProcessStartInfo("openbox") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true });
            if (manager != null)
                AppDomain.CurrentDomain.ProcessExit += (_, _) =>
                {
                    try
                    {
                        if (!manager.HasExited)
                            manager.Kill();
                    }
                    catch (InvalidOperationException)
                    {
                    }
                };
            Thread.Sleep(300);
        }
    }

    private static string Run(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        using var process = Process.Start(info) ?? throw new InvalidOperationException("xdotool did not start");
        var output = process.StandardOutput.ReadToEnd();
        var errors = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(20_000) || process.ExitCode != 0)
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {errors}");
        return output;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
