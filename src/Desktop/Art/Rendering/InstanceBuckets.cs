using System.Numerics;
using Raylib_cs;

namespace Pawsome.Desktop.Art.Rendering;

/// <summary>
/// Draws waiting to go out as instanced calls: the placements of each mesh, gathered in the order the meshes were
/// first met, so that a hundred cups become one call per cup part. A bucket is made the first time its mesh is met
/// and kept (emptied, its room kept) from frame to frame, so a steady frame allocates nothing. Main thread only.
/// </summary>
public sealed class InstanceBuckets
{
    private readonly Dictionary<uint, Bucket> byMesh = new();
    private readonly List<Bucket> waiting = new();

    /// <summary>Placements waiting, over every mesh.</summary>
    public int Pending { get; private set; }

    /// <summary>Meshes with placements waiting, in the order they were first added since the last <see cref="Clear"/>.</summary>
    public IReadOnlyList<Bucket> Waiting => waiting;

    /// <summary>
    /// Makes the bucket of <paramref name="mesh"/> now if it has none: a mesh met for the first time in a steady
    /// frame (a prop coming into view) must not allocate its bucket there.
    /// </summary>
    public void Prepare(Mesh mesh) => BucketOf(mesh);

    /// <summary>Adds one placement (raylib's column-major order) of <paramref name="mesh"/>.</summary>
    public void Add(Mesh mesh, in Matrix4x4 transform)
    {
        var bucket = BucketOf(mesh);
        if (bucket.Count == 0)
        {
            // GL hands an unloaded mesh's id to the next mesh made: the bucket is for whichever mesh has it now.
            bucket.Mesh = mesh;
            waiting.Add(bucket);
        }
        bucket.Add(transform);
        Pending++;
    }

    private Bucket BucketOf(Mesh mesh)
    {
        if (!byMesh.TryGetValue(mesh.VaoId, out var bucket))
        {
            bucket = new Bucket(mesh);
            byMesh.Add(mesh.VaoId, bucket);
        }
        return bucket;
    }

    /// <summary>Empties every bucket after its draws went out; the buckets keep their room.</summary>
    public void Clear()
    {
        foreach (var bucket in waiting)
            bucket.Count = 0;
        waiting.Clear();
        Pending = 0;
    }

    /// <summary>The placements of one mesh.</summary>
    public sealed class Bucket(Mesh mesh)
    {
        private Matrix4x4[] transforms = new Matrix4x4[8];

        public Mesh Mesh { get; internal set; } = mesh;

        public int Count { get; internal set; }

        /// <summary>The placements; only the first <see cref="Count"/> are this frame's.</summary>
        public Matrix4x4[] Transforms => transforms;

        internal void Add(in Matrix4x4 transform)
        {
            if (Count == transforms.Length)
                Array.Resize(ref transforms, transforms.Length * 2);
            transforms[Count++] = transform;
        }
    }
}
