using System.Numerics;

namespace Pawsome.Desktop.Art;

/// <summary>
/// Puts a <see cref="ProceduralModel"/> together part by part. A part's parent must be
/// added before it, which keeps the part list in the order the drawer walks it.
/// </summary>
public sealed class ModelAssembler
{
    private readonly List<ModelPart> parts = [];
    private readonly string id;
    private readonly string displayName;
    private readonly ModelKind kind;
    private readonly RigKind rig;

    public ModelAssembler(string id, string displayName, ModelKind kind, RigKind rig)
    {
        this.id = id;
        this.displayName = displayName;
        this.kind = kind;
        this.rig = rig;
    }

    public float LegLength { get; set; } = 0.3f;
    public float HalfWidth { get; set; } = 0.1f;

    /// <summary>Adds a part whose mesh <paramref name="draw"/> models around its joint; returns the part's name for children to use.</summary>
    public string Part(string name, PartRole role, string? parent, Vector3 pivot, Action<MeshBuilder> draw, Action<MeshBuilder>? caster = null,
        Action<MeshBuilder>? distant = null)
    {
        ArgumentNullException.ThrowIfNull(draw);
        var parentIndex = -1;
        if (parent is not null)
        {
            parentIndex = parts.FindIndex(p => p.Name == parent);
            if (parentIndex < 0)
            {
                throw new InvalidOperationException($"Part '{name}' of '{id}' names parent '{parent}', which is not added yet.");
            }
        }
        if (parts.Exists(p => p.Name == name))
        {
            throw new InvalidOperationException($"'{id}' already has a part named '{name}'.");
        }
        parts.Add(new ModelPart(name, role, parentIndex, pivot, Mesh(draw), caster is null ? null : Mesh(caster), distant is null ? null : Mesh(distant)));
        return name;
    }

    private static MeshData Mesh(Action<MeshBuilder> draw)
    {
        var builder = new MeshBuilder();
        draw(builder);
        return builder.Build();
    }

    /// <summary>A model of one part standing at the origin, with a plainer mesh for its shadow when <paramref name="caster"/> is given.</summary>
    public static ProceduralModel Single(string id, string displayName, ModelKind kind, Action<MeshBuilder> draw, Action<MeshBuilder>? caster = null,
        Action<MeshBuilder>? distant = null)
    {
        var assembler = new ModelAssembler(id, displayName, kind, RigKind.Static);
        assembler.Part("body", PartRole.Other, null, Vector3.Zero, draw, caster, distant);
        return assembler.Build();
    }

    public ProceduralModel Build() => new(id, displayName, kind, rig, parts.ToArray(), LegLength, HalfWidth);
}
