using System.Numerics;
using Pawsome.Desktop.Art.Rendering;
using Raylib_cs;

namespace Pawsome.Desktop.Rendering;

/// <summary>
/// Fills a <see cref="DrawList"/> while the world draws one frame: the world renderer reports its sky, the model
/// drawer its camera and each draw. Meant for a single frame (it allocates as the list grows). Main thread only.
/// </summary>
public sealed class DrawListRecorder
{
    public DrawList List { get; } = new();

    public void Sky(Color top, Color horizon)
    {
        List.SkyTop = top;
        List.SkyHorizon = horizon;
    }

    /// <summary>Called inside 3D mode, so raylib's current matrices are the camera's.</summary>
    public void BeginFrame(Vector3 viewPosition, SceneLighting lighting)
    {
        List.HasCamera = true;
        List.Projection = Rlgl.GetMatrixProjection();
        List.ModelView = Rlgl.GetMatrixModelview();
        List.ViewPosition = viewPosition;
        List.Lighting = lighting;
        List.Draws.Clear();
    }

    /// <summary>The sun's depth pass starts, into <paramref name="map"/> as the sun sees it from <paramref name="view"/>.</summary>
    public void DepthPass(ShadowMap map, in ShadowView view)
    {
        List.DepthMap = map;
        List.DepthView = view;
        List.DepthDraws.Clear();
    }

    public void AddDepth(Mesh mesh, Matrix4x4 transform) =>
        List.DepthDraws.Add(new DrawCommand(mesh, transform, 255, true));

    public void AddDepthInstanced(Mesh mesh, ReadOnlySpan<Matrix4x4> transforms) =>
        List.DepthDraws.Add(new DrawCommand(mesh, Matrix4x4.Identity, 255, true, transforms.ToArray()));

    /// <summary>The shadows the view is shaded with from now on (null: none).</summary>
    public void Shadows(Texture2D? map, Matrix4x4 lightViewProjection, float texelSize) =>
        List.Shadows = map is { } texture ? (texture, lightViewProjection, texelSize) : null;

    public void Add(Mesh mesh, Matrix4x4 transform, byte alpha, bool depthWrites) =>
        List.Draws.Add(new DrawCommand(mesh, transform, alpha, depthWrites));

    /// <summary>An instanced call: solid copies of one mesh.</summary>
    public void AddInstanced(Mesh mesh, ReadOnlySpan<Matrix4x4> transforms, bool depthWrites) =>
        List.Draws.Add(new DrawCommand(mesh, Matrix4x4.Identity, 255, depthWrites, transforms.ToArray()));
}
