using System.Numerics;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// The size the art kit builds its made-to-measure pieces at (floors, walls, roads, pavements, buildings), which a
/// level stretches to the size it wants them: a model is drawn at its own size whatever its prop's bounds say.
/// </summary>
public static class KitMeasures
{
    /// <summary>A 4 m square of planks, its top on the ground.</summary>
    public static readonly Vector3 Floor = new(4f, 0.1f, 4f);

    /// <summary>A 4 m wall panel with a window, along X.</summary>
    public static readonly Vector3 WallPanel = new(4f, 2.6f, 0.2f);

    /// <summary>A 4 m square of asphalt, its top on the ground and its middle line along Z.</summary>
    public static readonly Vector3 Road = new(4f, 0.21f, 4f);

    /// <summary>A 4 m run of paving slabs along X with its kerb on the +Z side, standing 0.17 m proud of the ground.</summary>
    public static readonly Vector3 Pavement = new(4f, 0.37f, 2.1f);

    /// <summary>The small town building, square in plan.</summary>
    public static readonly Vector3 SmallBuilding = new(8.3f, 9.4f, 8.3f);

    /// <summary>The tall block of flats, square in plan.</summary>
    public static readonly Vector3 TallBuilding = new(7.3f, 18.4f, 7.3f);

    /// <summary>Every measure by its model, so they can be held to the art kit.</summary>
    public static IReadOnlyList<(string Model, Vector3 Size)> All { get; } =
    [
        ("interior.floor", Floor),
        ("interior.wall", WallPanel),
        ("city.road", Road),
        ("city.sidewalk", Pavement),
        ("city.building.small", SmallBuilding),
        ("city.building.tall", TallBuilding),
    ];
}
