using System.Runtime.InteropServices;
using Pawsome.Platform.Input;
using static Pawsome.Desktop.Xlib;

namespace Pawsome.Desktop.Input;

/// <summary>
/// Mouse button presses and releases read from the X server itself, on a connection of our own. raylib keeps only
/// the button state it finds once a frame, so a click shorter than a frame never shows there; the X input
/// extension's raw button events (selected on the root window, which any number of clients may do) come one by
/// one. Raw events name no window: they are every press on the display, so the caller decides which belong to the
/// game. Answers null from <see cref="TryOpen"/> where there is no X display or no input extension 2.
/// </summary>
internal sealed unsafe partial class X11RawButtons : IMouseButtonEvents
{
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int XIAllMasterDevices = 1;
    private const int XIRawButtonPress = 15;
    private const int XIRawButtonRelease = 16;

    private readonly IntPtr display;
    private readonly int inputOpcode;
    private bool disposed;

    private X11RawButtons(IntPtr display, int inputOpcode)
    {
        this.display = display;
        this.inputOpcode = inputOpcode;
    }

    public static X11RawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return null;
            // From 2.1 on raw events also come while another client holds a grab, and a press in the game's window
            // grabs the pointer for raylib's connection: with 2.0 the releases would be lost and buttons stick.
            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0
                || XIQueryVersion(display, ref major, ref minor) != 0
                || major < 2 || (major == 2 && minor < 1))
            {
                _ = XCloseDisplay(display);
                return null;
            }
            uint bits = (1u << XIRawButtonPress) | (1u << XIRawButtonRelease);
            var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = sizeof(uint), Mask = (byte*)&bits };
            _ = XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1);
            _ = XFlush(display);
            return new X11RawButtons(display, opcode);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public bool TryTake(out MouseButtonChange change)
    {
        change = default;
        if (disposed)
            return false;
        XEvent xEvent;
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, &xEvent);
            var cookie = (XGenericEventCookie*)&xEvent;
            if (cookie->Header.Type != GenericEvent || cookie->Header.Extension != inputOpcode || XGetEventData(display, cookie) == 0)
                continue;
            var raw = (XIRawEvent*)cookie->Data;
            bool known = TryMap(raw->Detail, out var button);
            bool down = cookie->Header.EvType == XIRawButtonPress;
            bool isButton = down || cookie->Header.EvType == XIRawButtonRelease;
            XFreeEventData(display, cookie);
            if (known && isButton)
            {
                change = new MouseButtonChange(button, down);
                return true;
            }
        }
        return false;
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        _ = XCloseDisplay(display);
    }

    /// <summary>X numbers the buttons left 1, middle 2, right 3; 4 to 7 are the wheel, which is no button here.</summary>
    private static bool TryMap(int detail, out PointerButton button)
    {
        button = detail switch
        {
            1 => PointerButton.Primary,
            2 => PointerButton.Middle,
            3 => PointerButton.Secondary,
            _ => (PointerButton)(-1),
        };
        return detail is >= 1 and <= 3;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    /// <summary>Xlib's event union: 24 longs.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 24 * 8)]
    private struct XEvent
    {
        public int Type;
    }

    /// <summary>How every extension event starts, the raw events' own data included.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventHeader
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public XGenericEventHeader Header;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public XGenericEventHeader Header;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask masks, int count);
}
