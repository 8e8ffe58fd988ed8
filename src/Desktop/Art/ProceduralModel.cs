using System.Numerics;

namespace Pawsome.Desktop.Art;

/// <summary>
/// A model made in code: named parts, each with its own mesh, joint and parent, listed so
/// that every parent comes before its children. Stands on y = 0 facing +Z. Built once
/// through <see cref="ModelAssembler"/>; read-only afterwards and shared by every drawer.
/// </summary>
public sealed class ProceduralModel
{
    private readonly int[] partByRole;

    internal ProceduralModel(string id, string displayName, ModelKind kind, RigKind rig, IReadOnlyList<ModelPart> parts,
        float legLength, float halfWidth)
    {
        Id = id;
        DisplayName = displayName;
        Kind = kind;
        Rig = rig;
        Parts = parts;
        LegLength = legLength;
        HalfWidth = halfWidth;
        partByRole = new int[Enum.GetValues<PartRole>().Length];
        Array.Fill(partByRole, -1);
        for (var i = parts.Count - 1; i >= 0; i--)
        {
            if (parts[i].Role != PartRole.Other)
            {
                partByRole[(int)parts[i].Role] = i;
            }
        }
    }

    public string Id { get; }
    public string DisplayName { get; }
    public ModelKind Kind { get; }
    public RigKind Rig { get; }
    public IReadOnlyList<ModelPart> Parts { get; }
    /// <summary>Hip-to-ground length of the legs; sets the stride and the step rate.</summary>
    public float LegLength { get; }
    /// <summary>Half the body's width; how high the body rests when the model lies on its side.</summary>
    public float HalfWidth { get; }

    public int TriangleCount
    {
        get
        {
            var total = 0;
            foreach (var part in Parts)
            {
                total += part.Mesh.TriangleCount;
            }
            return total;
        }
    }

    /// <summary>The index of the part with <paramref name="role"/>, or -1 when the model has none.</summary>
    public int IndexOf(PartRole role) => partByRole[(int)role];

    /// <summary>
    /// Fills <paramref name="partMatrices"/> (one per part) with each part's model-to-world
    /// matrix for <paramref name="pose"/> placed at <paramref name="world"/>. Allocation-free.
    /// </summary>
    public void ComputePartMatrices(Pose pose, Matrix4x4 world, Span<Matrix4x4> partMatrices)
    {
        ArgumentNullException.ThrowIfNull(pose);
        if (partMatrices.Length < Parts.Count || pose.Parts.Length < Parts.Count)
        {
            throw new ArgumentException("The pose and the matrix span need one entry per part.");
        }
        var root = Matrix4x4.CreateFromQuaternion(pose.RootRotation) * Matrix4x4.CreateTranslation(pose.RootOffset) * world;
        for (var i = 0; i < Parts.Count; i++)
        {
            var part = Parts[i];
            var partPose = pose.Parts[i];
            var local = Matrix4x4.CreateFromQuaternion(partPose.Rotation) * Matrix4x4.CreateTranslation(part.Pivot + partPose.Offset);
            partMatrices[i] = local * (part.ParentIndex < 0 ? root : partMatrices[part.ParentIndex]);
        }
    }

    /// <summary>The box around every vertex of the model at rest, in model space.</summary>
    public (Vector3 Min, Vector3 Max) RestBounds()
    {
        var matrices = new Matrix4x4[Parts.Count];
        ComputePartMatrices(new Pose(Parts.Count), Matrix4x4.Identity, matrices);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < Parts.Count; i++)
        {
            foreach (var p in Parts[i].Mesh.Positions)
            {
                var w = Vector3.Transform(p, matrices[i]);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
        }
        return min.X > max.X ? (Vector3.Zero, Vector3.Zero) : (min, max);
    }
}
