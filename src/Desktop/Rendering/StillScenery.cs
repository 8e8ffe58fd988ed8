using Pawsome.Desktop.Art;
using Pawsome.Desktop.Art.Rendering;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Rendering;

namespace Pawsome.Desktop.Rendering;

/// <summary>
/// Batches what does not move: art-kit models without a rig or an animator whose object has not moved for a
/// second are merged into a few big meshes and drawn in a handful of calls. A batched renderer that moves, hides
/// or leaves makes the batch stale; it is rebuilt, at most once a second, from the renderers that are still still.
/// See-through scenery is never batched: the camera fades it on its own, at once.
/// </summary>
public sealed class StillScenery
{
    private const int FramesToSettle = 60;

    private readonly Dictionary<MeshRenderer, Watch> watched = new();
    private readonly Dictionary<MeshRenderer, int> batched = new();
    private readonly List<MeshRenderer> scratch = new();
    private MeshData[] meshes = []; // an array: drawn every frame, and a foreach over it allocates nothing
    private int seenThisFrame;
    private bool stale;
    private int framesSinceBuild;

    public int BatchedCount => batched.Count;

    /// <summary>Call once per visible renderer; true when the batch draws it, so it needs no call of its own.</summary>
    public bool Covers(MeshRenderer renderer, ProceduralModel model)
    {
        if (model.Rig != RigKind.Static || renderer.IsSeeThrough || renderer.GetComponent<Animator>() is not null)
            return false;
        int version = renderer.Transform.Version;
        if (batched.TryGetValue(renderer, out int batchedVersion))
        {
            if (batchedVersion == version)
            {
                seenThisFrame++;
                return true;
            }
            stale = true;
        }
        if (watched.TryGetValue(renderer, out var watch) && watch.Version == version)
            watched[renderer] = watch with { StillFrames = watch.StillFrames + 1 };
        else
            watched[renderer] = new Watch(version, 0);
        return false;
    }

    /// <summary>After the renderers were visited: rebuild the batch when it went stale or new scenery settled.</summary>
    public void EndFrame(GpuMeshCache gpu)
    {
        if (seenThisFrame < batched.Count)
            stale = true; // A batched renderer was not drawn this frame: hidden, disabled or gone.
        seenThisFrame = 0;
        framesSinceBuild++;
        if (framesSinceBuild < FramesToSettle || !(stale || AnySettledOutsideBatch()))
            return;
        Rebuild(gpu);
    }

    public void Draw(ModelDrawer drawer)
    {
        foreach (var mesh in meshes)
            drawer.DrawMesh(mesh, System.Numerics.Matrix4x4.Identity);
    }

    public void Clear(GpuMeshCache gpu)
    {
        foreach (var mesh in meshes)
            gpu.Forget(mesh);
        meshes = [];
        batched.Clear();
        watched.Clear();
    }

    private bool AnySettledOutsideBatch()
    {
        foreach (var (renderer, watch) in watched)
        {
            if (watch.StillFrames >= FramesToSettle && !batched.ContainsKey(renderer) && renderer.IsDrawn)
                return true;
        }
        return false;
    }

    private void Rebuild(GpuMeshCache gpu)
    {
        foreach (var mesh in meshes)
            gpu.Forget(mesh);
        batched.Clear();
        var batch = new StaticBatch(meshes);
        scratch.Clear();
        foreach (var (renderer, watch) in watched)
        {
            if (!renderer.IsAlive)
            {
                scratch.Add(renderer);
                continue;
            }
            if (watch.StillFrames < FramesToSettle || !renderer.IsDrawn || watch.Version != renderer.Transform.Version)
                continue;
            batch.Add(ArtCatalog.Get(renderer.model), renderer.MeshToWorld);
            batched[renderer] = watch.Version;
        }
        foreach (var gone in scratch)
            watched.Remove(gone);
        meshes = batched.Count > 0 ? [.. batch.Meshes] : [];
        stale = false;
        framesSinceBuild = 0;
    }

    private readonly record struct Watch(int Version, int StillFrames);
}
