using System.Numerics;
using Pawsome.Desktop.Art.Rendering;
using Raylib_cs;

namespace Pawsome.Desktop.Rendering;

/// <summary>
/// One draw call with the lit shader: the GPU mesh, its raylib (column-major) transform, the fade it was drawn with;
/// or, for an instanced call, every copy's transform in <see cref="Instances"/>.
/// </summary>
public readonly record struct DrawCommand(Mesh Mesh, Matrix4x4 Transform, byte Alpha, bool DepthWrites, Matrix4x4[]? Instances = null)
{
    public int Triangles => Mesh.TriangleCount * (Instances?.Length ?? 1);
}

/// <summary>
/// Everything one frame of the 3D world sent to the GPU, written down so it can be drawn again through raylib alone:
/// the sky's two colours, the camera's matrices, the light and every draw call in order.
/// </summary>
public sealed class DrawList
{
    public List<DrawCommand> Draws { get; } = new();

    public Color SkyTop { get; set; }

    public Color SkyHorizon { get; set; }

    /// <summary>
    /// The sun's shadow map the view was shaded with (its texture, still holding that frame's depths, the light's
    /// view-projection and a texel's size), or null when the frame had none.
    /// </summary>
    public (Texture2D Map, Matrix4x4 LightViewProjection, float TexelSize)? Shadows { get; set; }

    /// <summary>Whether the frame had a camera (a frame without one draws only the sky).</summary>
    public bool HasCamera { get; set; }

    public Matrix4x4 Projection { get; set; }

    public Matrix4x4 ModelView { get; set; }

    public Vector3 ViewPosition { get; set; }

    /// <summary>
    /// The sun's depth pass the frame drew before the view: the map it drew into (null when it drew none), the sun's
    /// view and its draw calls, plain or instanced, in order.
    /// </summary>
    public ShadowMap? DepthMap { get; set; }

    public ShadowView DepthView { get; set; }

    public List<DrawCommand> DepthDraws { get; } = new();

    /// <summary>The frame's draw calls, the depth pass's included.</summary>
    public int DrawCalls => Draws.Count + DepthDraws.Count;

    public SceneLighting Lighting { get; set; } = SceneLighting.Day;

    public int Triangles
    {
        get
        {
            int sum = 0;
            foreach (var draw in Draws)
                sum += draw.Triangles;
            foreach (var draw in DepthDraws)
                sum += draw.Triangles;
            return sum;
        }
    }
}
