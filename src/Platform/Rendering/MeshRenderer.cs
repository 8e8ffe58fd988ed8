using System.Numerics;
using Pawsome.Platform.Physics;

namespace Pawsome.Platform.Rendering;

/// <summary>
/// What the host draws for one object: a primitive shape, or a procedural model from the host's art kit when
/// <see cref="model"/> is set ("dog.husky"), in a colour and a named material. The engine's enable switch (and the
/// object's active flag) decide whether it is in the scene's draw list at all; <see cref="Visible"/> hides it while it
/// stays enabled. Enabled renderers join <see cref="RenderQueries"/> on enable and leave on disable. Main thread only.
/// </summary>
public class MeshRenderer : Scenes.Component
{
    private float fade = 1f;
    private string? seeThroughCheckedFor;
    private bool seeThrough;

    public PrimitiveMesh mesh = PrimitiveMesh.Cube;

    /// <summary>The art kit's model name; empty draws <see cref="mesh"/>.</summary>
    public string model = string.Empty;

    public ColorRgba color = ColorRgba.White;

    /// <summary>The material name the host looks up (a character skin, "water" ...); empty is the plain coloured material.</summary>
    public string material = string.Empty;

    public bool castShadows = true;

    /// <summary>Where the mesh sits relative to its object, and how it is scaled, before the object's own pose.</summary>
    public Vector3 meshOffset = Vector3.Zero;

    public Vector3 meshScale = Vector3.One;

    /// <summary>The size of a procedural model in its own units; primitives know their own size.</summary>
    public Vector3 modelSize = Vector3.One;

    /// <summary>
    /// How solid the host draws it, from 0 (gone) to 1 (solid, the default). The follow camera fades the animal when it
    /// comes very close and see-through scenery that stands between it and the animal.
    /// </summary>
    public float Fade
    {
        get => fade;
        set => fade = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>
    /// Whether this is scenery the follow camera looks through (its model is of a kind the game marked with
    /// <see cref="RenderQueries.AddSeeThroughModels"/>): the camera passes through its object's colliders and fades it
    /// instead. The host never merges such renderers into still batches, so they can fade on their own.
    /// </summary>
    public bool IsSeeThrough
    {
        get
        {
            if (!ReferenceEquals(model, seeThroughCheckedFor) && SceneObject.Engine is { } engine)
            {
                seeThroughCheckedFor = model;
                seeThrough = RenderQueries.For(engine).IsSeeThroughModel(model);
            }
            return seeThrough;
        }
    }

    /// <summary>Hides the mesh without disabling the component.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>True when the host should draw it this frame.</summary>
    public bool IsDrawn => Visible && IsActiveAndEnabled;

    public bool HasModel => model.Length > 0;

    /// <summary>The mesh's extent in its own units, centred on its origin.</summary>
    public Vector3 UnitSize => HasModel ? modelSize : SizeOf(mesh);

    /// <summary>The axis-aligned box around the mesh in the world, after the offset, the mesh scale and the object's pose.</summary>
    public Bounds WorldBounds
    {
        get
        {
            var matrix = MeshToWorld;
            var extents = UnitSize * 0.5f;
            // A box's world extent along each axis is the sum of its local half-sizes, weighted by how far each local axis leans that way.
            var world = new Vector3(
                MathF.Abs(matrix.M11) * extents.X + MathF.Abs(matrix.M21) * extents.Y + MathF.Abs(matrix.M31) * extents.Z,
                MathF.Abs(matrix.M12) * extents.X + MathF.Abs(matrix.M22) * extents.Y + MathF.Abs(matrix.M32) * extents.Z,
                MathF.Abs(matrix.M13) * extents.X + MathF.Abs(matrix.M23) * extents.Y + MathF.Abs(matrix.M33) * extents.Z);
            return new Bounds(matrix.Translation, world * 2f);
        }
    }

    /// <summary>The matrix the host draws the unit mesh with.</summary>
    public Matrix4x4 MeshToWorld => Matrix4x4.CreateScale(meshScale) * Matrix4x4.CreateTranslation(meshOffset) * Transform.LocalToWorld;

    public static Vector3 SizeOf(PrimitiveMesh shape) => shape switch
    {
        PrimitiveMesh.Capsule or PrimitiveMesh.Cylinder => new Vector3(1f, 2f, 1f),
        PrimitiveMesh.Plane => new Vector3(1f, 0f, 1f),
        PrimitiveMesh.Quad => new Vector3(1f, 1f, 0f),
        _ => Vector3.One,
    };

    protected sealed override void OnEnable() => RenderQueries.For(Engine).Add(this);

    protected sealed override void OnDisable() => RenderQueries.For(Engine).Remove(this);
}
