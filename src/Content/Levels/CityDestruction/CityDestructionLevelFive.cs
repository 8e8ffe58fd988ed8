/*
 * Declares a static level record laid out round one centre point, (0, -1), which the paving, the
 * fountain and the ring of statues share. The scenery helpers fill the place, and the layout
 * helpers yield groups of statues, plants and crates that CityTargets.NearestFirst joins into the
 * mission's targets, given the start pose. Lamps go in as obstacles of the mission and not as
 * props of the place.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.CityScenery;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.CityDestruction;

/// <summary>
/// The fifth level, the fountain square: the town's statues stand on their plinths in a ring round the fountain,
/// potted plants mark the square's corners, and shops close it on the north and west.
/// </summary>
public static class CityDestructionLevelFive
{
    /// <summary>
    /// Must be declared before Record, whose initialiser reads it twice, for Start and for
    /// NearestFirst; static fields are set from top to bottom. Its x of 0 puts the cat in line with
    /// the fountain.
    /// </summary>
    private static readonly StartPose StartAt = new(0f, -15f);

    /// <summary>
    /// The centre (0, -1) is repeated by hand in Square, Fountain and Ring, and the four lamps
    /// stand 8 metres from it on both axes (7 and -9 are -1 plus and minus 8), so shift them all
    /// together. Eight statues round the ring are 45 degrees apart at radius 4, inside the square's
    /// ringRadius of 7.5. The corner plant rows have 2.5 metres between plants: 5 metres shared by
    /// two gaps. Each kind of target placed has its entry in KindRewards.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "CityDestructionLevel5",
        Environment = EnvironmentLevels.CityDestruction,
        Briefing = "The fountain square! A ring of statues stands round the fountain and potted plants mark every corner. Topple every statue off its plinth and knock over the plants!",
        Start = StartAt,
        Rewards = new(LevelComplete: 2200, ObjectiveDone: 0),
        Place = new()
        {
            HalfWidth = 18f,
            HalfDepth = 18f,
            Lawn = Ground,
            Props =
            [
                Square("Square", 0f, -1f, 30f, ringRadius: 7.5f),
                Fountain("Fountain", 0f, -1f),
                ShopFront("Gallery", -7f, 15.5f, 10f, new(0.88f, 0.86f, 0.8f), new(0.2f, 0.25f, 0.35f), yaw: 180f),
                ShopFront("Tearoom", 3f, 15.5f, 10f, new(0.95f, 0.8f, 0.78f), new(0.7f, 0.2f, 0.35f), yaw: 180f),
                ShopFront("Jeweller", -15.5f, 4f, 9f, new(0.78f, 0.8f, 0.92f), new(0.15f, 0.2f, 0.55f), yaw: 90f),
                Planter("PlanterEast", 15.5f, -5f),
                Planter("PlanterSouthWest", -15.5f, -14f),
                Bench("BenchEast", 11.5f, -1f, yaw: 90f),
                Bench("BenchSouth", -5f, -12.5f),
                Bin("Bin", 15.5f, -14f),
            ],
        },
        Mission = new DestructionMission
        {
            Targets = CityTargets.NearestFirst(
                StartAt,
                Ring(TargetKind.Statue, (0f, -1f), 4f, 8, startDegrees: 180f),
                Row(TargetKind.Plant, (8f, 10.5f), (13f, 10.5f), 3),
                Row(TargetKind.Plant, (-13f, 10.5f), (-8f, 10.5f), 3),
                Row(TargetKind.Plant, (8f, -12.5f), (13f, -12.5f), 3),
                Row(TargetKind.Plant, (-13f, -12.5f), (-8f, -12.5f), 3),
                Row(TargetKind.Plant, (-10f, -1f), (-10f, 7f), 4),
                Pyramid(TargetKind.Box, (0f, 9.5f), 4)),
            Coins = [(16f, 16f), (-16.5f, -16.5f), (16.5f, -16.5f), (-16.5f, 12f)],
            Obstacles =
            [
                Lamp("LampNorthWest", -8f, 7f),
                Lamp("LampNorthEast", 8f, 7f),
                Lamp("LampSouthWest", -8f, -9f),
                Lamp("LampSouthEast", 8f, -9f),
            ],
            KindRewards = [new(TargetKind.Statue, 250), new(TargetKind.Plant, 150), new(TargetKind.Box, 120)],
        },
    };
}
