using System.Numerics;
using Pawsome.Desktop.Art;
using Pawsome.Desktop.Art.Rendering;
using Pawsome.Platform;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Rendering;
using Raylib_cs;
using PlatformCamera = Pawsome.Platform.Rendering.Camera;

namespace Pawsome.Desktop.Rendering;

/// <summary>
/// Draws the 3D world of the loaded scene from its main camera: a sky gradient, then every drawn renderer (the art
/// kit's procedural models posed by their object's animator, or coloured primitives), soft blob shadows under
/// characters and props, and the particles. A renderer's fade (the follow camera fades what stands in its way) is
/// drawn dithered. Create after the window opens; main thread only; no allocation in a
/// steady frame (poses and meshes are cached per renderer and per shape).
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    private readonly Dictionary<MeshRenderer, Pose> poses = new();
    private readonly Dictionary<(PrimitiveMesh, ColorRgba), MeshData> primitives = new();
    private readonly List<MeshRenderer> forgotten = new();
    private readonly MeshData shadowDisc = ShadowMeshes.Disc();
    private readonly StillScenery still = new();
    private string sceneName = string.Empty;
    private ModelDrawer? drawer;
    private SceneLighting lighting = SceneLighting.Day;
    private Light? litBy;
    private int frameCounter;

    /// <summary>Draw calls of the last frame, for the frame report.</summary>
    public int DrawCalls => drawer?.DrawCalls ?? 0;

    /// <summary>Triangles of the last frame, for the frame report.</summary>
    public int Triangles => drawer?.Triangles ?? 0;

    /// <summary>When set, the next frames are written down as they are drawn (the drawing baseline replays one).</summary>
    public DrawListRecorder? Recorder { get; set; }

    /// <summary>Draws the world into the current frame buffer; the caller is between BeginDrawing and EndDrawing.</summary>
    public void Draw(Engine engine, int width, int height)
    {
        var queries = RenderQueries.For(engine);
        var camera = queries.MainCamera;
        UpdateLighting(queries.Sun);
        var top = ToColor(camera?.skyTopColor ?? ToRgba(lighting.SkyTop));
        var horizon = ToColor(camera?.skyHorizonColor ?? ToRgba(lighting.FogColor));
        Raylib.ClearBackground(horizon);
        Raylib.DrawRectangleGradientV(0, 0, width, height, top, horizon);
        Recorder?.Sky(top, horizon);
        if (camera is null)
            return;

        drawer ??= new ModelDrawer(lighting);
        drawer.Recorder = Recorder;
        if (engine.Scenes.ActiveSceneName != sceneName)
        {
            sceneName = engine.Scenes.ActiveSceneName;
            still.Clear(drawer.Meshes);
        }
        var view = ToCamera3D(camera);
        float drawDistance = DrawDistance(engine.Quality.Level, camera.farClip);
        Rlgl.SetClipPlanes(Math.Max(0.05f, camera.nearClip), drawDistance);
        Raylib.BeginMode3D(view);
        drawer.BeginFrame(view.Position);
        foreach (var renderer in queries.Visible)
        {
            var model = renderer.HasModel && ArtCatalog.Contains(renderer.model) ? ArtCatalog.Get(renderer.model) : null;
            if (model is not null && still.Covers(renderer, model))
                continue;
            if (Vector3.DistanceSquared(renderer.Transform.Position, view.Position) > drawDistance * drawDistance)
                continue;
            DrawRenderer(renderer, model, engine.Time.Time);
        }
        still.Draw(drawer);
        still.EndFrame(drawer.Meshes);
        if (engine.Quality.Level > 0)
            DrawShadows(queries, view.Position, drawDistance);
        DrawParticles(queries);
        Raylib.EndMode3D();
        ForgetGoneRenderers();
    }

    /// <summary>Renderers drawn as part of the still-scenery batch.</summary>
    public int BatchedRenderers => still.BatchedCount;

    public void Dispose()
    {
        drawer?.Unload();
        drawer = null;
    }

    /// <summary>The far clip by quality: low quality draws less of the distance, which the fog hides.</summary>
    public static float DrawDistance(int quality, float cameraFar) => Math.Min(cameraFar, quality switch
    {
        0 => 60f,
        1 => 120f,
        _ => 250f,
    });

    private void DrawRenderer(MeshRenderer renderer, ProceduralModel? model, float time)
    {
        float fade = renderer.Fade;
        if (fade <= 0f)
            return;
        var world = renderer.MeshToWorld;
        if (model is not null)
        {
            var pose = PoseFor(renderer, model);
            var animator = renderer.GetComponent<Animator>();
            if (animator is not null)
                PoseAnimator.Evaluate(model, animator.CurrentState, animator.StateTime, animator.Speed, pose);
            else
                PoseAnimator.Evaluate(model, Animator.IdleState, time + (renderer.GetHashCode() & 15) * 0.37f, 1f, pose);
            drawer!.Draw(model, pose, world, fade);
            return;
        }
        drawer!.DrawMesh(PrimitiveFor(renderer.mesh, renderer.color), world, fade);
    }

    private void DrawShadows(RenderQueries queries, Vector3 eye, float distance)
    {
        drawer!.DepthWrites = false;
        foreach (var renderer in queries.Visible)
        {
            if (!renderer.castShadows || !renderer.HasModel)
                continue;
            var position = renderer.Transform.Position;
            if (Vector3.DistanceSquared(position, eye) > distance * distance * 0.25f)
                continue;
            var bounds = renderer.WorldBounds;
            float radius = Math.Clamp(MathF.Max(bounds.Size.X, bounds.Size.Z) * 0.55f, 0.15f, 2.5f);
            var at = Matrix4x4.CreateScale(radius, 1f, radius) * Matrix4x4.CreateTranslation(position.X, position.Y + 0.02f, position.Z);
            drawer.DrawMesh(shadowDisc, at);
        }
        drawer.DepthWrites = true;
    }

    private static void DrawParticles(RenderQueries queries)
    {
        // By index: a foreach through the list's interface boxes its enumerator once the level has any particle system.
        var systems = queries.ParticleSystems;
        for (int i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (!system.HasLiveParticles)
                continue;
            foreach (ref readonly var particle in system.LiveParticles)
            {
                var color = ToColor(particle.Color);
                Raylib.DrawCubeV(particle.Position, new Vector3(particle.Size), color);
            }
        }
    }

    private Pose PoseFor(MeshRenderer renderer, ProceduralModel model)
    {
        if (!poses.TryGetValue(renderer, out var pose) || pose.Parts.Length < model.Parts.Count)
        {
            pose = new Pose(model.Parts.Count);
            poses[renderer] = pose;
        }
        return pose;
    }

    private MeshData PrimitiveFor(PrimitiveMesh shape, ColorRgba color)
    {
        if (!primitives.TryGetValue((shape, color), out var mesh))
        {
            mesh = PrimitiveMeshes.Build(shape, new ArtColor(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A)));
            primitives[(shape, color)] = mesh;
        }
        return mesh;
    }

    private void ForgetGoneRenderers()
    {
        // Every few seconds, drop the poses of renderers that left the scene, so a long session does not grow.
        if (++frameCounter % 600 != 0)
            return;
        foreach (var (renderer, _) in poses) // not poses.Keys, whose collection is made on its first use
        {
            if (!renderer.IsAlive)
                forgotten.Add(renderer);
        }
        foreach (var renderer in forgotten)
            poses.Remove(renderer);
        forgotten.Clear();
    }

    private void UpdateLighting(Light? sun)
    {
        if (ReferenceEquals(sun, litBy))
            return;
        litBy = sun;
        lighting = sun is null ? SceneLighting.Day : SceneLighting.Day with
        {
            SunDirection = Vector3.Normalize(sun.Transform.Forward),
            SunColor = new Vector3(sun.color.R, sun.color.G, sun.color.B) * 0.78f * sun.intensity,
            SkyAmbient = new Vector3(sun.ambientSkyColor.R, sun.ambientSkyColor.G, sun.ambientSkyColor.B),
            GroundAmbient = new Vector3(sun.ambientGroundColor.R, sun.ambientGroundColor.G, sun.ambientGroundColor.B),
        };
        drawer?.SetLighting(lighting);
    }

    private static Camera3D ToCamera3D(PlatformCamera camera)
    {
        var transform = camera.Transform;
        var position = transform.Position;
        return new Camera3D
        {
            Position = position,
            Target = position + transform.Forward,
            Up = transform.Up,
            FovY = camera.fieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }

    private static ColorRgba ToRgba(Vector3 c) => new(c.X, c.Y, c.Z);

    private static Color ToColor(ColorRgba c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
