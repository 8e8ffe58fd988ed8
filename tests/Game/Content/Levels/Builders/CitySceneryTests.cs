/*
 * Covers three pieces of city level building: wares set out before a market stall, a car turned
 * into a hard obstacle, and the order of targets. The stall and target tests work on plain
 * records, while the obstacle test builds a whole level record through DestructionBuilder and
 * inspects the resulting objects.
 */
using System.Numerics;
using Pawsome.Content.Levels.Builders;
using Pawsome.Content.Levels.CityDestruction;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Modes;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;

namespace Pawsome.Game.Tests.Content.Levels.Builders;

public sealed class CitySceneryTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(270f)]
    [InlineData(35f)]
    public void Wares_set_out_before_a_stall_stand_in_a_row_under_its_canopy_whichever_way_it_faces(float yaw)
    {
        const float width = 4f;
        var stall = CityScenery.MarketStall("Stall", 3f, -2f, width, new ColorRgba(0.8f, 0.2f, 0.2f), yaw);

        var wares = CityTargets.SetOutBefore(stall, TargetKind.Bottle, 5).ToList();

        Assert.Equal(5, wares.Count);
        // The stall's own axes on the ground, as (X, Z): at yaw 0 forward is (0, 1) and across is
        // (1, 0); at 90 they are (1, 0) and (0, -1). The 35 degree case catches placement that is
        // right only for quarter turns.
        float radians = yaw * MathF.PI / 180f;
        var forward = new Vector2(MathF.Sin(radians), MathF.Cos(radians));
        var across = new Vector2(MathF.Cos(radians), -MathF.Sin(radians));
        foreach (var ware in wares)
        {
            var offset = new Vector2(ware.At.X - stall.At.X, ware.At.Z - stall.At.Z);
            // Splitting the offset along those axes makes one check serve each yaw: the same reach
            // forward for each ware, and at most 2 m to either side of a 4 m stall.
            Assert.Equal(CityScenery.StallTableReach, Vector2.Dot(offset, forward), 3);
            Assert.InRange(MathF.Abs(Vector2.Dot(offset, across)), 0f, width * 0.5f);
            Assert.Equal(0f, ware.Height);
        }
    }

    [Fact]
    public void A_hard_obstacle_of_shapes_is_drawn_from_them_solid_and_knocks_the_animal_back()
    {
        var car = Townscape.Car("CarRed", 4f, 6f, new ColorRgba(0.8f, 0.2f, 0.2f), yaw: 90f);
        var level = new LevelRecord
        {
            Name = "CityTestLevel",
            Environment = EnvironmentLevels.CityDestruction,
            Briefing = "Test.",
            Start = new(0f, 0f),
            Place = new() { HalfWidth = 10f, HalfDepth = 10f, Lawn = CityScenery.Ground },
            Mission = new DestructionMission { Targets = [new(TargetKind.Box, (2f, 2f))], Obstacles = [CityScenery.Hard(car)] },
        };

        var root = DestructionBuilder.Instance.Build(level, 0);

        var obstacle = root.Find(DestructionBuilder.ObstaclesName + "/CarRed")!;
        Assert.NotNull(obstacle.GetComponent<hardObjectCollision>());
        Assert.Equal(car.SolidSize, obstacle.GetComponent<BoxCollider>()!.Size);
        // One drawn child is expected for each part of the car, so a part that is dropped or drawn
        // twice changes the count.
        Assert.Equal(car.Parts.Count, obstacle.Children.Count(child => child.GetComponent<MeshRenderer>() is not null));
        Assert.Equal(new Vector3(4f, 0f, 6f), obstacle.Transform.LocalPosition);
    }

    [Fact]
    public void The_target_nearest_the_start_goes_first_and_the_rest_keep_their_order()
    {
        DestructionTarget far = new(TargetKind.Box, (10f, 0f)), near = new(TargetKind.Plant, (1f, 1f)), middle = new(TargetKind.Bottle, (-4f, 0f));

        var targets = CityTargets.NearestFirst(new StartPose(0f, 0f), [far, middle], [near]);

        // The distances from the start are 10, 4 and about 1.4 m. Only the nearest moves: middle
        // stays behind far although it is closer, so a full sort by distance would fail here.
        Assert.Equal([near, far, middle], targets);
    }
}
