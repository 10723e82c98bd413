using System.Diagnostics;
using System.Globalization;

namespace Tilvara.WindowTests.Harness;

/// <summary>
/// Drives the game's window through the operating system, as a person's mouse and keyboard and window manager do:
/// clicks and key taps sent by the input tool (they reach the window as any device's would), and window sizes set
/// through the window manager, which is started on the virtual screen when none runs there yet.
/// </summary>
internal sealed class SystemInput
{
    private static readonly object _WindowManagerLock = new();
    private static Process? _WindowManager;

    private SystemInput(string window) => Window = window;

    /// <summary>The game window's id on the display.</summary>
    public string Window { get; }

    /// <summary>Finds the game's window (started with <paramref name="game"/>), with a window manager on the screen, and brings it to the front.</summary>
    public static SystemInput For(GameProcess game)
    {
        EnsureWindowManager();
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (true)
        {
            var found = Tool("search", "--onlyvisible", "--pid", game.Pid.ToString(CultureInfo.InvariantCulture)).Output
                .Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0)
            {
                var input = new SystemInput(found[^1].Trim());
                input.Activate();
                return input;
            }
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("the game's window never showed:\n" + game.Output);
            Thread.Sleep(200);
        }
    }

    /// <summary>Brings the window to the front with the keyboard focus.</summary>
    public void Activate() => Tool("windowactivate", "--sync", Window);

    /// <summary>
    /// Quick clicks, one at each point in turn, all sent at once: each button goes down and up with no pause between
    /// (as a touchpad's tap or a remote desktop's click does), so several may reach the window within one frame.
    /// </summary>
    public void QuickClick(params (int X, int Y)[] points) =>
        Tool(points.SelectMany(p => new[] { "mousemove", "--window", Window, Num(p.X), Num(p.Y), "click", "1" }).ToArray());

    /// <summary>A click as a person makes it: the pointer moves to the point, the button goes down, a short pause, and up.</summary>
    public void Click(int x, int y)
    {
        Activate();
        Tool("mousemove", "--window", Window, Num(x), Num(y), "sleep", "0.05", "mousedown", "1", "sleep", "0.08", "mouseup", "1");
    }

    /// <summary>A key pressed and held a moment, as a finger presses it (names as the input tool knows them, such as "Escape").</summary>
    public void Key(string name)
    {
        Activate();
        Tool("keydown", name, "sleep", "0.1", "keyup", name);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in a few steps a frame or so apart, and releases there.</summary>
    public void Drag((int X, int Y) from, (int X, int Y) to, int steps = 5)
    {
        var args = new List<string> { "mousemove", "--window", Window, Num(from.X), Num(from.Y), "mousedown", "1" };
        for (var i = 1; i <= steps; i++)
        {
            args.AddRange(new[] { "sleep", "0.03", "mousemove", "--window", Window });
            args.Add(Num(from.X + (to.X - from.X) * i / steps));
            args.Add(Num(from.Y + (to.Y - from.Y) * i / steps));
        }
        args.AddRange(new[] { "sleep", "0.05", "mouseup", "1" });
        Tool(args.ToArray());
    }

    /// <summary>
    /// Taps keys (names as the input tool knows them, such as "Escape") 4 ms apart, well within one frame. (Two presses
    /// of one key in the same millisecond are one press to the window library, which drops the second as a duplicate.)
    /// </summary>
    public void TapKeys(params string[] keys) => Tool(new[] { "key", "--delay", "4" }.Concat(keys).ToArray());

    /// <summary>Resizes the window's inside to <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Resize(int width, int height) => Tool("windowsize", "--sync", Window, Num(width), Num(height));

    /// <summary>Maximises the window as a person does: a double click on its title bar, just above its top edge.</summary>
    public void Maximise(int width) =>
        Tool("mousemove", "--window", Window, Num(width / 2), "0", "mousemove_relative", "--", "0", "-8", "click", "--repeat", "2", "--delay", "80", "1");

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void EnsureWindowManager()
    {
        lock (_WindowManagerLock)
        {
            if (_WindowManager is { HasExited: false } || Tool("getactivewindow").ExitCode == 0)
                return; // one answers for the active window: a window manager runs
            var info = new ProcessStartInfo("openbox") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            info.ArgumentList.Add("--sm-disable");
            _WindowManager = Process.Start(info) ?? throw new InvalidOperationException("openbox did not start");
            _WindowManager.BeginOutputReadLine();
            _WindowManager.BeginErrorReadLine();
            AppDomain.CurrentDomain.ProcessExit += (_, _) =>
            {
                try { _WindowManager.Kill(); }
                catch (InvalidOperationException) { }
            };
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (Tool("get_num_desktops").ExitCode != 0 && DateTime.UtcNow < deadline)
                Thread.Sleep(100); // the manager answers for the desktops once it runs
        }
    }

    private static (int ExitCode, string Output) Tool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        using var process = Process.Start(info) ?? throw new InvalidOperationException("xdotool did not start");
        var output = process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }
}
