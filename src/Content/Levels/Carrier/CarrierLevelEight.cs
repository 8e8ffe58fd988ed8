using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Controls;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Carrier;

/// <summary>
/// The eighth Carrier level, the house defence: rats pour out of a burrow by the bottom fence, two at a time, and
/// make for the owner's front door at the top. Bite (RT) every one before it gets there; one at the door fails
/// the level, the last one bitten wins it.
/// </summary>
public static class CarrierLevelEight
{
    public static readonly LevelRecord Record = new()
    {
        Name = "CarrierLevel8",
        Environment = EnvironmentLevels.Carrier,
        Briefing = "Defend the house! Rats are coming out of the burrow at the bottom of the garden and heading for the front door. Bite each one (RT) before it reaches the door. If a single rat gets in, you fail!",
        Start = new(0f, 3f, Yaw: 180f),
        Rewards = new(LevelComplete: 3200, ObjectiveDone: 600),
        Actions = [new ActionLabel("RT", ActionLabels.Bite)],
        Place = new()
        {
            HalfWidth = 14f,
            HalfDepth = 16f,
            Lawn = new(0.37f, 0.58f, 0.3f),
            Tufts = new(Count: 45, Seed: 818),
            Props =
            [
                House("OwnersHouse", 0f, 12.5f, yaw: 180f),
                PathAlongZ("FrontPath", 0f, 5f, length: 8f),
                Fence("HedgeWest", (-14f, 4f), (-6f, 4f)),
                Fence("HedgeEast", (6f, 4f), (14f, 4f)),
                Flowers("FlowersWest", -4f, 9f),
                Flowers("FlowersEast", 4f, 9f),
                Bench("Bench", -10f, -3f, yaw: 90f),
                CrateRow("Crates", 9f, -5f, count: 3),
                Oak("OakWest", -11f, -12f),
                Pine("PineEast", 11f, -13f),
                Birch("BirchWest", -11f, 10f),
                Bush("BushEast", 11f, 10f),
                Bin("Bin", 4.5f, 10.5f),
            ],
        },
        Mission = new FightMission
        {
            Waves = [new EnemyWave(At: (0f, -12f), Kinds: [EnemyKind.Rat(1.8f)], Count: 6, AtATime: 3, Interval: 3f, FirstAfter: 3f, Radius: 5f)],
            House = new DefendedHouse(At: (0f, 12.5f), Yaw: 180f, CarrierLevelSeven.FailureReason),
            FailingRuns = [new("stand by and let the rats walk in", FightRunKind.StandStill)],
        },
    };
}
