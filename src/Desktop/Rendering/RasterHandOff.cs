using System.Runtime.InteropServices;

namespace Pawsome.Desktop.Rendering;

/// <summary>
/// Hands what the frame has drawn so far to the GL to start on. Software GL (llvmpipe) shades vertices on the thread
/// that draws and keeps the triangles until the frame is presented, and only then do its rasteriser threads fill
/// pixels, while the main thread waits: the two halves of a frame run one after the other. Handed over in pieces,
/// the rasterisers fill the sky and the first things drawn while the main thread is still sending the rest, which
/// measured 2 to 4 ms off a busy level's frame. A hardware GL takes it as a hint. Calls the system's GL library
/// directly, on the context raylib made current; where it cannot be reached that way it does nothing.
/// </summary>
internal static partial class RasterHandOff
{
    private const string Library = "libGL.so.1";
    private static bool unavailable;

    /// <summary>Sends everything drawn so far to be rasterised, without waiting for it.</summary>
    public static void Now()
    {
        if (unavailable)
            return;
        try
        {
            glFlush();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport(Library)]
    private static partial void glFlush();
}
