using System.Runtime.InteropServices;

namespace Pawsome.Desktop;

/// <summary>The few calls of X11's client library that the host makes on connections of its own (Linux only).</summary>
internal static unsafe partial class Xlib
{
    private const string Library = "libX11.so.6";

    [LibraryImport(Library)]
    public static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Library)]
    public static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(Library)]
    public static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport(Library)]
    public static partial int XFlush(IntPtr display);

    [LibraryImport(Library)]
    public static partial int XPending(IntPtr display);

    /// <param name="xEvent">Room for Xlib's event union (24 longs).</param>
    [LibraryImport(Library)]
    public static partial int XNextEvent(IntPtr display, void* xEvent);

    [LibraryImport(Library)]
    public static partial int XGetEventData(IntPtr display, void* cookie);

    [LibraryImport(Library)]
    public static partial void XFreeEventData(IntPtr display, void* cookie);
}
