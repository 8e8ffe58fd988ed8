namespace Pawsome.Desktop.Rendering;

/// <summary>
/// What the world drawing cost in the last frame, for the frame report: the calls and triangles of the view itself
/// and of the sun's depth pass (zero without shadows), and how many scenery chunks were drawn out of those built.
/// </summary>
public readonly record struct RenderStats(
    int DrawCalls,
    int Triangles,
    int ShadowDrawCalls,
    int ShadowTriangles,
    int ChunksDrawn,
    int Chunks);
