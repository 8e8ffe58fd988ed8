using System.Numerics;
using Pawsome.Game.Modes;
using Pawsome.Platform.Rendering;

namespace Pawsome.Content.Levels.Builders;

/// <summary>How a kind of target is built: its art-kit model, size, weight and body, whether it shatters, its sound and tag.</summary>
/// <param name="Rounded">
/// Its body is a standing capsule round a square core: it stands on the core's flat foot and, once down, rolls on the
/// capsule's round side (the core's corners stay inside it), as a bottle or a barrel does.
/// </param>
/// <param name="Ball">Its body is a ball (a watermelon).</param>
/// <param name="Upright">It stands on its edge (a pallet), its model, which lies flat, turned up.</param>
public sealed record TargetLook(string Model, Vector3 Size, float Mass, bool Fragile, string Sound, string Tag, bool Rounded = false, bool Ball = false, bool Upright = false)
{
    /// <summary>
    /// The colour its broken pieces take (the model keeps its own colours): the glass of a bottle, the flesh of a
    /// watermelon, the wood of a box.
    /// </summary>
    public ColorRgba PieceColor { get; init; } = ColorRgba.Grey;

    /// <summary>
    /// Drawn as this plain shape of <see cref="Size"/> in <see cref="PieceColor"/> instead of an art-kit model: the
    /// household odds and ends (a book, a cushion, a parcel) that the kit has no model for.
    /// </summary>
    public PrimitiveMesh? Primitive { get; init; }
}

/// <summary>The look and feel of every <see cref="TargetKind"/>.</summary>
public static class TargetKinds
{
    private static readonly TargetLook[] Looks =
    [
        new("breakable.bottle", new Vector3(0.14f, 0.36f, 0.14f), 0.5f, Fragile: true, "breakGlass", DestructibleTags.Bottle, Rounded: true) { PieceColor = new(0.2f, 0.55f, 0.25f) },
        new("breakable.cup", new Vector3(0.14f, 0.14f, 0.14f), 0.25f, Fragile: true, "breakCeramic", DestructibleTags.Cup) { PieceColor = new(0.95f, 0.95f, 0.97f) },
        new("breakable.statue", new Vector3(0.6f, 1.7f, 0.6f), 60f, Fragile: false, "breakCeramic", DestructibleTags.Statues) { PieceColor = new(0.72f, 0.74f, 0.77f) },
        // A pallet stands on its edge, so a hit flips it over flat.
        new("breakable.pallet", new Vector3(1.2f, 1f, 0.15f), 12f, Fragile: false, "breakWood", DestructibleTags.Palets, Upright: true) { PieceColor = new(0.85f, 0.66f, 0.42f) },
        new("breakable.watermelon", new Vector3(0.38f, 0.38f, 0.38f), 5f, Fragile: true, "breakWatermelon", DestructibleTags.Watermelon, Ball: true) { PieceColor = new(0.9f, 0.25f, 0.3f) },
        new("breakable.box", new Vector3(0.6f, 0.6f, 0.6f), 6f, Fragile: false, "breakWood", DestructibleTags.Box) { PieceColor = new(0.79f, 0.55f, 0.31f) },
        new("breakable.barrel", new Vector3(0.6f, 0.9f, 0.6f), 20f, Fragile: false, "breakWood", DestructibleTags.Barrels, Rounded: true) { PieceColor = new(0.66f, 0.41f, 0.23f) },
        new("breakable.vase", new Vector3(0.3f, 0.5f, 0.3f), 3f, Fragile: true, "breakCeramic", DestructibleTags.Vase, Rounded: true) { PieceColor = new(0.2f, 0.37f, 0.7f) },
        new("breakable.plate", new Vector3(0.26f, 0.04f, 0.26f), 0.3f, Fragile: true, "breakCeramic", DestructibleTags.Plates) { PieceColor = new(0.93f, 0.93f, 0.96f) },
        new("breakable.plant", new Vector3(0.5f, 0.8f, 0.5f), 8f, Fragile: false, "breakCeramic", DestructibleTags.Plant, Rounded: true) { PieceColor = new(0.25f, 0.62f, 0.3f) },
        new("breakable.tv", new Vector3(0.8f, 0.55f, 0.2f), 10f, Fragile: true, "breakTv", DestructibleTags.Tv) { PieceColor = new(0.3f, 0.3f, 0.34f) },
    ];

    public static TargetLook Of(TargetKind kind) => Looks[(int)kind];
}
