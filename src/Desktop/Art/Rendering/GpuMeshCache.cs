using System.Numerics;
using Raylib_cs;

namespace Pawsome.Desktop.Art.Rendering;

/// <summary>
/// Uploads each <see cref="MeshData"/> to the GPU once and hands back the same raylib mesh
/// afterwards (keyed by the mesh object, which the catalog builds once per model id).
/// Main thread only; <see cref="Unload"/> before the window closes.
/// </summary>
public sealed class GpuMeshCache
{
    private readonly Dictionary<MeshData, Mesh> meshes = new(ReferenceEqualityComparer.Instance);

    public int Count => meshes.Count;

    public Mesh Get(MeshData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!meshes.TryGetValue(data, out var mesh))
        {
            mesh = Upload(data);
            meshes.Add(data, mesh);
        }
        return mesh;
    }

    /// <summary>Unloads one mesh that will not be drawn again (an old batch of scenery).</summary>
    public void Forget(MeshData data)
    {
        if (meshes.Remove(data, out var mesh))
            Raylib.UnloadMesh(mesh);
    }

    public void Unload()
    {
        foreach (var mesh in meshes.Values)
        {
            Raylib.UnloadMesh(mesh);
        }
        meshes.Clear();
    }

    private static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var colors = mesh.ColorsAs<Color>();
        var indices = mesh.IndicesAs<ushort>();
        for (var i = 0; i < data.VertexCount; i++)
        {
            positions[i] = data.Positions[i];
            normals[i] = data.Normals[i];
            var c = data.Colors[i];
            colors[i] = new Color(c.R, c.G, c.B, c.A);
        }
        for (var i = 0; i < data.Indices.Count; i++)
        {
            indices[i] = data.Indices[i];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
