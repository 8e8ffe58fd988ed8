namespace Pawsome.Desktop.Art.Rendering;

/// <summary>What an art preview run measured.</summary>
/// <param name="Frames">Frames drawn.</param>
/// <param name="AverageFps">raylib's frame rate averaged over the frames after the first second.</param>
/// <param name="DrawCallsPerFrame">Mesh draw calls in the last frame.</param>
/// <param name="TrianglesPerFrame">Triangles drawn in the last frame.</param>
public sealed record ArtPreviewReport(int Frames, float AverageFps, int DrawCallsPerFrame, int TrianglesPerFrame);
