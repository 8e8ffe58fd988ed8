using System.Numerics;

namespace Pawsome.Desktop.Art;

/// <summary>
/// Merges many still models (ground tiles, trees, fences) into a few big meshes so the
/// scenery costs a handful of draw calls. Headless; fill it while a level is built, then
/// hand <see cref="Meshes"/> to the drawer.
/// </summary>
public sealed class StaticBatch
{
    private const int ChunkVertexLimit = 60000;
    private readonly List<MeshData> meshes = [];
    private readonly Queue<MeshData> spares = new();

    public StaticBatch() => meshes.Add(new MeshData());

    /// <summary>
    /// A batch that fills the meshes of an earlier one again (emptied here; nothing may still draw or hold them):
    /// their lists keep their room, so rebuilding the scenery makes next to no garbage.
    /// </summary>
    public StaticBatch(IEnumerable<MeshData> recycled)
    {
        ArgumentNullException.ThrowIfNull(recycled);
        foreach (var mesh in recycled)
        {
            mesh.Clear();
            spares.Enqueue(mesh);
        }
        meshes.Add(NextMesh());
    }

    public IReadOnlyList<MeshData> Meshes => meshes;

    /// <summary>Adds every part of <paramref name="model"/> at rest, placed by <paramref name="world"/>.</summary>
    public void Add(ProceduralModel model, Matrix4x4 world)
    {
        ArgumentNullException.ThrowIfNull(model);
        var matrices = new Matrix4x4[model.Parts.Count];
        model.ComputePartMatrices(new Pose(model.Parts.Count), world, matrices);
        for (var i = 0; i < model.Parts.Count; i++)
        {
            Add(model.Parts[i].Mesh, matrices[i]);
        }
    }

    public void Add(MeshData mesh, Matrix4x4 world)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (mesh.VertexCount > ChunkVertexLimit)
        {
            throw new ArgumentException("A single mesh is too big to batch.", nameof(mesh));
        }
        if (meshes[^1].VertexCount + mesh.VertexCount > ChunkVertexLimit)
        {
            meshes.Add(NextMesh());
        }
        meshes[^1].Append(mesh, world);
    }

    private MeshData NextMesh() => spares.TryDequeue(out var spare) ? spare : new MeshData();
}
