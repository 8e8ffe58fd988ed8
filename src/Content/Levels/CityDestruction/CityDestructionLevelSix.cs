/*
 * Lays out the car park level as one static record in which cars and targets share a grid of
 * parking bays. The targets are written group by group, north edge, south edge, then the middle
 * island, and CityTargets.NearestFirst joins them and brings a single target to the front. Cars
 * belong to Obstacles, so they are no part of what has to be knocked over. Nothing ties a car or a
 * delivery to its bay except the coordinates typed here.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.CityScenery;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.Scenery;
using static Pawsome.Content.Levels.Builders.Townscape;

namespace Pawsome.Content.Levels.CityDestruction;

/// <summary>
/// The sixth level, the car park behind the shops: parked cars in the bays along both edges, and in the empty bays
/// the shops' deliveries left waiting, boxes, barrels and pallets, with a planted island down the middle of the
/// aisle and the pay machine by the entrance.
/// </summary>
public static class CityDestructionLevelSix
{
    /// <summary>
    /// Must stay above Record, whose initializer passes it to NearestFirst; static fields are set
    /// in written order, and below it the value would still be unset when read.
    /// </summary>
    private static readonly StartPose StartAt = new(-19f, 0f);

    /// <summary>
    /// The car park is 42 wide with 14 bays, so a bay is 3 wide and the centres run from -19.5 to
    /// 19.5 in steps of 3. Put new cars and deliveries on those x values, and check that the bay on
    /// that edge is free: north -13.5 holds a car, south -13.5 a pyramid. NearestFirst compares
    /// squared distances: from the start the pyramid point (-13.5, -10) gives 30.25 + 100 = 130.25,
    /// against 172.25 for (-10.5, 10), so the southern pyramid is closer although it is written
    /// later. One box moves to the front, and the other targets keep their order.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "CityDestructionLevel6",
        Environment = EnvironmentLevels.CityDestruction,
        Briefing = "The car park is full of deliveries waiting in the empty bays. Knock over every box, barrel and pallet, but keep clear of the cars!",
        Start = StartAt,
        Rewards = new(LevelComplete: 2500, ObjectiveDone: 0),
        Place = new()
        {
            HalfWidth = 22f,
            HalfDepth = 16f,
            Lawn = Ground,
            Props =
            [
                CarPark("CarPark", 0f, 0f, 42f, 26f, bays: 14),
                Planter("Island0", -6f, 0f),
                Planter("Island1", -4.6f, 0f),
                Planter("Island2", 4.6f, 0f),
                Planter("Island3", 6f, 0f),
                PayMachine("PayMachine", -20.5f, 4f, yaw: 90f),
                Bollard("Bollard0", -20.5f, -3f),
                Bollard("Bollard1", -20.5f, -5f),
            ],
        },
        Mission = new DestructionMission
        {
            Targets = CityTargets.NearestFirst(
                StartAt,
                Pyramid(TargetKind.Box, (-10.5f, 10f), 3),
                Grid(TargetKind.Barrel, (-1.5f, 10.5f), 2, 3, 0.9f),
                [new(TargetKind.Pallet, (1.5f, 10.5f)), new(TargetKind.Pallet, (4.5f, 10.5f))],
                Pyramid(TargetKind.Box, (10.5f, 10f), 3),
                Grid(TargetKind.Barrel, (19.5f, 10f), 2, 2, 0.9f),
                Pyramid(TargetKind.Box, (-13.5f, -10f), 3),
                Grid(TargetKind.Barrel, (-4.5f, -10.5f), 2, 3, 0.9f),
                [new(TargetKind.Pallet, (1.5f, -10.5f)), new(TargetKind.Pallet, (-1.5f, -10.5f))],
                Pyramid(TargetKind.Box, (10.5f, -10f), 3),
                Row(TargetKind.Plant, (-1.5f, 0f), (1.5f, 0f), 3)),
            Coins = [(21f, 5f), (21f, -5f), (-21f, -8f)],
            Obstacles =
            [
                Hard(Car("CarNorth0", -19.5f, 10.5f, new(0.8f, 0.2f, 0.2f))),
                Hard(Car("CarNorth1", -13.5f, 10.5f, new(0.2f, 0.35f, 0.8f), yaw: 180f)),
                Hard(Car("CarNorth2", -4.5f, 10.5f, new(0.9f, 0.9f, 0.92f))),
                Hard(Car("CarNorth3", 7.5f, 10.5f, new(0.25f, 0.6f, 0.35f), yaw: 180f)),
                Hard(Car("CarNorth4", 16.5f, 10.5f, new(0.15f, 0.15f, 0.18f))),
                Hard(Car("CarSouth0", -16.5f, -10.5f, new(0.95f, 0.8f, 0.2f))),
                Hard(Car("CarSouth1", -7.5f, -10.5f, new(0.55f, 0.2f, 0.6f), yaw: 180f)),
                Hard(Car("CarSouth2", 4.5f, -10.5f, new(0.8f, 0.45f, 0.2f))),
                Hard(Van("VanSouth", 13.5f, -10.5f, new(0.9f, 0.9f, 0.92f))),
                Lamp("LampIslandWest", -3.2f, 0f),
                Lamp("LampIslandEast", 3.2f, 0f),
            ],
            KindRewards = [new(TargetKind.Box, 120), new(TargetKind.Barrel, 150), new(TargetKind.Pallet, 150), new(TargetKind.Plant, 150)],
        },
    };
}
