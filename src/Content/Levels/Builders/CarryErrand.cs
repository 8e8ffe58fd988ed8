namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// One carry errand of a level: what kind it is, where its items lie and where they go. <see cref="Items"/> are in
/// delivery order (for <see cref="CarryKind.Phones"/>, the owner's phone first, then the two wrong ones); the
/// destination (a person, or the toy basket) stands at <see cref="Destination"/> facing <see cref="DestinationYaw"/>
/// degrees, and the drop zone lies in front of it. For <see cref="CarryKind.PoolBalls"/> the balls lie in the pool
/// at <see cref="Pool"/>.
/// </summary>
public sealed record CarryErrand
{
    public required CarryKind Kind { get; init; }

    public required IReadOnlyList<GroundPoint> Items { get; init; }

    public required GroundPoint Destination { get; init; }

    public float DestinationYaw { get; init; }

    public GroundPoint Pool { get; init; }

    /// <summary>How many items the errand's kind has.</summary>
    public static int ItemCount(CarryKind kind) => kind switch
    {
        CarryKind.ToyBasket or CarryKind.PoolBalls or CarryKind.OwnersThings => 4,
        CarryKind.Phones => 3,
        _ => 1,
    };

    /// <summary>The objectives the errand counts: one a delivery (of the phones only the right one is delivered).</summary>
    public int Objectives => Kind == CarryKind.Phones ? 1 : ItemCount(Kind);
}
