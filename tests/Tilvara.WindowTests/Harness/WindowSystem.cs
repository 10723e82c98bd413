using System.Diagnostics;

namespace Tilvara.WindowTests.Harness;

/// <summary>The display's window manager and the system's view of a game's window, through openbox and xdotool.</summary>
internal sealed class WindowSystem : IDisposable
{
    private readonly Process? _Manager;

    private WindowSystem(Process? manager) => _Manager = manager;

    /// <summary>Starts a window manager on the display (none is started when one already runs there) and waits until it manages windows.</summary>
    public static WindowSystem Start()
    {
        var manager = Process.Start(new ProcessStartInfo("openbox") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false });
        // Only a running window manager keeps the desktop number.
        for (var wait = 0; wait < 50 && !Succeeds("get_desktop"); wait++)
            Thread.Sleep(100);
        return new WindowSystem(manager);
    }

    /// <summary>The game's visible windows (none while minimised).</summary>
    public static int VisibleWindowsOf(int pid) => Xdo("search", "--onlyvisible", "--pid", pid.ToString()).Split('\n', StringSplitOptions.RemoveEmptyEntries).Length;

    /// <summary>The first window of the process, once it exists.</summary>
    public static string WindowOf(int pid) => Xdo("search", "--sync", "--pid", pid.ToString()).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    public static void Minimise(string window) => Xdo("windowminimize", "--sync", window);

    private static bool Succeeds(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in args)
            info.ArgumentList.Add(arg);
        using var xdo = Process.Start(info)!;
        xdo.StandardOutput.ReadToEnd();
        xdo.StandardError.ReadToEnd();
        xdo.WaitForExit();
        return xdo.ExitCode == 0;
    }

    private static string Xdo(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in args)
            info.ArgumentList.Add(arg);
        using var xdo = Process.Start(info)!;
        string text = xdo.StandardOutput.ReadToEnd();
        if (!xdo.WaitForExit(TimeSpan.FromSeconds(20)))
            xdo.Kill();
        return text;
    }

    public void Dispose()
    {
        try
        {
            if (_Manager is { HasExited: false })
                _Manager.Kill();
        }
        catch (InvalidOperationException)
        {
        }
        _Manager?.Dispose();
    }
}
