using System.Numerics;
using Raylib_cs;

namespace Pawsome.Desktop.Rendering;

/// <summary>
/// The sky's gradient, from its top colour at the top of the picture to the horizon's at the bottom, drawn after the
/// solid world and behind it: a quad over the whole view at the far end of the depth range, so the depth test leaves
/// every pixel the world already covered untouched. Drawn first, over the whole picture, it cost a fill of every
/// pixel that the world then painted over again (indoors, all of them). Blending is off: the sky is opaque. Main
/// thread, between BeginMode3D and EndMode3D, before anything see-through is drawn.
/// </summary>
public static class SkyBackdrop
{
    // Just inside the far clip plane: in front of the cleared depth, behind anything the camera can draw.
    private const float FarDepth = 0.999999f;

    public static void Draw(Color top, Color horizon)
    {
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        // Straight into clip space: the corners of the view, whatever the camera.
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableColorBlend();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(horizon.R, horizon.G, horizon.B, 255);
        Rlgl.Vertex3f(-1f, -1f, FarDepth);
        Rlgl.Vertex3f(1f, -1f, FarDepth);
        Rlgl.Color4ub(top.R, top.G, top.B, 255);
        Rlgl.Vertex3f(1f, 1f, FarDepth);
        Rlgl.Vertex3f(-1f, 1f, FarDepth);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }
}
