using System.Globalization;

namespace Tilvara.WindowTests.Harness;

/// <summary>
/// The operating system's own mouse and keyboard on the game's window, as a person uses them, and the window
/// manager's handling of the window: every click, key and resize goes through the input tool of the display, so it
/// reaches the game as any device's would.
/// </summary>
internal sealed class SystemInput
{
    // How long a person's finger holds a button or a key down: long enough for a frame to see the press.
    private const string Hold = "0.1";

    private readonly int _Pid;

    private SystemInput(string window, int pid)
    {
        Window = window;
        _Pid = pid;
    }

    /// <summary>The game window's id on the display.</summary>
    public string Window { get; }

    /// <summary>Finds the window of <paramref name="game"/> once it shows, with a window manager on the screen, and brings it to the front.</summary>
    public static SystemInput For(GameProcess game)
    {
        WindowManager.EnsureRunning();
        var found = Waiting.Until(() => VisibleWindowsOf(game.Pid), windows => windows.Length > 0, TimeSpan.FromSeconds(30),
            _ => "the game's window never showed:\n" + game.Output);
        var input = new SystemInput(found[^1], game.Pid);
        input.Activate();
        return input;
    }

    /// <summary>Brings the window to the front.</summary>
    public void Activate() => Xdotool.Must("windowactivate", "--sync", Window);

    /// <summary>A click as a person makes it: the window to the front, the pointer to the point, the button down, held a moment, and up.</summary>
    public void Click((int X, int Y) point) =>
        Xdotool.Must("windowactivate", "--sync", Window, "mousemove", "--window", Window, Num(point.X), Num(point.Y),
            "mousedown", "1", "sleep", Hold, "mouseup", "1");

    /// <summary>
    /// Quick clicks, one at each point in turn, all sent at once: each button goes down and up with no pause between
    /// (as a touchpad's tap or a remote desktop's click does), so several may reach the window within one frame.
    /// </summary>
    public void QuickClick(params (int X, int Y)[] points) =>
        Xdotool.Must(points.SelectMany(p => new[] { "mousemove", "--window", Window, Num(p.X), Num(p.Y), "click", "1" }).ToArray());

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in a few steps a frame or so apart, and releases there.</summary>
    public void Drag((int X, int Y) from, (int X, int Y) to, int steps = 5)
    {
        var args = new List<string> { "windowactivate", "--sync", Window, "mousemove", "--window", Window, Num(from.X), Num(from.Y), "mousedown", "1" };
        for (var i = 1; i <= steps; i++)
        {
            args.AddRange(["sleep", "0.03", "mousemove", "--window", Window]);
            args.Add(Num(from.X + (to.X - from.X) * i / steps));
            args.Add(Num(from.Y + (to.Y - from.Y) * i / steps));
        }
        args.AddRange(["sleep", "0.05", "mouseup", "1"]);
        Xdotool.Must(args.ToArray());
    }

    /// <summary>Turns the mouse wheel <paramref name="notches"/> notches towards the player (the content moves up) over a point of the window.</summary>
    public void ScrollDown((int X, int Y) point, int notches) =>
        Xdotool.Must("windowactivate", "--sync", Window, "mousemove", "--window", Window, Num(point.X), Num(point.Y),
            "click", "--repeat", Num(notches), "--delay", "50", "5");

    /// <summary>A key pressed and held a moment, as a finger presses it (names as the input tool knows them, such as "Escape").</summary>
    public void Key(string name)
    {
        Focus();
        Xdotool.Must("keydown", name, "sleep", Hold, "keyup", name);
    }

    /// <summary>
    /// Taps keys (names as the input tool knows them, such as "Escape") 4 ms apart, well within one frame. (Two presses
    /// of one key in the same millisecond are one press to the window library, which drops the second as a duplicate.)
    /// </summary>
    public void TapKeys(params string[] keys)
    {
        Focus();
        Xdotool.Must(new[] { "key", "--delay", "4" }.Concat(keys).ToArray());
    }

    /// <summary>Resizes the window's inside to <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Resize(int width, int height) => Xdotool.Must("windowsize", "--sync", Window, Num(width), Num(height));

    /// <summary>Maximises the window as a person does: a double click on its title bar, just above its top edge.</summary>
    public void Maximise(int width) =>
        Xdotool.Must("mousemove", "--window", Window, Num(width / 2), "0", "mousemove_relative", "--", "0", "-8", "click", "--repeat", "2", "--delay", "80", "1");

    /// <summary>Minimises the window, as its title bar's button does.</summary>
    public void Minimise() => Xdotool.Must("windowminimize", "--sync", Window);

    /// <summary>Whether the game's window shows on the screen (not while minimised).</summary>
    public bool Shown => VisibleWindowsOf(_Pid).Length > 0;

    // Keys go to the window that has the keyboard focus: the window is raised and given the focus, and the tool waits until it has it.
    private void Focus() => Xdotool.Must("windowactivate", "--sync", Window, "windowfocus", "--sync", Window);

    private static string[] VisibleWindowsOf(int pid) =>
        Xdotool.Run("search", "--onlyvisible", "--pid", Num(pid)).Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}
