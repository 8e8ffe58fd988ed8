namespace Pawsome.Desktop.Hosting;

/// <summary>
/// Where one windowed frame's drawing went: the main thread's time on the 3D world (with the copy of its picture onto
/// the window and the anti-aliasing pass), on the interface, and in presenting the frame (raylib's EndDrawing: the
/// last flush and the swap, where the main thread waits for the software rasteriser's threads to finish the
/// picture); what the world sent to the GPU; and the share of the window's resolution it was drawn at.
/// </summary>
public readonly record struct FrameParts(double WorldMs, double UiMs, double PresentMs, int DrawCalls, int Triangles, float RenderScale);
