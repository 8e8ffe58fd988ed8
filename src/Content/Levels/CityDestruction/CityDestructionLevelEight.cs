using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.CityScenery;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.CityDestruction;

/// <summary>
/// The eighth level, the freight depot: two warehouses face each other across a wide yard, their docks lined with
/// barrels, walls of crates and pallet stacks down the middle, two fork-lifts and the vans waiting at the ramps.
/// </summary>
public static class CityDestructionLevelEight
{
    private static readonly StartPose StartAt = new(-20f, -4f);

    public static readonly LevelRecord Record = new()
    {
        Name = "CityDestructionLevel8",
        Environment = EnvironmentLevels.CityDestruction,
        Briefing = "The freight depot! Barrels line both docks and crates and pallets fill the yard between the warehouses. Knock the whole depot over before the lorries come!",
        Start = StartAt,
        Rewards = new(LevelComplete: 3100, ObjectiveDone: 0),
        Place = new()
        {
            HalfWidth = 24f,
            HalfDepth = 20f,
            Lawn = new(0.55f, 0.55f, 0.54f),
            Props =
            [
                Warehouse("NorthWarehouse", 0f, 15f, 36f, new(0.62f, 0.66f, 0.72f), yaw: 180f),
                Warehouse("SouthWarehouse", 0f, -15f, 36f, new(0.72f, 0.5f, 0.38f)),
                DockRamp("NorthRamp", 21f, 9.4f, yaw: 180f),
                DockRamp("SouthRamp", -21f, -9.4f),
                CarPark("Yard", 0f, 0f, 48f, 18f, bays: 12),
                Cone("Cone0", 14f, 5.5f),
                Cone("Cone1", 15.5f, 5.5f),
                Cone("Cone2", -14f, -5.5f),
            ],
        },
        Mission = new DestructionMission
        {
            Targets = CityTargets.NearestFirst(
                StartAt,
                Grid(TargetKind.Box, (-12f, 0f), 2, 6, 0.75f, layers: 2),
                Grid(TargetKind.Box, (12f, 0f), 2, 6, 0.75f, layers: 2),
                Row(TargetKind.Barrel, (-14f, 9.6f), (13f, 9.6f), 15),
                Row(TargetKind.Barrel, (-13f, -9.6f), (14f, -9.6f), 15),
                Row(TargetKind.Pallet, (-4f, 2.5f), (4f, 2.5f), 4),
                Row(TargetKind.Pallet, (-4f, -2.5f), (4f, -2.5f), 4),
                Pyramid(TargetKind.Box, (0f, 6.5f), 3),
                Pyramid(TargetKind.Box, (0f, -6.5f), 3)),
            Coins = [(-23f, 9f), (23f, -9f), (23f, 9.5f), (-23f, -9.5f)],
            Obstacles =
            [
                Lamp("LampWest", -22.5f, 8f),
                Lamp("LampEast", 22.5f, -8f),
                Hard(ForkLift("ForkLiftWest", -18f, -6.5f, new(0.95f, 0.72f, 0.12f), yaw: 90f)),
                Hard(ForkLift("ForkLiftEast", 18f, 5f, new(0.9f, 0.35f, 0.15f), yaw: 250f)),
            ],
            KindRewards = [new(TargetKind.Box, 100), new(TargetKind.Barrel, 120), new(TargetKind.Pallet, 150)],
        },
    };
}
