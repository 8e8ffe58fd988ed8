using System.Numerics;

namespace Pawsome.Desktop.Art;

/// <summary>
/// A triangle mesh held in plain lists: positions, per-vertex normals and colours, and
/// 16-bit indices. Every triangle owns its three vertices, so the normals are the face
/// normal and the shading stays faceted. Built once (any thread), read by the uploader
/// on the main thread; not changed after it is handed out (a still-scenery batch is refilled
/// only once its GPU copy was forgotten).
/// </summary>
public sealed class MeshData
{
    /// <summary>The most vertices one mesh may hold: indices are 16-bit on the GPU side.</summary>
    public const int MaxVertices = ushort.MaxValue;

    public List<Vector3> Positions { get; } = [];
    public List<Vector3> Normals { get; } = [];
    public List<ArtColor> Colors { get; } = [];
    public List<ushort> Indices { get; } = [];

    public int VertexCount => Positions.Count;
    public int TriangleCount => Indices.Count / 3;
    public bool IsEmpty => Indices.Count == 0;

    /// <summary>Adds one triangle with its own three vertices and the given normal.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, ArtColor ca, ArtColor cb, ArtColor cc)
    {
        if (Positions.Count + 3 > MaxVertices)
        {
            throw new InvalidOperationException($"A mesh holds at most {MaxVertices} vertices; split the model into parts.");
        }
        var first = (ushort)Positions.Count;
        Positions.Add(a);
        Positions.Add(b);
        Positions.Add(c);
        Normals.Add(normal);
        Normals.Add(normal);
        Normals.Add(normal);
        Colors.Add(ca);
        Colors.Add(cb);
        Colors.Add(cc);
        Indices.Add(first);
        Indices.Add((ushort)(first + 1));
        Indices.Add((ushort)(first + 2));
    }

    /// <summary>Empties the mesh and keeps the room its lists have, for a batch that is built again.</summary>
    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        Colors.Clear();
        Indices.Clear();
    }

    /// <summary>Copies every triangle of <paramref name="other"/> into this mesh, moved by <paramref name="transform"/>.</summary>
    public void Append(MeshData other, Matrix4x4 transform)
    {
        ArgumentNullException.ThrowIfNull(other);
        var flip = transform.GetDeterminant() < 0;
        for (var i = 0; i < other.Indices.Count; i += 3)
        {
            int ia = other.Indices[i], ib = other.Indices[i + 1], ic = other.Indices[i + 2];
            var a = Vector3.Transform(other.Positions[ia], transform);
            var b = Vector3.Transform(other.Positions[ib], transform);
            var c = Vector3.Transform(other.Positions[ic], transform);
            if (flip)
            {
                (b, c) = (c, b);
                (ib, ic) = (ic, ib);
            }
            var n = Vector3.Cross(b - a, c - a);
            var length = n.Length();
            if (length < 1e-12f)
            {
                continue;
            }
            AddTriangle(a, b, c, n / length, other.Colors[ia], other.Colors[ib], other.Colors[ic]);
        }
    }

    /// <summary>The axis-aligned box around all positions; an empty mesh gives a zero box at the origin.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (Positions.Count == 0)
        {
            return (Vector3.Zero, Vector3.Zero);
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }
}
