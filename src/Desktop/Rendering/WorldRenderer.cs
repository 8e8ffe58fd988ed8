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
/// kit's procedural models posed by their object's animator, or coloured primitives), the still scenery in culled
/// chunks, shadows, and the particles. At High the sun casts real shadows through a depth map fitted around the
/// animal; at Medium soft blob shadows lie under characters and props; Low has none. Far models drop their small
/// parts. A renderer's fade (the follow camera fades what stands in its way) is drawn dithered. Create after the
/// window opens; main thread only; no allocation in a steady frame (poses and meshes are cached per renderer and
/// per shape).
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    private const int HighQuality = 2;

    private readonly Dictionary<MeshRenderer, Pose> poses = new();
    private readonly PrimitiveMeshSet primitives = new();
    private readonly List<MeshRenderer> forgotten = new();
    private readonly List<Drawn> drawnThisFrame = new();
    private readonly MeshData shadowDisc;
    private readonly StillScenery still;
    private string sceneName = string.Empty;
    private ModelDrawer? drawer;
    private ShadowMap? shadowMap;
    private bool shadowMapTried;
    private SceneLighting lighting = SceneLighting.Day;
    private Light? litBy;
    private int frameCounter;

    public WorldRenderer()
    {
        shadowDisc = ShadowMeshes.Disc();
        still = new StillScenery(shadowDisc);
    }

    /// <summary>Draw calls of the last frame, for the frame report.</summary>
    public int DrawCalls => Stats.DrawCalls + Stats.ShadowDrawCalls;

    /// <summary>What the last frame drew: calls and triangles of the view and of the sun's depth pass, chunks drawn.</summary>
    public RenderStats Stats { get; private set; }

    /// <summary>Triangles of the last frame (the view and the sun's depth pass), for the frame report.</summary>
    public int Triangles => Stats.Triangles + Stats.ShadowTriangles;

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
        {
            Stats = default;
            return;
        }

        if (drawer is null)
        {
            drawer = new ModelDrawer(lighting);
            drawer.Preload(shadowDisc);
        }
        drawer.Recorder = Recorder;
        if (engine.Scenes.ActiveSceneName != sceneName)
        {
            sceneName = engine.Scenes.ActiveSceneName;
            still.Clear(drawer.Meshes);
        }
        var view = ToCamera3D(camera);
        int quality = engine.Quality.Level;
        float drawDistance = DrawDistance(quality, camera.farClip);
        float near = Math.Max(0.05f, camera.nearClip);
        var animal = GatherDrawn(queries, view.Position, drawDistance, engine.Time.Time);

        var frustum = ViewFrustum.ForCamera(view.Position, view.Target, view.Up, view.FovY,
            height > 0 ? (float)width / height : 1f, near, drawDistance);
        int shadowCalls = 0, shadowTriangles = 0;
        bool realShadows = quality >= HighQuality && DrawSunDepth(engine, view, frustum, animal, width, height, out shadowCalls, out shadowTriangles);
        if (!realShadows)
            drawer.SetShadows(null, Matrix4x4.Identity, 0f);

        Rlgl.SetClipPlanes(near, drawDistance);
        Raylib.BeginMode3D(view);
        drawer.BeginFrame(view.Position);
        // The sky (sent when the view began), the moving things and the still scenery each go to the rasterisers as
        // soon as they are sent, so that pixels are filled while the rest of the frame is still being sent. What
        // stands goes before what lies flat under it (DrawOrder).
        RasterHandOff.Now();
        DrawDynamic(frustum, flat: false);
        RasterHandOff.Now();
        int chunksDrawn = still.Draw(drawer, frustum, view.Position, drawDistance);
        DrawDynamic(frustum, flat: true);
        RasterHandOff.Now();
        if (quality > 0 && !realShadows)
            DrawShadowBlobs(frustum, view.Position, drawDistance * 0.5f);
        DrawParticles(queries);
        Raylib.EndMode3D();
        // Last, so a rebuild takes effect from the next frame's visit, which then knows what the new batch covers.
        still.EndFrame(drawer.Meshes);
        Stats = new RenderStats(drawer.DrawCalls, drawer.Triangles, shadowCalls, shadowTriangles, chunksDrawn, still.ChunkCount);
        ForgetGoneRenderers();
    }

    /// <summary>Renderers drawn as part of the still-scenery batch.</summary>
    public int BatchedRenderers => still.BatchedCount;

    public void Dispose()
    {
        shadowMap?.Dispose();
        shadowMap = null;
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

    /// <summary>
    /// Poses and lists what is drawn on its own this frame (not batched, within the draw distance, not faded away),
    /// and finds the animal nearest the eye, which the sun's shadows follow.
    /// </summary>
    private Vector3? GatherDrawn(RenderQueries queries, Vector3 eye, float drawDistance, float time)
    {
        drawnThisFrame.Clear();
        // Room for every renderer up front: the list must not grow in a steady frame when the camera starts to fade
        // batched fences, which are then drawn one by one.
        drawnThisFrame.EnsureCapacity(queries.Renderers.Count);
        Vector3? animal = null;
        float animalDistance = float.MaxValue;
        foreach (var renderer in queries.Visible)
        {
            var model = renderer.HasModel && ArtCatalog.Contains(renderer.model) ? ArtCatalog.Get(renderer.model) : null;
            var coverage = model is null ? Coverage.None : still.Covers(renderer, model);
            if (coverage == Coverage.Whole)
                continue;
            var position = renderer.Transform.Position;
            float distanceSquared = Vector3.DistanceSquared(position, eye);
            if (distanceSquared > drawDistance * drawDistance || renderer.Fade <= 0f)
                continue;
            Pose? pose = null;
            // A batched see-through model drawn on its own while it fades stays at rest, as the batch drew it.
            if (model is not null && coverage != Coverage.ShadowsOnly)
            {
                pose = PoseFor(renderer, model);
                var animator = renderer.GetComponent<Animator>();
                if (animator is not null)
                    PoseAnimator.Evaluate(model, animator.CurrentState, animator.StateTime, animator.Speed, pose);
                else
                    PoseAnimator.Evaluate(model, Animator.IdleState, time + (renderer.GetHashCode() & 15) * 0.37f, 1f, pose);
                if (model.Kind == ModelKind.Animal && animator is not null && distanceSquared < animalDistance)
                {
                    animal = position;
                    animalDistance = distanceSquared;
                }
            }
            // Everything in reach is sent to the GPU now, seen or not: a model first coming into view or into the sun's
            // box must not upload, and allocate, in a steady frame.
            MeshData? primitive = null;
            if (model is not null)
                drawer!.Preload(model);
            else
                drawer!.Preload(primitive = primitives.For(renderer.mesh, renderer.color));
            float fade = model is null ? renderer.Fade * PrimitiveMeshSet.Solidity(renderer.color) : renderer.Fade;
            drawnThisFrame.Add(new Drawn(renderer, model, pose, primitive, MathF.Sqrt(distanceSquared), coverage == Coverage.ShadowsOnly, fade,
                DrawOrder.LiesFlat(renderer.WorldBounds)));
        }
        return animal;
    }

    /// <summary>The renderers drawn on their own that lie <paramref name="flat"/> on the ground, or the ones that stand.</summary>
    private void DrawDynamic(in ViewFrustum frustum, bool flat)
    {
        drawer!.BeginInstancing();
        foreach (var item in drawnThisFrame)
        {
            if (item.LiesFlat == flat && CanBeIn(frustum, item.Renderer))
                DrawItem(item, item.Fade, DetailLevels.For(item.Distance));
        }
        drawer.EndInstancing();
    }

    private static bool CanBeIn(in ViewFrustum volume, MeshRenderer renderer)
    {
        var (min, max) = Reach(renderer);
        return volume.Intersects(min, max);
    }

    /// <summary>Whether the shadow of a renderer, from all it can reach, can fall where the camera sees.</summary>
    private static bool ShadowCanBeSeen(in ViewFrustum view, MeshRenderer renderer, Vector3 sunDirection, float focusY)
    {
        var (reachMin, reachMax) = Reach(renderer);
        var (min, max) = ShadowFit.ShadowSweep(reachMin, reachMax, sunDirection, focusY);
        return view.Intersects(min, max);
    }

    /// <summary>
    /// The box a renderer's drawing can reach: its own box is its nominal size, and posed limbs and tails reach past it.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) Reach(MeshRenderer renderer)
    {
        var bounds = renderer.WorldBounds;
        var reach = bounds.Size * 0.75f + new Vector3(0.5f);
        return (bounds.Center - reach, bounds.Center + reach);
    }

    private void DrawItem(in Drawn item, float fade, DetailLevel detail)
    {
        var world = item.Renderer.MeshToWorld;
        if (item.Model is not null)
            drawer!.Draw(item.Model, item.Pose, world, fade, detail);
        else
            drawer!.DrawMesh(item.Primitive!, world, fade);
    }

    /// <summary>
    /// Fills the sun's depth map around the animal with everything that casts near it where the camera can see the
    /// shadow (<paramref name="seen"/>) and hands it to the lit shader; false when this GL has no depth map to draw into.
    /// </summary>
    private bool DrawSunDepth(Engine engine, Camera3D view, in ViewFrustum seen, Vector3? animal, int width, int height, out int calls, out int triangles)
    {
        calls = triangles = 0;
        if (!shadowMapTried)
        {
            shadowMapTried = true;
            shadowMap = ShadowMap.TryLoad();
            if (shadowMap is null)
                engine.Log.Warning("The GL driver cannot draw into a depth texture: High quality uses blob shadows instead of the sun's shadow map.");
        }
        if (shadowMap is null)
            return false;
        var focus = ShadowFit.Focus(view.Position, view.Target - view.Position, animal);
        var sun = ShadowFit.Around(focus, lighting.SunDirection, shadowMap.Size);
        var box = sun.Frustum;
        shadowMap.Begin(sun, width, height);
        Recorder?.DepthPass(shadowMap, sun);
        drawer!.BeginFrame(view.Position);
        drawer.UseShader(shadowMap.DepthShader, shadowMap.InstancedDepthShader);
        var sunDirection = lighting.SunDirection;
        still.DrawCasters(drawer, box, seen, sunDirection, focus.Y);
        drawer.BeginInstancing();
        foreach (var item in drawnThisFrame)
        {
            if (item.Renderer.castShadows && !item.ShadowsBatched && CanBeIn(box, item.Renderer) && ShadowCanBeSeen(seen, item.Renderer, sunDirection, focus.Y))
                DrawItem(item, 1f, DetailLevels.For(item.Distance));
        }
        drawer.EndInstancing();
        drawer.UseShader(null);
        shadowMap.End();
        drawer.SetShadows(shadowMap.Texture, sun.ViewProjection, 2f * sun.Radius / shadowMap.Size);
        calls = drawer.DrawCalls;
        triangles = drawer.Triangles;
        return true;
    }

    private void DrawShadowBlobs(in ViewFrustum frustum, Vector3 eye, float distance)
    {
        drawer!.DepthWrites = false;
        still.DrawShadowBlobs(drawer!, frustum, eye, distance);
        drawer.BeginInstancing();
        foreach (var item in drawnThisFrame)
        {
            if (!item.Renderer.castShadows || item.ShadowsBatched || item.Model is null || item.Distance > distance)
                continue;
            drawer!.DrawMesh(shadowDisc, ShadowMeshes.Under(item.Renderer));
        }
        drawer.EndInstancing();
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
            FogColor = sun.fogColor is { } fog ? new Vector3(fog.R, fog.G, fog.B) : SceneLighting.Day.FogColor,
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

    /// <summary>
    /// A renderer drawn on its own this frame, with its model and pose (or its primitive's mesh), its distance from
    /// the eye, whether its shadows come from the still-scenery batch, how solid it is drawn (the renderer's fade,
    /// times a primitive's colour alpha) and whether it lies flat on the ground (drawn after what stands).
    /// </summary>
    private readonly record struct Drawn(MeshRenderer Renderer, ProceduralModel? Model, Pose? Pose, MeshData? Primitive,
        float Distance, bool ShadowsBatched, float Fade, bool LiesFlat);
}
