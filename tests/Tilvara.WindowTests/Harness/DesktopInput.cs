using System.Diagnostics;

namespace Tilvara.WindowTests.Harness;

/// <summary>
/// The operating system's own pointer and keyboard on the game's window, as a person uses them: a small window
/// manager on the virtual screen, the window brought to the front, then a real press and release of the mouse
/// button or a key, through xdotool.
/// </summary>
internal sealed class DesktopInput
{
    private static readonly object _Lock = new();
    private static Process? _WindowManager;

    private readonly string _Window;

    private DesktopInput(string window) => _Window = window;

    /// <summary>Finds the window of <paramref name="game"/>, once it shows, with a window manager running.</summary>
    public static DesktopInput Attach(GameProcess game)
    {
        StartWindowManager();
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (true)
        {
            var (code, output) = Xdotool("search", "--onlyvisible", "--pid", game.ProcessId.ToString());
            var window = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault();
            if (code == 0 && window is not null)
                return new DesktopInput(window);
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"no window of the game's process {game.ProcessId}:\n{game.Output}");
            Thread.Sleep(200);
        }
    }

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
        Run("key", name);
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

    /// <summary>Starts the window manager of the run, once; a window that opens after it is managed from its first frame.</summary>
    // One window manager for the whole run; it ends with the test process. A manager already running on the
    // screen makes this one exit at once, which is as good.
    public static void StartWindowManager()
    {
        lock (_Lock)
        {
            if (_WindowManager is not null)
                return;
            var info = new ProcessStartInfo("openbox") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add("--sm-disable");
            _WindowManager = Process.Start(info)!;
            _WindowManager.OutputDataReceived += (_, _) => { };
            _WindowManager.ErrorDataReceived += (_, _) => { };
            _WindowManager.BeginOutputReadLine();
            _WindowManager.BeginErrorReadLine();
            for (var wait = 0; wait < 50 && !WindowManagerRuns(); wait++)
                Thread.Sleep(100);
            AppDomain.CurrentDomain.ProcessExit += (_, _) =>
            {
                try
                {
                    if (!_WindowManager.HasExited)
                        _WindowManager.Kill();
                }
                catch (InvalidOperationException)
                {
                }
            };
        }
    }

    // The desktop number is kept by a running window manager only.
    private static bool WindowManagerRuns() => Xdotool("get_desktop").Code == 0;
}
