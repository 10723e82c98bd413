using System.Diagnostics;

namespace Tilvara.WindowTests.Harness;

/// <summary>
/// The operating system's own pointer and keyboard on the game's window, as a person uses them: the window brought
/// to the front, then a real press and release of the mouse button or a key, through xdotool. Needs the window
/// manager of <see cref="WindowSystem"/>.
/// </summary>
internal sealed class DesktopInput
{
    private readonly string _Window;

    public DesktopInput(string window) => _Window = window;

    /// <summary>Presses and releases the left button at a point of the window (pixels from its top left).</summary>
    public void Click((int X, int Y) point)
    {
        Run("windowactivate", "--sync", _Window);
        Run("mousemove", "--window", _Window, point.X.ToString(), point.Y.ToString());
        Run("mousedown", "1");
        Thread.Sleep(60);
        Run("mouseup", "1");
    }

    /// <summary>Turns the mouse wheel <paramref name="notches"/> notches towards the player (the content moves up) over a point of the window.</summary>
    public void ScrollDown((int X, int Y) point, int notches)
    {
        Run("windowactivate", "--sync", _Window);
        Run("mousemove", "--window", _Window, point.X.ToString(), point.Y.ToString());
        Run("click", "--repeat", notches.ToString(), "--delay", "50", "5");
    }

    /// <summary>Presses and releases a key (an X key name: "Escape") in the window.</summary>
    public void Key(string name)
    {
        Focus();
        Run("keydown", name);
        Thread.Sleep(60);
        Run("keyup", name);
    }

    // Keys go to the window that has the keyboard focus: the window is raised and focused until it says it has it.
    private void Focus()
    {
        for (var attempt = 0; attempt < 20; attempt++)
        {
            Run("windowactivate", "--sync", _Window);
            Xdotool("windowfocus", "--sync", _Window);
            if (Xdotool("getwindowfocus").Output.Trim() == _Window)
                return;
            Thread.Sleep(100);
        }
        throw new InvalidOperationException($"the game's window {_Window} never took the keyboard focus");
    }

    private static void Run(params string[] args)
    {
        var (code, output) = Xdotool(args);
        if (code != 0)
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({code}): {output}");
    }

    private static (int Code, string Output) Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }
}
