using System.Numerics;
using Pawsome.Desktop.Art;

namespace Pawsome.Desktop.Rendering;

/// <summary>
/// The still scenery merged by ground cell (<see cref="ChunkGrid"/>): each chunk holds its models in full, again
/// without their small parts for far away (<see cref="DetailLevels"/>), and the blob shadows under them, with the
/// box around it all so a chunk out of view costs nothing. Built again in the meshes of the last build, so a
/// rebuild makes little garbage. Headless; the GPU copies are the drawer's business.
/// </summary>
public sealed class SceneryChunks
{
    private readonly float cellSize;
    private readonly Dictionary<(int X, int Z), SceneryChunk> byCell = new();
    private readonly List<SceneryChunk> chunks = new();
    private readonly Stack<SceneryChunk> spareChunks = new();
    private readonly Queue<MeshData> spareMeshes = new();
    private Matrix4x4[] partMatrices = new Matrix4x4[32];
    private Pose rest = new(32);

    public SceneryChunks(float cellSize = ChunkGrid.CellSize)
    {
        if (!(cellSize > 0f))
            throw new ArgumentOutOfRangeException(nameof(cellSize), "A chunk needs a positive size.");
        this.cellSize = cellSize;
    }

    /// <summary>The chunks built, in the order their first model came; walk by index.</summary>
    public IReadOnlyList<SceneryChunk> Chunks => chunks;

    /// <summary>
    /// Empties every chunk for a new build. <paramref name="forget"/> is told of each mesh handed out before (to drop
    /// its GPU copy); the meshes themselves are kept and filled again.
    /// </summary>
    public void Clear(Action<MeshData>? forget = null)
    {
        foreach (var chunk in chunks)
        {
            chunk.Release(spareMeshes, forget);
            spareChunks.Push(chunk);
        }
        chunks.Clear();
        byCell.Clear();
    }

    /// <summary>
    /// Adds <paramref name="model"/> at rest placed by <paramref name="world"/> to the chunk of the cell it stands in
    /// (by its origin), and <paramref name="shadow"/>, when given, placed by <paramref name="shadowAt"/>. A model
    /// that <paramref name="casts"/> a shadow also joins the chunk's casters for the sun's depth pass. A
    /// <paramref name="seeThrough"/> model goes into the chunk's see-through meshes instead of its full and far
    /// ones, so the chunk can leave them to be drawn one by one while one of them fades. Gives the chunk.
    /// </summary>
    public SceneryChunk Add(ProceduralModel model, Matrix4x4 world, MeshData? shadow = null, Matrix4x4 shadowAt = default,
        bool casts = true, bool seeThrough = false)
    {
        ArgumentNullException.ThrowIfNull(model);
        var chunk = ChunkAt(ChunkGrid.CellOf(world.Translation, cellSize));
        int count = model.Parts.Count;
        if (partMatrices.Length < count)
            partMatrices = new Matrix4x4[count * 2];
        if (rest.Parts.Length < count)
            rest = new Pose(count * 2);
        model.ComputePartMatrices(rest, world, partMatrices);
        float scale = DetailLevels.LargestScale(world);
        for (int i = 0; i < count; i++)
        {
            var part = model.Parts[i];
            if (part.Mesh.IsEmpty)
                continue;
            (seeThrough ? chunk.SeeThrough : chunk.Full).Add(part.Mesh, partMatrices[i], spareMeshes);
            if (!DetailLevels.Keeps(part.Size * scale, DetailLevel.Far))
                continue;
            if (!seeThrough)
                chunk.Far.Add(part.Mesh, partMatrices[i], spareMeshes);
            if (casts)
                chunk.Casters.Add(part.Caster, partMatrices[i], spareMeshes);
        }
        if (shadow is not null && !shadow.IsEmpty)
            chunk.Shadows.Add(shadow, shadowAt, spareMeshes);
        chunk.Models++;
        return chunk;
    }

    private SceneryChunk ChunkAt((int X, int Z) cell)
    {
        if (byCell.TryGetValue(cell, out var chunk))
            return chunk;
        chunk = spareChunks.TryPop(out var spare) ? spare : new SceneryChunk();
        chunk.Cell = cell;
        byCell[cell] = chunk;
        chunks.Add(chunk);
        return chunk;
    }
}

