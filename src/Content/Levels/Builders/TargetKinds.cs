using System.Numerics;
using Pawsome.Game.Modes;

namespace Pawsome.Content.Levels.Builders;

/// <summary>How a kind of target is built: its art-kit model, size, weight and body, whether it shatters, its sound and tag.</summary>
/// <param name="Rounded">
/// Its body is a standing capsule round a square core: it stands on the core's flat foot and, once down, rolls on the
/// capsule's round side (the core's corners stay inside it), as a bottle or a barrel does.
/// </param>
/// <param name="Ball">Its body is a ball (a watermelon).</param>
public sealed record TargetLook(string Model, Vector3 Size, float Mass, bool Fragile, string Sound, string Tag, bool Rounded = false, bool Ball = false, bool Upright = false);

/// <summary>The look and feel of every <see cref="TargetKind"/>.</summary>
public static class TargetKinds
{
    private static readonly TargetLook[] Looks =
    [
        new("breakable.bottle", new Vector3(0.14f, 0.36f, 0.14f), 0.5f, Fragile: true, "breakGlass", DestructibleTags.Bottle, Rounded: true),
        new("breakable.cup", new Vector3(0.14f, 0.14f, 0.14f), 0.25f, Fragile: true, "breakCeramic", DestructibleTags.Cup),
        new("breakable.statue", new Vector3(0.6f, 1.7f, 0.6f), 60f, Fragile: false, "breakCeramic", DestructibleTags.Statues),
        // A pallet stands on its edge, so a hit flips it over flat.
        new("breakable.pallet", new Vector3(1.2f, 1f, 0.15f), 12f, Fragile: false, "breakWood", DestructibleTags.Palets, Upright: true),
        new("breakable.watermelon", new Vector3(0.38f, 0.38f, 0.38f), 5f, Fragile: true, "breakWatermelon", DestructibleTags.Watermelon, Ball: true),
        new("breakable.box", new Vector3(0.6f, 0.6f, 0.6f), 6f, Fragile: false, "breakWood", DestructibleTags.Box),
        new("breakable.barrel", new Vector3(0.6f, 0.9f, 0.6f), 20f, Fragile: false, "breakWood", DestructibleTags.Barrels, Rounded: true),
        new("breakable.vase", new Vector3(0.3f, 0.5f, 0.3f), 3f, Fragile: true, "breakCeramic", DestructibleTags.Vase, Rounded: true),
        new("breakable.plate", new Vector3(0.26f, 0.04f, 0.26f), 0.3f, Fragile: true, "breakCeramic", DestructibleTags.Plates),
        new("breakable.plant", new Vector3(0.5f, 0.8f, 0.5f), 8f, Fragile: false, "breakCeramic", DestructibleTags.Plant),
        new("breakable.tv", new Vector3(0.8f, 0.55f, 0.2f), 10f, Fragile: true, "breakTv", DestructibleTags.Tv),
    ];

    public static TargetLook Of(TargetKind kind) => Looks[(int)kind];
}
