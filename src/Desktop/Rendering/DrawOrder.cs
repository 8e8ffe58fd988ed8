using Pawsome.Platform.Physics;

namespace Pawsome.Desktop.Rendering;

/// <summary>
/// The order the world's solid things are drawn in. Under software GL a pixel's cost is its shading, and the depth
/// test turns a pixel away before it is shaded only when what hides it was drawn first. Ground, floors, roads and
/// rugs lie under everything else and hide almost nothing, yet cover most of the picture: drawn first, every crate,
/// wall and animal standing on them shades its pixels a second time. So what lies flat goes after what stands, and
/// within the still scenery's merged meshes the topmost layer first (a rug before the floor it lies on).
/// </summary>
public static class DrawOrder
{
    /// <summary>At most this thick (metres), a thing lies flat: a floor board is 10 cm, a rug or a road a plane.</summary>
    public const float FlatThickness = 0.1f;

    /// <summary>At least this wide both ways (metres): a plinth or a shelf board is thin but stands, and hides.</summary>
    public const float FlatNarrowSide = 1f;

    /// <summary>At least this long one way (metres), a flat thing covers enough of the picture to be worth putting last.</summary>
    public const float FlatLongSide = 2f;

    /// <summary>
    /// At most this high (metres) its top, a flat thing lies on the ground, which is at height 0 in every level. A
    /// table top is flat too, but what stands on it may share its face, and which of two faces at one depth shows
    /// is the one drawn last: it keeps its place.
    /// </summary>
    public const float GroundCoverTop = 0.15f;

    /// <summary>Whether a thing with these world bounds lies flat on the ground: thin, wide both ways, and low.</summary>
    public static bool LiesFlat(in Bounds bounds) =>
        bounds.Size.Y <= FlatThickness
        && bounds.Max.Y <= GroundCoverTop
        && MathF.Min(bounds.Size.X, bounds.Size.Z) >= FlatNarrowSide
        && MathF.Max(bounds.Size.X, bounds.Size.Z) >= FlatLongSide;

    /// <summary>
    /// Where a thing with these world bounds goes when things are sorted by this key, ties kept in their order:
    /// what stands first, then what lies flat, the highest top first.
    /// </summary>
    public static (int Rank, float Depth) Key(in Bounds bounds) => LiesFlat(bounds) ? (1, -bounds.Max.Y) : (0, 0f);
}
