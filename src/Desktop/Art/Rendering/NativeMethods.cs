using System.Runtime.InteropServices;

namespace Pawsome.Desktop.Art.Rendering;

/// <summary>
/// Asks X11 whether a display is there before raylib opens a window: without one, window
/// creation crashes the process instead of failing.
/// </summary>
internal static partial class NativeMethods
{
    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>True when a window can be opened: always on other systems, on Linux when an X display answers.</summary>
    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return false;
            }
            _ = XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }
}
