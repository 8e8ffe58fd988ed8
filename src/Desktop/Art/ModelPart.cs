using System.Numerics;

namespace Pawsome.Desktop.Art;

/// <summary>
/// One rigid piece of a model. Its mesh is modelled around its own joint, and
/// <see cref="Pivot"/> places that joint in its parent's space (in the model's space for a
/// root part). Immutable once the model is built.
/// </summary>
public sealed class ModelPart
{
    public ModelPart(string name, PartRole role, int parentIndex, Vector3 pivot, MeshData mesh, MeshData? caster = null, MeshData? distant = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(mesh);
        Name = name;
        Role = role;
        ParentIndex = parentIndex;
        Pivot = pivot;
        Mesh = mesh;
        Caster = caster ?? mesh;
        Distant = distant ?? mesh;
    }

    public string Name { get; }
    public PartRole Role { get; }
    /// <summary>Index of the parent part in the model, or -1 for a root part.</summary>
    public int ParentIndex { get; }
    public Vector3 Pivot { get; }
    public MeshData Mesh { get; }

    /// <summary>
    /// What the part is drawn as in the sun's depth pass: its mesh, or a plainer one of the same outline where the
    /// mesh's detail (slats, hoops, caps) changes nothing of its shadow but costs triangles in every frame.
    /// </summary>
    public MeshData Caster { get; }

    /// <summary>
    /// What the part is drawn as from <see cref="DetailLevels.MiddleDistance"/> on: its mesh, or a coarser one of the
    /// same outline and colours where the part is drawn by the hundred (a kitchen's plates) and its roundness is a
    /// pixel or less from there.
    /// </summary>
    public MeshData Distant { get; }

    /// <summary>The widest extent of the part's mesh in its own space; far-away drawing leaves out the small parts.</summary>
    public float Size
    {
        get
        {
            if (size < 0f)
            {
                var (min, max) = Mesh.Bounds();
                var extent = max - min;
                size = MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z));
            }
            return size;
        }
    }

    private float size = -1f;
}
