/*
 * Builds the house in a fresh engine for each case and asks navigation for a walk from the living
 * room floor to the middle of a named surface. Tops in the open must be reached completely, while
 * those against a wall need only be approached to within a step's height. CalculatePath fills the
 * shared path object, which the assertions then read.
 */
using System.Numerics;
using Pawsome.Content.Levels.Builders;
using Pawsome.Platform;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Scenes;
using static Pawsome.Content.Levels.Builders.HouseInterior;

namespace Pawsome.Game.Tests.Content.Levels.Builders;

/// <summary>
/// The house's furniture stays within the animals' reach on the walkable grid: moving a step, a stool or a table
/// off its half-metre lines, or making a step too tall, cuts a top off from the floor.
/// </summary>
public sealed class HouseInteriorTests : IDisposable
{
    private static readonly Vector3 LivingRoomFloor = new(0f, 0f, -5f);

    private readonly Engine engine = new(new EngineOptions());
    private readonly NavPath path = new();

    public HouseInteriorTests() => engine.Instantiate(new ObjectTemplate("House", () =>
    {
        var root = new SceneObject("House");
        PlaceBuilder.Build(root, Place());
        return root;
    }));

    public static TheoryData<string> WalkedTops() => new() { nameof(Island), nameof(DiningTable), nameof(Bed), nameof(CoffeeTable) };

    public static TheoryData<string> TopsAgainstAWall() => new() { nameof(PantryShelf), nameof(TvBench), nameof(Sideboard), nameof(WindowSeat) };

    /// <summary>
    /// Finds the surface by reflection, so each name must be a public static field of
    /// HouseInterior; turning one into a property would make GetField return null and the test
    /// throw.
    /// </summary>
    private static Surface Named(string name) => (Surface)typeof(HouseInterior).GetField(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(WalkedTops))]
    public void A_walk_from_the_floor_ends_on_top_of_each_table_and_the_bed(string top)
    {
        var surface = Named(top);
        // The goal is given at floor height, so the height compared below comes from the walk
        // found and not from the request.
        var middle = new Vector3(surface.CentreX, 0f, surface.CentreZ);

        Assert.True(engine.Navigation.CalculatePath(LivingRoomFloor, middle, path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(surface.Top, path.Corners[^1].Y, 2);
    }

    [Theory]
    [MemberData(nameof(TopsAgainstAWall))]
    public void A_walk_towards_a_shelf_against_a_wall_ends_a_step_below_it_and_within_a_stride(string top)
    {
        var surface = Named(top);
        var middle = new Vector3(surface.CentreX, 0f, surface.CentreZ);

        Assert.True(engine.Navigation.CalculatePath(LivingRoomFloor, middle, path));
        var end = path.Corners[^1];
        Assert.True(Vector2.Distance(new(end.X, end.Z), new(middle.X, middle.Z)) < 0.8f, $"the walk ends at {end}");
        // The end may be level with the top or up to one riser below it, with 1 cm of tolerance;
        // an end above the top fails too.
        Assert.InRange(surface.Top - end.Y, 0f, Riser + 0.01f);
    }

    public void Dispose() => engine.Dispose();
}