/// <summary>
/// One cell's worth of still scenery, in full and far detail, what of it casts sun shadows (in far detail: the
/// ground and the hills on the horizon cast none), its blob shadows and its bounds. Its see-through models (fences,
/// trees) are merged apart: drawn as one while all of them stand solid, one by one while the camera fades any.
/// </summary>
public sealed class SceneryChunk
{
    public (int X, int Z) Cell { get; internal set; }
    public ChunkMeshes Full { get; } = new();
    public ChunkMeshes Far { get; } = new();
    public ChunkMeshes SeeThrough { get; } = new();
    public ChunkMeshes Casters { get; } = new();
    public ChunkMeshes Shadows { get; } = new();
    public int Models { get; internal set; }

    /// <summary>Whether the chunk holds anything to draw.</summary>
    public bool HasBounds => Full.HasBounds || SeeThrough.HasBounds || Shadows.HasBounds;

    /// <summary>The box around the chunk's models and their shadows.</summary>
    public Vector3 Min => Vector3.Min(Vector3.Min(Bound(Full, true), Bound(SeeThrough, true)), Bound(Shadows, true));
    public Vector3 Max => Vector3.Max(Vector3.Max(Bound(Full, false), Bound(SeeThrough, false)), Bound(Shadows, false));

    /// <summary>
    /// Set while one of the see-through models faded in the last frame: they are drawn one by one and the merged
    /// see-through meshes are left out.
    /// </summary>
    public bool SeeThroughBroken { get; internal set; }

    /// <summary>Set when a see-through model was seen faded this frame; becomes <see cref="SeeThroughBroken"/> next frame.</summary>
    internal bool FadedThisFrame { get; set; }

    private static Vector3 Bound(ChunkMeshes meshes, bool min) =>
        meshes.HasBounds ? (min ? meshes.Min : meshes.Max) : new Vector3(min ? float.MaxValue : float.MinValue);

    /// <summary>The meshes at <paramref name="level"/>.</summary>
    public ChunkMeshes At(DetailLevel level) => level == DetailLevel.Far ? Far : Full;

    /// <summary>The distance from <paramref name="point"/> to the nearest point of the chunk's box.</summary>
    public float DistanceTo(Vector3 point) => Vector3.Distance(point, Vector3.Clamp(point, Min, Max));

    internal void Release(Queue<MeshData> spares, Action<MeshData>? forget)
    {
        Full.Release(spares, forget);
        Far.Release(spares, forget);
        SeeThrough.Release(spares, forget);
        Casters.Release(spares, forget);
        SeeThroughBroken = FadedThisFrame = false;
        Shadows.Release(spares, forget);
        Models = 0;
    }
}

/// <summary>
/// The merged meshes of one chunk at one detail: a new mesh starts when the last would pass the vertex limit of
/// 16-bit indices. Walk <see cref="Count"/> and the indexer, which allocate nothing.
/// </summary>
public sealed class ChunkMeshes
{
    private const int VertexLimit = 60000;
    private readonly List<MeshData> meshes = new();

    public int Count => meshes.Count;
    public MeshData this[int index] => meshes[index];
    public int Triangles { get; private set; }
    public Vector3 Min { get; private set; }
    public Vector3 Max { get; private set; }
    public bool HasBounds { get; private set; }

    internal void Add(MeshData mesh, Matrix4x4 world, Queue<MeshData> spares)
    {
        if (mesh.VertexCount > VertexLimit)
            throw new ArgumentException("A single mesh is too big to batch.", nameof(mesh));
        if (meshes.Count == 0 || meshes[^1].VertexCount + mesh.VertexCount > VertexLimit)
            meshes.Add(spares.TryDequeue(out var spare) ? spare : new MeshData());
        var into = meshes[^1];
        int before = into.VertexCount;
        int trianglesBefore = into.TriangleCount;
        into.Append(mesh, world);
        Triangles += into.TriangleCount - trianglesBefore;
        for (int i = before; i < into.VertexCount; i++)
            Grow(into.Positions[i]);
    }

    internal void Release(Queue<MeshData> spares, Action<MeshData>? forget)
    {
        foreach (var mesh in meshes)
        {
            forget?.Invoke(mesh);
            mesh.Clear();
            spares.Enqueue(mesh);
        }
        meshes.Clear();
        Triangles = 0;
        HasBounds = false;
    }

    private void Grow(Vector3 point)
    {
        Min = HasBounds ? Vector3.Min(Min, point) : point;
        Max = HasBounds ? Vector3.Max(Max, point) : point;
        HasBounds = true;
    }
}
