using System.Diagnostics;
using Pawsome.Desktop.Art.Rendering;
using Pawsome.Desktop.Rendering;
using Raylib_cs;

namespace Pawsome.Desktop.Hosting;

/// <summary>
/// The yardstick for the game's frame: one recorded frame of the world (<see cref="DrawList"/>) drawn again and again
/// through raylib alone — the same meshes with the same shader and light, the same draw calls in the same order (the
/// sun's depth pass first, when the frame had one), the same anti-aliasing and render scale — with no engine, interface or game code in the loop. What the game's frame
/// costs above this is the game's own. Main thread only, with the window open and the recorded meshes still loaded.
/// </summary>
internal static class DrawBaseline
{
    public static unsafe void Replay(DrawList list, int frames, WorldTarget target, float scale, bool smooth, FrameReport? report)
    {
        var shader = LitShader.Load();
        shader.SetLighting(list.Lighting);
        shader.SetViewPosition(list.ViewPosition);
        var material = Raylib.LoadMaterialDefault();
        // Shaded as the game shaded that frame: with the sun's shadows, from its depth pass drawn again every frame.
        if (list.Shadows is { } shadows)
        {
            shader.SetShadows(shadows.LightViewProjection, shadows.TexelSize);
            material.Maps[(int)MaterialMapIndex.Specular].Texture = shadows.Map;
        }
        material.Shader = shader.Solid;
        int triangles = list.Triangles;
        try
        {
            for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
            {
                long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                int width = Raylib.GetRenderWidth();
                int height = Raylib.GetRenderHeight();
                Raylib.BeginDrawing();
                target.Begin(width, height, scale, smooth);
                Raylib.ClearBackground(list.SkyHorizon);
                Raylib.DrawRectangleGradientV(0, 0, target.Width, target.Height, list.SkyTop, list.SkyHorizon);
                if (list.DepthMap is { } depthMap)
                    DrawSunDepth(list, depthMap, material, target);
                if (list.HasCamera)
                    DrawWorld(list, material, shader);
                target.End(width, height);
                Rlgl.DrawRenderBatchActive();
                long worldDone = Stopwatch.GetTimestamp();
                Raylib.EndDrawing();
                long end = Stopwatch.GetTimestamp();
                var parts = new FrameParts(
                    Stopwatch.GetElapsedTime(start, worldDone).TotalMilliseconds, 0,
                    Stopwatch.GetElapsedTime(worldDone, end).TotalMilliseconds,
                    list.DrawCalls, triangles, target.Active ? (float)target.Width / Math.Max(1, width) : 1f);
                report?.AddDrawOnly(Stopwatch.GetElapsedTime(start, end).TotalMilliseconds, parts, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
            }
        }
        finally
        {
            // The material only borrows the shader (freeing both through raylib would free the shader twice).
            Raylib.MemFree(material.Maps);
            shader.Unload();
        }
    }

    // The material is the caller's copy: its shader is changed here for the depth draws only.
    private static unsafe void DrawSunDepth(DrawList list, ShadowMap map, Material material, WorldTarget target)
    {
        map.Begin(list.DepthView, target.Width, target.Height);
        foreach (var draw in list.DepthDraws)
        {
            if (draw.Instances is { } instances)
            {
                material.Shader = map.InstancedDepthShader;
                fixed (System.Numerics.Matrix4x4* transforms = instances)
                    Raylib.DrawMeshInstanced(draw.Mesh, material, transforms, instances.Length);
            }
            else
            {
                material.Shader = map.DepthShader;
                Raylib.DrawMesh(draw.Mesh, material, draw.Transform);
            }
        }
        map.End();
    }

    private static unsafe void DrawWorld(DrawList list, Material material, LitShader shader)
    {
        // Any camera opens 3D mode; the recorded matrices then stand in for it, clip planes included.
        Raylib.BeginMode3D(new Camera3D { Position = list.ViewPosition, Target = list.ViewPosition + System.Numerics.Vector3.UnitZ, Up = System.Numerics.Vector3.UnitY, FovY = 60f, Projection = CameraProjection.Perspective });
        Rlgl.SetMatrixProjection(list.Projection);
        Rlgl.SetMatrixModelView(list.ModelView);
        byte alpha = 255;
        bool depthWrites = true;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        material.Shader = shader.Solid;
        foreach (var draw in list.Draws)
        {
            if (draw.Alpha != alpha)
            {
                alpha = draw.Alpha;
                material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color((byte)255, (byte)255, (byte)255, alpha);
                material.Shader = shader.For(alpha);
            }
            if (draw.DepthWrites != depthWrites)
            {
                depthWrites = draw.DepthWrites;
                if (depthWrites)
                    Rlgl.EnableDepthMask();
                else
                    Rlgl.DisableDepthMask();
            }
            if (draw.Instances is { } instances)
            {
                var drawnAlone = material.Shader;
                material.Shader = shader.Instanced;
                fixed (System.Numerics.Matrix4x4* transforms = instances)
                    Raylib.DrawMeshInstanced(draw.Mesh, material, transforms, instances.Length);
                material.Shader = drawnAlone;
            }
            else
            {
                Raylib.DrawMesh(draw.Mesh, material, draw.Transform);
            }
        }
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }
}
