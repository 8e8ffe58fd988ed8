using System.Runtime.CompilerServices;
using Pawsome.Platform.Effects;

namespace Pawsome.Platform.Rendering;

/// <summary>
/// What the host walks to draw a frame: the running renderers, cameras, lights and particle systems of one engine.
/// The components add themselves when they are enabled on an active object and remove themselves when that stops,
/// so the lists always hold exactly the ones that run, in the order they were enabled. Reading allocates nothing.
/// Main thread only (the host draws inside the engine's frame).
/// </summary>
public sealed class RenderQueries
{
    private static readonly ConditionalWeakTable<Engine, RenderQueries> PerEngine = new();

    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Camera> cameras = new();
    private readonly List<Camera> cameraOrder = new();
    private readonly List<Light> lights = new();
    private readonly List<ParticleSystem> particleSystems = new();
    private readonly List<string> seeThroughModels = new();

    private RenderQueries()
    {
    }

    /// <summary>The lists of <paramref name="engine"/>; they are made the first time anyone asks.</summary>
    public static RenderQueries For(Engine engine) => PerEngine.GetValue(engine, static _ => new RenderQueries());

    /// <summary>Every enabled renderer on an active object; some may be hidden (<see cref="MeshRenderer.Visible"/>).</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    /// <summary>The renderers to draw this frame; use it in a foreach, which allocates nothing.</summary>
    public VisibleRenderers Visible => new(renderers);

    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<Light> Lights => lights;

    /// <summary>Every running particle system; the host draws the live particles of each.</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    /// <summary>The camera with the highest depth; among equals, the one enabled first.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var camera in cameras)
            {
                if (best is null || camera.depth > best.depth)
                    best = camera;
            }
            return best;
        }
    }

    /// <summary>The cameras from the lowest depth to the highest (equal depths in enabling order), as the host draws them.</summary>
    public IReadOnlyList<Camera> CamerasInDrawOrder
    {
        get
        {
            cameraOrder.Clear();
            foreach (var camera in cameras)
            {
                // A stable insertion sort: a scene has a handful of cameras, and this neither allocates nor reorders equals.
                int at = cameraOrder.Count;
                while (at > 0 && cameraOrder[at - 1].depth > camera.depth)
                    at--;
                cameraOrder.Insert(at, camera);
            }
            return cameraOrder;
        }
    }

    /// <summary>The light the host shines as the sun: the first one enabled, or nothing.</summary>
    public Light? Sun => lights.Count > 0 ? lights[0] : null;

    /// <summary>True when some running camera has its audio listener on, so sound is heard.</summary>
    public bool HasListener
    {
        get
        {
            foreach (var camera in cameras)
            {
                if (camera.AudioListenerEnabled)
                    return true;
            }
            return false;
        }
    }

    /// <summary>
    /// Marks art-kit models the follow camera looks through, by name or leading part of a name ("scenery.tree" covers
    /// "scenery.tree.oak"). Set while the game is set up, before the scenery joins a scene.
    /// </summary>
    public void AddSeeThroughModels(params string[] modelNames)
    {
        ArgumentNullException.ThrowIfNull(modelNames);
        foreach (var name in modelNames)
        {
            if (!string.IsNullOrEmpty(name) && !seeThroughModels.Contains(name))
                seeThroughModels.Add(name);
        }
    }

    /// <summary>Whether the model is of a kind marked see-through; an empty name (a primitive) never is.</summary>
    public bool IsSeeThroughModel(string model)
    {
        if (string.IsNullOrEmpty(model))
            return false;
        foreach (var name in seeThroughModels)
        {
            if (model.StartsWith(name, StringComparison.Ordinal)
                && (model.Length == name.Length || model[name.Length] == '.'))
                return true;
        }
        return false;
    }

    internal void Add(MeshRenderer renderer) => AddOnce(renderers, renderer);
    internal void Remove(MeshRenderer renderer) => renderers.Remove(renderer);
    internal void Add(Camera camera) => AddOnce(cameras, camera);
    internal void Remove(Camera camera) => cameras.Remove(camera);
    internal void Add(Light light) => AddOnce(lights, light);
    internal void Remove(Light light) => lights.Remove(light);
    internal void Add(ParticleSystem system) => AddOnce(particleSystems, system);
    internal void Remove(ParticleSystem system) => particleSystems.Remove(system);

    private static void AddOnce<T>(List<T> list, T item) where T : class
    {
        if (!list.Contains(item))
            list.Add(item);
    }

    /// <summary>The drawn renderers of a list, walked without allocating.</summary>
    public readonly struct VisibleRenderers(List<MeshRenderer> all)
    {
        public Enumerator GetEnumerator() => new(all);

        public struct Enumerator(List<MeshRenderer> all)
        {
            private int index = -1;

            public readonly MeshRenderer Current => all[index];

            public bool MoveNext()
            {
                while (++index < all.Count)
                {
                    if (all[index].Visible)
                        return true;
                }
                return false;
            }
        }
    }
}
