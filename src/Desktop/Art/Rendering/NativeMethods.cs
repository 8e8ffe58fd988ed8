using static Pawsome.Desktop.Xlib;

namespace Pawsome.Desktop.Art.Rendering;

/// <summary>
/// Asks X11 whether a window with OpenGL can be made before raylib tries: without a display, or on a display whose
/// server has no GLX (an eight-bit screen, or a server started without it), raylib's window call crashes the
/// process inside itself instead of failing, so there is nothing to check afterwards.
/// </summary>
internal static class NativeMethods
{
    /// <summary>True when a window can be opened: always on other systems, on Linux when an X display with GLX answers.</summary>
    public static bool HasDisplay() => WindowProblem() is null;

    /// <summary>Why no window can be opened, as the end of a sentence; null when one can (always on other systems).</summary>
    public static string? WindowProblem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return "no display was found (set DISPLAY, or run with --headless).";
            }
            bool hasGlx = XQueryExtension(display, "GLX", out _, out _, out _) != 0;
            _ = XCloseDisplay(display);
            return hasGlx
                ? null
                : $"the display {Environment.GetEnvironmentVariable("DISPLAY")} has no OpenGL (its X server lacks the GLX extension; run with --headless).";
        }
        catch (DllNotFoundException)
        {
            return "the X11 library (libX11.so.6) is not installed.";
        }
    }
}
