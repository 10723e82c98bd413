using System.Diagnostics;

namespace Tilvara.WindowTests.Harness;

/// <summary>
/// Drives the game's window through the X server's own input, as a person's mouse and keyboard do: the window is
/// found by its process, raised and focused by a small window manager, and pressed with xdotool.
/// </summary>
internal sealed class SystemInput
{
    private static readonly object _Gate = new();
    private static Process? _WindowManager;

    private readonly string _Window;

    private SystemInput(string window) => _Window = window;

    /// <summary>The window of <paramref name="game"/>, once it is mapped; a window manager is started on the display first when none runs.</summary>
    public static SystemInput For(GameProcess game)
    {
        EnsureWindowManager();
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (true)
        {
            var (code, output) = Run("search", "--onlyvisible", "--pid", game.Pid.ToString());
            var window = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
            if (code == 0 && window is not null)
                return new SystemInput(window.Trim());
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("the game's window never appeared to xdotool:\n" + game.Output);
            Thread.Sleep(200);
        }
    }

    /// <summary>A press and release of the left button at window point (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void Click(int x, int y)
    {
        Activate();
        Must("mousemove", "--window", _Window, x.ToString(), y.ToString());
        Thread.Sleep(60);
        Must("mousedown", "1");
        Thread.Sleep(80);
        Must("mouseup", "1");
    }

    /// <summary>A press of the key named as X names it ("Escape", "Return"), held a moment as a finger holds it.</summary>
    public void Key(string name)
    {
        Activate();
        Must("keydown", name);
        Thread.Sleep(100);
        Must("keyup", name);
    }

    // Other tests start and stop a window manager of their own on the same display: without one, one is started again.
    private void Activate()
    {
        if (Run("windowactivate", "--sync", _Window).Code == 0)
            return;
        EnsureWindowManager();
        Must("windowactivate", "--sync", _Window);
    }

    private static void EnsureWindowManager()
    {
        lock (_Gate)
        {
            if (_WindowManager is { HasExited: false })
                return;
            var info = new ProcessStartInfo("openbox") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            info.ArgumentList.Add("--sm-disable");
            _WindowManager = Process.Start(info);
            AppDomain.CurrentDomain.ProcessExit += (_, _) =>
            {
                try
                {
                    if (_WindowManager is { HasExited: false })
                        _WindowManager.Kill();
                }
                catch (InvalidOperationException)
                {
                }
            };
            // openbox takes the screen within a moment; a second manager on the same display leaves at once, which is fine.
            Thread.Sleep(500);
        }
    }

    private static void Must(params string[] args)
    {
        var (code, output) = Run(args);
        if (code != 0)
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({code}): {output}");
    }

    private static (int Code, string Output) Run(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }
}
