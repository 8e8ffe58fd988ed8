using System.Numerics;
using Pawsome.Desktop.Art;
using Pawsome.Desktop.Art.Rendering;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;

namespace Pawsome.Desktop.Rendering;

/// <summary>How the still-scenery batch takes care of a renderer this frame.</summary>
public enum Coverage
{
    /// <summary>Not batched: draw it and its shadow on its own.</summary>
    None,

    /// <summary>The batch draws it and its shadows.</summary>
    Whole,

    /// <summary>The batch casts its shadows, but a see-through model near it fades: draw the model on its own.</summary>
    ShadowsOnly,
}

/// <summary>
/// Batches what does not move: art-kit models without a rig or an animator whose object has not moved for a
/// second are merged by ground cell (<see cref="SceneryChunks"/>), so each cell is drawn in a call or two and a
/// cell out of view or past the draw distance costs nothing. A batched renderer that moves, hides or leaves makes
/// the batch stale; it is rebuilt, at most once a second, from the renderers that are still still.
/// See-through scenery (which the camera fades on its own, at once) is merged apart within its cell: while any of
/// a cell's see-through models was faded in the last frame, that cell's are drawn one by one.
/// </summary>
public sealed class StillScenery
{
    private const int FramesToSettle = 60;

    private readonly Dictionary<MeshRenderer, Watch> watched = new();
    private readonly Dictionary<MeshRenderer, Batched> batched = new();
    private readonly List<MeshRenderer> scratch = new();
    private readonly List<(int Rank, float Depth, int Index, MeshRenderer Renderer)> buildOrder = new();
    private readonly SceneryChunks chunks = new();
    private readonly MeshData shadowDisc;
    private int seenThisFrame;
    private bool stale;
    private int framesSinceBuild;

    /// <summary>Batches still scenery, with <paramref name="shadowDisc"/> as the blob shadow under each prop that casts one.</summary>
    public StillScenery(MeshData shadowDisc) => this.shadowDisc = shadowDisc;

    public int BatchedCount => batched.Count;

    /// <summary>The chunks of the last build.</summary>
    public int ChunkCount => chunks.Chunks.Count;

    /// <summary>Call once per visible renderer, before <see cref="Draw"/>: what the batch draws of it this frame.</summary>
    public Coverage Covers(MeshRenderer renderer, ProceduralModel model)
    {
        if (model.Rig != RigKind.Static || renderer.GetComponent<Animator>() is not null)
            return Coverage.None;
        int version = renderer.Transform.Version;
        if (batched.TryGetValue(renderer, out var entry))
        {
            if (entry.Version == version)
            {
                seenThisFrame++;
                if (entry.SeeThroughIn is not { } chunk)
                    return Coverage.Whole;
                if (renderer.Fade < 1f)
                    chunk.FadedThisFrame = true;
                return chunk.SeeThroughBroken ? Coverage.ShadowsOnly : Coverage.Whole;
            }
            stale = true;
        }
        else if (IsLoose(renderer))
        {
            // Batched scenery, most of what is drawn, is known not to be loose: only the rest looks for a body above it.
            return Coverage.None;
        }
        if (watched.TryGetValue(renderer, out var watch) && watch.Version == version)
            watched[renderer] = watch with { StillFrames = watch.StillFrames + 1 };
        else
            watched[renderer] = new Watch(version, 0);
        return Coverage.None;
    }

    /// <summary>
    /// A prop on a body that forces move (a target waiting to be knocked over) can be sent flying at any moment: in the
    /// batch, every knock would make it stale and each rebuild of hundreds of props costs megabytes and a hitch, so
    /// loose props are drawn on their own.
    /// </summary>
    private static bool IsLoose(MeshRenderer renderer) =>
        renderer.SceneObject.GetComponentInParent<Rigidbody>() is { IsKinematic: false };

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

    /// <summary>
    /// Call once a frame, after every <see cref="Covers"/>. Draws the chunks that <paramref name="view"/> sees within <paramref name="drawDistance"/> of
    /// <paramref name="eye"/>, far ones without their small parts; gives how many were drawn.
    /// </summary>
    public int Draw(ModelDrawer drawer, in ViewFrustum view, Vector3 eye, float drawDistance)
    {
        int drawn = 0;
        var all = chunks.Chunks;
        for (int i = 0; i < all.Count; i++)
        {
            var chunk = all[i];
            bool seeThroughBroken = chunk.SeeThroughBroken;
            chunk.SeeThroughBroken = chunk.FadedThisFrame;
            chunk.FadedThisFrame = false;
            if (!chunk.HasBounds || !view.Intersects(chunk.Min, chunk.Max))
                continue;
            float distance = chunk.DistanceTo(eye);
            if (distance > drawDistance)
                continue;
            DrawMeshes(drawer, chunk.At(DetailLevels.For(distance)));
            if (!seeThroughBroken)
                DrawMeshes(drawer, chunk.SeeThrough);
            drawn++;
        }
        return drawn;
    }

