using Engine.Windowing.X11;

namespace Engine.Windowing;

/// <summary>Whether a graphical session is there to open a window in, asked before the window library tries (it cannot fail gracefully).</summary>
internal static class DisplayCheck
{
    /// <summary>False where this is a Linux machine and the X display named by DISPLAY is missing or cannot be reached.</summary>
    public static bool IsAvailable()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return false;
        try
        {
            var display = X11Native.XOpenDisplay(null);
            if (display == 0)
                return false;
            X11Native.XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true; // no X client library of our own to ask: the window library's own check decides
        }
    }
}
