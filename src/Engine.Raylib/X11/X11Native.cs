/*
 * Binds the X client and input extension libraries and mirrors the C structures they exchange.
 * X11Mouse selects events with XIEventMask, then reads each XEvent as an XGenericEventCookie whose
 * Data points to an XIDeviceEvent. X11Windows walks the window tree through the query calls, and
 * X11ErrorTrap pairs XSync with XSetErrorHandler. Field order and widths must match the C layout,
 * with native-sized integers standing for pointers, window ids and C longs.
 */
using System.Runtime.InteropServices;

namespace Engine.Windowing.X11;

/// <summary>The few calls of the X client library and its input extension that the host makes beside the window library.</summary>
internal static unsafe partial class X11Native
{
    /// <summary>
    /// Resolved at the first call, so a missing library surfaces there as DllNotFoundException,
    /// which X11Mouse catches.
    /// </summary>
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    public const int GenericEvent = 35;
    public const int XIAllMasterDevices = 1;
    /// <summary>
    /// Each number is both an EventType value and a bit position in the selection mask: 4, 5 and 6
    /// together set 0x70 in its first byte.
    /// </summary>
    public const int XIButtonPress = 4;
    public const int XIButtonRelease = 5;
    public const int XIMotion = 6;

    /// <summary>
    /// A null name takes the display from the DISPLAY environment variable; 0 means it could not be
    /// opened.
    /// </summary>
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    public static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    public static partial int XPending(nint display);

    /// <summary>
    /// Blocks while the queue is empty, so Poll asks XPending first.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XNextEvent(nint display, XEvent* e);

    /// <summary>
    /// Nonzero means Data was filled in and must be released with XFreeEventData.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XGetEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport(X11)]
    public static partial void XFreeEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport(X11)]
    public static partial int XFlush(nint display);

    /// <summary>
    /// Returns 0 on failure; the children array belongs to the caller, who releases it with XFree.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out uint count);

    [LibraryImport(X11)]
    public static partial int XFree(nint data);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    /// <summary>
    /// Returns 0 on success, the reverse of XQueryTree. Offset and length count 32-bit units, yet
    /// format-32 items come back as C longs.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length, int delete,
        nint requestedType, out nint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out nint data);

    /// <summary>
    /// Waits until the server has handled the requests sent so far; a discard of 0 keeps queued
    /// events.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    public static partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    /// <summary>
    /// Takes the version the client wants and overwrites it with the one the server offers; 0 is
    /// success.
    /// </summary>
    [LibraryImport(Xi)]
    public static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    public static partial int XISelectEvents(nint display, nint window, XIEventMask* masks, int count);

    /// <summary>An X event: a union of 24 longs.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    public struct XEvent
    {
        /// <summary>
        /// Shared by the event kinds, so it tells how to read the rest. The full 192 bytes (24 x 8)
        /// must be reserved because XNextEvent writes a whole event.
        /// </summary>
        public int Type;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct XGenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public uint Cookie;
        public nint Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct XIEventMask
    {
        public int DeviceId;
        /// <summary>
        /// Counted in bytes, not bits.
        /// </summary>
        public int MaskLength;
        public byte* Mask;
    }

    /// <summary>An input extension pointer event, up to the point where it happened in the window.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XIDeviceEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        /// <summary>
        /// The button number for a press or release.
        /// </summary>
        public int Detail;
        public nint Root;
        public nint Event;
        public nint Child;
        public double RootX;
        public double RootY;
        /// <summary>
        /// Relative to the window in Event, while RootX and RootY are relative to the root window.
        /// </summary>
        public double EventX;
        public double EventY;
    }
}
