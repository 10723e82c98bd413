using System.Runtime.InteropServices;

namespace Engine.Windowing.X11;

/// <summary>
/// Keeps the X client library's default error handler, which ends the process, away from a few calls that may name a
/// window another program has just closed: errors raised between <see cref="Begin"/> and <see cref="End"/> are
/// counted instead. Main thread only.
/// </summary>
internal static unsafe class X11ErrorTrap
{
    private static int _Errors;

    /// <summary>Starts counting errors; returns the handler to give back to <see cref="End"/>.</summary>
    public static nint Begin(nint display)
    {
        X11Native.XSync(display, 0);
        _Errors = 0;
        return X11Native.XSetErrorHandler(&OnError);
    }

    /// <summary>Waits for the server to answer everything asked so far, restores the handler and tells whether no error came.</summary>
    public static bool End(nint display, nint previous)
    {
        X11Native.XSync(display, 0);
        X11Native.XSetErrorHandler((delegate* unmanaged<nint, nint, int>)previous);
        return _Errors == 0;
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, nint error)
    {
        _Errors++;
        return 0;
    }
}
