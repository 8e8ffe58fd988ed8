using System.Numerics;
using Raylib_cs;

namespace Pawsome.Desktop.Art.Rendering;

/// <summary>
/// Opens a 1280×720 window, shows the art kit (animals animating in a row, people and
/// props on a lawn under a sky gradient), saves a screenshot and closes. Used to look at
/// the art and to measure its frame rate. Call from the main thread with no other raylib
/// window open.
/// </summary>
public static class ArtPreview
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>
    /// Draws <paramref name="frames"/> frames (at most 60 a second unless
    /// <paramref name="uncapped"/>), writes the last one to <paramref name="pngPath"/> and
    /// reports the frame rate; <paramref name="antialias"/> asks for 4× multisampling, which
    /// costs about half the frame rate under software GL. Throws <see cref="InvalidOperationException"/> when no display can be opened.
    /// </summary>
    public static ArtPreviewReport Run(string pngPath, ArtShot shot = ArtShot.Showcase, int frames = 240, bool uncapped = false, bool antialias = false)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(pngPath);
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        var fullPath = Path.GetFullPath(pngPath);
        if (!fullPath.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            throw new ArgumentException("The screenshot path must end in .png.", nameof(pngPath));
        }
        if (!NativeMethods.HasDisplay())
        {
            throw new InvalidOperationException("No display to open a window on (is DISPLAY set? try xvfb-run).");
        }
        var folder = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var scene = shot == ArtShot.Animals ? PreviewScenes.Animals() : PreviewScenes.Showcase();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (antialias)
        {
            Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        }
        Raylib.InitWindow(Width, Height, "Pawsome art preview");
        Raylib.SetTargetFPS(uncapped ? 0 : 60);
        var drawer = new ModelDrawer(scene.Lighting);
        try
        {
            return Loop(scene, drawer, fullPath, frames);
        }
        finally
        {
            drawer.Unload();
            Raylib.CloseWindow();
        }
    }

    private static ArtPreviewReport Loop(PreviewScene scene, ModelDrawer drawer, string path, int frames)
    {
        var fpsTotal = 0f;
        var fpsSamples = 0;
        var triangles = 0;
        var sky = scene.Lighting;
        var top = ToColor(sky.SkyTop);
        var horizon = ToColor(sky.FogColor);
        for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            // The preview runs on a fixed clock so the screenshot shows the same moment every time.
            var time = frame / 60f;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(horizon);
            Raylib.DrawRectangleGradientV(0, 0, Width, Height, top, horizon);
            Raylib.BeginMode3D(scene.Camera);
            drawer.BeginFrame(scene.Camera.Position);
            triangles = 0;
            foreach (var mesh in scene.Statics)
            {
                drawer.DrawMesh(mesh, Matrix4x4.Identity);
                triangles += mesh.TriangleCount;
            }
            Rlgl.DisableDepthMask();
            foreach (var actor in scene.Actors)
            {
                var size = actor.Model.HalfWidth * 3.2f * actor.Scale;
                var shadow = Matrix4x4.CreateScale(MathF.Max(0.15f, size)) * Matrix4x4.CreateTranslation(actor.Position + new Vector3(0, 0.012f, 0));
                drawer.DrawMesh(scene.Shadow, shadow);
            }
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
            foreach (var actor in scene.Actors)
            {
                var t = time + actor.TimeOffset;
                if (actor.Replay > 0)
                {
                    t %= actor.Replay;
                }
                PoseAnimator.Evaluate(actor.Model, actor.State, t, actor.Speed, actor.Pose);
                drawer.Draw(actor.Model, actor.Pose, actor.World);
                triangles += actor.Model.TriangleCount;
            }
            Raylib.EndMode3D();
            if (frame >= 60)
            {
                fpsTotal += Raylib.GetFPS();
                fpsSamples++;
            }
            if (frame == frames - 1)
            {
                Rlgl.DrawRenderBatchActive();
                var image = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(image, path);
                Raylib.UnloadImage(image);
            }
            Raylib.EndDrawing();
        }
        var average = fpsSamples > 0 ? fpsTotal / fpsSamples : Raylib.GetFPS();
        return new ArtPreviewReport(frames, average, drawer.DrawCalls, triangles);
    }

    private static Color ToColor(Vector3 c) =>
        new((byte)Math.Clamp(c.X * 255, 0, 255), (byte)Math.Clamp(c.Y * 255, 0, 255), (byte)Math.Clamp(c.Z * 255, 0, 255), (byte)255);
}