    /// <summary>The blob shadows under the batched props within <paramref name="shadowDistance"/> that are in view.</summary>
    public void DrawShadowBlobs(ModelDrawer drawer, in ViewFrustum view, Vector3 eye, float shadowDistance)
    {
        var all = chunks.Chunks;
        for (int i = 0; i < all.Count; i++)
        {
            var chunk = all[i];
            if (chunk.Shadows.HasBounds && chunk.DistanceTo(eye) <= shadowDistance && view.Intersects(chunk.Min, chunk.Max))
                DrawMeshes(drawer, chunk.Shadows);
        }
    }

    /// <summary>
    /// The sun's depth pass: the casters of the chunks inside the shadow map's box whose shadows can fall where the
    /// camera sees, without their small parts, whose shadows on the ground would be a texel or two.
    /// </summary>
    public void DrawCasters(ModelDrawer drawer, in ViewFrustum sunBox, in ViewFrustum view, Vector3 sunDirection, float focusY)
    {
        var all = chunks.Chunks;
        for (int i = 0; i < all.Count; i++)
        {
            var casters = all[i].Casters;
            if (!casters.HasBounds || !sunBox.Intersects(casters.Min, casters.Max))
                continue;
            var (min, max) = ShadowFit.ShadowSweep(casters.Min, casters.Max, sunDirection, focusY);
            if (view.Intersects(min, max))
                DrawMeshes(drawer, casters);
        }
    }

    public void Clear(GpuMeshCache gpu)
    {
        chunks.Clear(gpu.Forget);
        batched.Clear();
        watched.Clear();
    }

    private static void DrawMeshes(ModelDrawer drawer, ChunkMeshes meshes)
    {
        for (int m = 0; m < meshes.Count; m++)
            drawer.DrawMesh(meshes[m], Matrix4x4.Identity);
    }

    /// <summary>
    /// Sends every chunk's meshes to the GPU now, with the rebuild: a chunk first seen later (by the camera or the
    /// sun) must not upload, and allocate, in a steady frame.
    /// </summary>
    private void Upload(GpuMeshCache gpu)
    {
        foreach (var chunk in chunks.Chunks)
        {
            foreach (var meshes in (ReadOnlySpan<ChunkMeshes>)[chunk.Full, chunk.Far, chunk.SeeThrough, chunk.Casters, chunk.Shadows])
            {
                for (int m = 0; m < meshes.Count; m++)
                    gpu.Get(meshes[m]);
            }
        }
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
        chunks.Clear(gpu.Forget);
        batched.Clear();
        scratch.Clear();
        buildOrder.Clear();
        foreach (var (renderer, watch) in watched)
        {
            if (!renderer.IsAlive)
            {
                scratch.Add(renderer);
                continue;
            }
            if (watch.StillFrames < FramesToSettle || !renderer.IsDrawn || watch.Version != renderer.Transform.Version)
                continue;
            var (rank, depth) = DrawOrder.Key(renderer.WorldBounds);
            buildOrder.Add((rank, depth, buildOrder.Count, renderer));
        }
        // Within a chunk's mesh the triangles are drawn in the order they were added: the floors go in last.
        buildOrder.Sort(static (a, b) => (a.Rank, a.Depth, a.Index).CompareTo((b.Rank, b.Depth, b.Index)));
        foreach (var (_, _, _, renderer) in buildOrder)
        {
            var shadow = renderer.castShadows ? shadowDisc : null;
            bool seeThrough = renderer.IsSeeThrough;
            var chunk = chunks.Add(ArtCatalog.Get(renderer.model), renderer.MeshToWorld, shadow,
                shadow is null ? default : ShadowMeshes.Under(renderer), renderer.castShadows, seeThrough);
            batched[renderer] = new Batched(renderer.Transform.Version, seeThrough ? chunk : null);
        }
        foreach (var gone in scratch)
            watched.Remove(gone);
        Upload(gpu);
        stale = false;
        framesSinceBuild = 0;
    }

    private readonly record struct Watch(int Version, int StillFrames);

    /// <summary>A batched renderer: the pose it was batched in and, for a see-through one, the chunk holding it.</summary>
    private readonly record struct Batched(int Version, SceneryChunk? SeeThroughIn);
}
