namespace Engine.Windowing.X11;

/// <summary>Finding windows in the display's window tree. Other programs' windows may close while we look, so errors are trapped.</summary>
internal static class X11Windows
{
    private const nint XaCardinal = 6;

    /// <summary>The deepest window that carries this process's id (the window library marks its window so); 0 when none does.</summary>
    public static nint FindByProcess(nint display, nint root, int processId)
    {
        var pidAtom = X11Native.XInternAtom(display, "_NET_WM_PID", 0);
        var trap = X11ErrorTrap.Begin(display);
        nint found = 0;
        var pending = new Queue<(nint Window, int Depth)>();
        pending.Enqueue((root, 0));
        while (pending.TryDequeue(out var next) && found == 0)
        {
            if (next.Window != root && ProcessOf(display, next.Window, pidAtom) == processId)
                found = next.Window;
            if (next.Depth < 4)
                foreach (var child in Children(display, next.Window))
                    pending.Enqueue((child, next.Depth + 1));
        }
        X11ErrorTrap.End(display, trap);
        return found;
    }

    private static List<nint> Children(nint display, nint window)
    {
        var list = new List<nint>();
        if (X11Native.XQueryTree(display, window, out _, out _, out var children, out var count) == 0 || children == 0)
            return list;
        unsafe
        {
            var items = (nint*)children;
            for (var i = 0; i < count; i++)
                list.Add(items[i]);
        }
        X11Native.XFree(children);
        return list;
    }

    private static long ProcessOf(nint display, nint window, nint pidAtom)
    {
        if (X11Native.XGetWindowProperty(display, window, pidAtom, 0, 1, 0, XaCardinal,
                out _, out var format, out var items, out _, out var data) != 0 || data == 0)
            return -1;
        long pid = -1;
        unsafe
        {
            // Format-32 properties come back as C longs.
            if (format == 32 && items == 1)
                pid = *(long*)data;
        }
        X11Native.XFree(data);
        return pid;
    }
}
