/*
 * Declares the first city level as pure data: one static record with its scenery, targets, coins,
 * obstacles and rewards. The record is built once, when the class is first used, and
 * CityDestructionLevels.All lists it first, from where LevelCatalog.Game takes it. Props and
 * target rows come from the builder methods imported with using static. The target order is set by
 * hand here, without CityTargets.NearestFirst.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.CityScenery;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.Scenery;
using static Pawsome.Content.Levels.Builders.Townscape;

namespace Pawsome.Content.Levels.CityDestruction;

/// <summary>
/// The first CityDestruction level, the high street: three shops along the top facing the street at the bottom,
/// a few boxes stacked outside the grocer's and potted plants by the florist's door. A handful of targets on a wide
/// pavement, so the player learns that a knock counts.
/// </summary>
public static class CityDestructionLevelOne
{
    /// <summary>
    /// Sizes hang together: the street and pavement are 36 long, twice HalfWidth, and the shops
    /// join by width, as the Bakery at -11, 8 wide, ends at -7 where the Grocer at -2.5, 9 wide,
    /// begins. Targets open with the box row written from its west end, (-4.5, 5.8), the point
    /// nearest Start, because the level opens its view on the first target. The fourth box sits at
    /// x -3.5, midway along that row, raised by Height 0.6, so it must move whenever the row does.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "CityDestructionLevel1",
        Environment = EnvironmentLevels.CityDestruction,
        Briefing = "Welcome to the city! The grocer has left boxes out on the high street and the florist's plants stand by the door. Run into them and knock every one over!",
        Start = new(-13f, -1f),
        Rewards = new(LevelComplete: 1000, ObjectiveDone: 0),
        Place = new()
        {
            HalfWidth = 18f,
            HalfDepth = 12f,
            Lawn = Ground,
            Props =
            [
                StreetAlongX("Street", 0f, -8f, 36f),
                ZebraCrossing("Crossing", 3f, -8f),
                Pavement("Pavement", 0f, 1.25f, 36f, 11.5f, Kerbs.South),
                ShopFront("Bakery", -11f, 9.5f, 8f, new(0.95f, 0.82f, 0.6f), new(0.85f, 0.25f, 0.25f), yaw: 180f),
                ShopFront("Grocer", -2.5f, 9.5f, 9f, new(0.72f, 0.84f, 0.68f), new(0.2f, 0.55f, 0.3f), yaw: 180f),
                ShopFront("Florist", 6.5f, 9.5f, 9f, new(0.92f, 0.78f, 0.85f), new(0.8f, 0.3f, 0.55f), yaw: 180f),
                Planter("PlanterWest", -15.5f, 5f),
                Bench("Bench", 14.5f, 5.5f),
                Bollard("BollardWest", 1.5f, -3.8f),
                Bollard("BollardEast", 4.5f, -3.8f),
            ],
        },
        Mission = new DestructionMission
        {
            Targets =
            [
                .. Row(TargetKind.Box, (-4.5f, 5.8f), (-2.5f, 5.8f), 3),
                new(TargetKind.Box, (-3.5f, 5.8f), Yaw: 20f, Height: 0.6f),
                new(TargetKind.Plant, (4.6f, 5.9f)),
                new(TargetKind.Plant, (6.2f, 5.9f)),
            ],
            Coins = [(-16.5f, 8.5f), (16.5f, -1.5f), (0f, -10.5f)],
            Obstacles =
            [
                Lamp("LampWest", -14f, -3.6f),
                Lamp("LampMiddle", -3f, -3.6f),
                Lamp("LampEast", 9f, -3.6f),
                Hard(Car("CarRed", -8f, -9.8f, new(0.8f, 0.2f, 0.2f), yaw: 90f)),
                Hard(Van("Van", 11f, -9.6f, new(0.25f, 0.45f, 0.8f), yaw: 270f)),
            ],
            KindRewards = [new(TargetKind.Box, 150), new(TargetKind.Plant, 200)],
        },
    };
}
