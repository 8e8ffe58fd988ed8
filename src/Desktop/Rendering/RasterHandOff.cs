namespace Pawsome.Desktop.Rendering;

/// <summary>
/// Hands what the frame has drawn so far to the GL to start on. Software GL (llvmpipe) shades vertices on the thread
/// that draws and keeps the triangles until the frame is presented, and only then do its rasteriser threads fill
/// pixels, while the main thread waits: the two halves of a frame run one after the other. Handed over in pieces,
/// the rasterisers fill the sky and the first things drawn while the main thread is still sending the rest, which
/// measured 2 to 4 ms off a busy level's frame. A hardware GL takes it as a hint. Goes through <see cref="SystemGl"/>;
/// where that cannot be reached it does nothing.
/// </summary>
internal static class RasterHandOff
{
    /// <summary>Sends everything drawn so far to be rasterised, without waiting for it.</summary>
    public static void Now()
    {
        if (SystemGl.Reachable)
            SystemGl.glFlush();
    }
}
