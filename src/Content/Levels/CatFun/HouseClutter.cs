using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Modes;
using Pawsome.Platform.Rendering;
using static Pawsome.Content.Levels.Builders.HouseInterior;

namespace Pawsome.Content.Levels.CatFun;

/// <summary>
/// The odds and ends lying about the house that the cat sends flying on its way, counted for nothing (tagged
/// "Destruct"): books by the bookshelf and the dresser, cushions by the sofa and on the window seat, parcels in the
/// corners, apples and oranges on the worktop and the kitchen floor. Each level has a few more than the one before,
/// from a handful in the first to sixteen in the last, taken in the same order, so a later level's house holds the
/// earlier one's things and a few more. They lie clear of the climbing steps and of the levels' own targets.
/// </summary>
public static class HouseClutter
{
    public static readonly TargetLook BookRed = Book(new(0.78f, 0.24f, 0.22f));
    public static readonly TargetLook BookBlue = Book(new(0.25f, 0.42f, 0.78f));
    public static readonly TargetLook BookYellow = Book(new(0.93f, 0.76f, 0.26f));

    public static readonly TargetLook Cushion = new(string.Empty, new(0.42f, 0.13f, 0.42f), 0.5f, Fragile: false, "breakWood", DestructibleTags.Destruct)
    {
        PieceColor = new(0.86f, 0.42f, 0.36f),
        Primitive = PrimitiveMesh.Sphere,
    };

    public static readonly TargetLook Parcel = new(string.Empty, new(0.34f, 0.26f, 0.3f), 1.2f, Fragile: false, "breakWood", DestructibleTags.Destruct)
    {
        PieceColor = new(0.76f, 0.6f, 0.4f),
        Primitive = PrimitiveMesh.Cube,
    };

    public static readonly TargetLook Apple = Fruit(new(0.78f, 0.16f, 0.14f));
    public static readonly TargetLook Orange = Fruit(new(0.96f, 0.56f, 0.12f));

    /// <summary>Every loose thing, in the order the levels take them.</summary>
    private static readonly LooseProp[] Things =
    [
        new(Cushion, (1.5f, 0.6f), Yaw: 20f),
        new(BookRed, (3.3f, 7f), Yaw: 10f),
        new(Parcel, (3.45f, -5.6f)),
        new(Cushion, (11.72f, -5.6f), Height: Riser),
        new(Apple, (-6.5f, 7.7f), Height: Counter.Top),
        new(BookBlue, (3.3f, 7f), Yaw: 35f, Height: BookRed.Size.Y),
        new(Parcel, (-11.3f, -7.3f), Yaw: 15f),
        new(Cushion, (-1.5f, 0.6f), Yaw: -25f),
        new(Orange, (-10.3f, 7.1f)),
        new(BookYellow, (8.7f, 7.2f), Yaw: -15f),
        new(Parcel, (3.45f, -5.6f), Yaw: 30f, Height: Parcel.Size.Y),
        new(Cushion, (11.72f, -4.4f), Yaw: 10f, Height: Riser),
        new(Apple, (-6.15f, 7.7f), Height: Counter.Top),
        new(BookRed, (8.7f, 7.2f), Yaw: 20f, Height: BookYellow.Size.Y),
        new(Parcel, (-11.3f, -7.3f), Yaw: -20f, Height: Parcel.Size.Y),
        new(Orange, (-9.9f, 7.15f)),
    ];

    /// <summary>The clutter of CatFun level <paramref name="number"/> (1 to 10): three in the first, sixteen in the last.</summary>
    public static IReadOnlyList<LooseProp> ForLevel(int number)
    {
        int count = Math.Clamp(3 + (number - 1) * (Things.Length - 3) / 9, 0, Things.Length);
        return Things[..count];
    }

    private static TargetLook Book(ColorRgba cover) => new(string.Empty, new(0.17f, 0.05f, 0.24f), 0.6f, Fragile: false, "breakWood", DestructibleTags.Destruct)
    {
        PieceColor = cover,
        Primitive = PrimitiveMesh.Cube,
    };

    private static TargetLook Fruit(ColorRgba skin) => new(string.Empty, new(0.1f, 0.1f, 0.1f), 0.2f, Fragile: true, "breakWatermelon", DestructibleTags.Destruct, Ball: true)
    {
        PieceColor = skin,
        Primitive = PrimitiveMesh.Sphere,
    };
}
