namespace Engine.Windowing.X11;

/// <summary>
/// Every press and release of the mouse buttons in the game's window, in order and each where it happened, read on a
/// display connection of our own through the X input extension. The window library keeps only the buttons' latest
/// state, so a click whose press and release both arrive between two frames would be lost there. Once the window's
/// pointer events are selected here the server delivers them here instead of to the window library (and while a
/// button is held, only to the client that took the press), so the pointer's motion and the wheel (buttons 4 and 5)
/// are read here too.
/// </summary>
internal sealed unsafe class X11Mouse : Input.IMouseSource
{
    private const int PrimaryButton = 1;
    private const int WheelUp = 4;
    private const int WheelDown = 5;

    private readonly nint _Display;
    private readonly int _Opcode;
    private float _Wheel;
    private (float X, float Y)? _Position;

    private X11Mouse(nint display, int opcode)
    {
        _Display = display;
        _Opcode = opcode;
    }

    /// <summary>Starts watching the window of this process; null, with the reason, where the display offers no way.</summary>
    public static X11Mouse? TryOpen(out string reason)
    {
        nint display;
        try
        {
            display = X11Native.XOpenDisplay(null);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = "no X client library";
            return null;
        }
        if (display == 0)
        {
            reason = "no X display";
            return null;
        }
        var watcher = TryWatch(display, out reason);
        if (watcher == null)
            X11Native.XCloseDisplay(display);
        return watcher;
    }

    private static X11Mouse? TryWatch(nint display, out string reason)
    {
        if (X11Native.XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0)
        {
            reason = "the display has no input extension";
            return null;
        }
        try
        {
            int major = 2, minor = 2;
            if (X11Native.XIQueryVersion(display, ref major, ref minor) != 0 || major < 2)
            {
                reason = $"the display's input extension is {major}.{minor}";
                return null;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = "no input extension library";
            return null;
        }
        var window = X11Windows.FindByProcess(display, X11Native.XDefaultRootWindow(display), Environment.ProcessId);
        if (window == 0)
        {
            reason = "the game's window was not found on the display";
            return null;
        }

        var mask = stackalloc byte[4];
        mask[X11Native.XIButtonPress >> 3] |= (byte)(1 << (X11Native.XIButtonPress & 7));
        mask[X11Native.XIButtonRelease >> 3] |= (byte)(1 << (X11Native.XIButtonRelease & 7));
        mask[X11Native.XIMotion >> 3] |= (byte)(1 << (X11Native.XIMotion & 7));
        var selection = new X11Native.XIEventMask { DeviceId = X11Native.XIAllMasterDevices, MaskLength = 4, Mask = mask };
        var trap = X11ErrorTrap.Begin(display);
        X11Native.XISelectEvents(display, window, &selection, 1);
        if (!X11ErrorTrap.End(display, trap))
        {
            reason = "another program takes the window's button events";
            return null;
        }
        reason = "";
        return new X11Mouse(display, opcode);
    }

    /// <summary>Hands each press and release of the primary button since the last call to the queue, at its window point, and follows the pointer.</summary>
    public void Poll(InputEventQueue queue)
    {
        X11Native.XEvent e;
        while (X11Native.XPending(_Display) > 0)
        {
            X11Native.XNextEvent(_Display, &e);
            if (e.Type != X11Native.GenericEvent)
                continue;
            var cookie = (X11Native.XGenericEventCookie*)&e;
            if (cookie->Extension != _Opcode || X11Native.XGetEventData(_Display, cookie) == 0)
                continue;
            var pointer = (X11Native.XIDeviceEvent*)cookie->Data;
            _Position = ((float)pointer->EventX, (float)pointer->EventY);
            var down = cookie->EventType == X11Native.XIButtonPress;
            var button = cookie->EventType == X11Native.XIMotion ? 0 : pointer->Detail;
            switch (button)
            {
                case PrimaryButton:
                    queue.EnqueuePointerButton((float)pointer->EventX, (float)pointer->EventY, down);
                    break;
                case WheelUp when down:
                    _Wheel += 1f;
                    break;
                case WheelDown when down:
                    _Wheel -= 1f;
                    break;
            }
            X11Native.XFreeEventData(_Display, cookie);
        }
    }

    public (float X, float Y)? Position => _Position;

    /// <summary>The wheel's notches since the last call (positive: away from the user).</summary>
    public float TakeWheel()
    {
        var wheel = _Wheel;
        _Wheel = 0f;
        return wheel;
    }

    public void Dispose() => X11Native.XCloseDisplay(_Display);
}
