using Engine.Windowing.X11;

namespace Engine.Windowing;

/// <summary>
/// Whether a graphical session is there to open a window in, asked before the window library tries (it cannot fail
/// gracefully). The connection made to ask stays open until the window is: an X server whose last client leaves
/// resets itself, and refuses the window library's connection while it does.
/// </summary>
internal sealed class DisplayCheck : IDisposable
{
    private nint _Display;

    private DisplayCheck(nint display) => _Display = display;

    /// <summary>Null where this is a Linux machine and the X display named by DISPLAY is missing or cannot be reached.</summary>
    public static DisplayCheck? Open()
    {
        if (!OperatingSystem.IsLinux())
            return new DisplayCheck(0);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        try
        {
            var display = X11Native.XOpenDisplay(null);
            return display == 0 ? null : new DisplayCheck(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new DisplayCheck(0); // no X client library of our own to ask: the window library's own check decides
        }
    }

    public void Dispose()
    {
        if (_Display != 0)
            X11Native.XCloseDisplay(_Display);
        _Display = 0;
    }
}
