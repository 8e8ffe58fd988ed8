using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Controls;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Missions;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Carrier;

/// <summary>
/// The seventh Carrier level, the rats: the owner's yard with the house along the top, a woodpile of crates in the
/// bottom right that the first rat runs round, and a second rat hiding by the bottom left fence. Catching the first
/// (K beside it) shows the second, which makes a dash for the house door: catch it before it gets in. A third rat
/// that is no part of the chase runs into the mousetrap on the lawn as the level opens.
/// </summary>
public static class CarrierLevelSeven
{
    public const string FailureReason = "A rat reached the house";

    public static readonly LevelRecord Record = new()
    {
        Name = "CarrierLevel7",
        Environment = EnvironmentLevels.Carrier,
        Briefing = "Rats in the yard! Chase the rat the arrow shows and press the Catch button right beside it to catch it. Then a second rat runs for the house: catch it too before it reaches the door, or you fail!",
        Start = new(0f, -4f, Yaw: 120f),
        Actions = [new ActionLabel(AttackPress.Button, ActionLabels.Catch)],
        Rewards = new(LevelComplete: 2800, ObjectiveDone: 500),
        Place = new()
        {
            HalfWidth = 15f,
            HalfDepth = 14f,
            Lawn = new(0.42f, 0.6f, 0.29f),
            Tufts = new(Count: 40, Seed: 707),
            Props =
            [
                House("OwnersHouse", 0f, 10.5f, yaw: 180f),
                PathAlongZ("DoorPath", 0f, 2f, length: 8f),
                CrateRow("Woodpile", 10f, -8f, count: 3, layers: 2),
                Bin("BinWest", -4f, 8.5f),
                Bin("BinEast", 4.2f, 8.5f),
                Flowers("FlowersWest", -6f, 6f),
                Flowers("FlowersEast", 6f, 6f),
                Bench("Bench", -9f, 1f, yaw: 90f),
                Pine("Pine", -12.5f, 11.5f),
                Oak("Oak", 12.5f, 11f),
                Birch("Birch", 3f, -12f),
                Bush("BushSouthWest", -6f, -12.5f),
                Bush("BushEast", 13f, 1f),
            ],
        },
        Mission = new FightMission
        {
            Rats = new RatChase(
                FirstRun: [(7f, -6f), (13f, -6f), (13f, -10f), (7f, -10f)],
                SecondRun: [(-12.5f, -11f), (-12f, -2f), (-6f, 3f), (0f, 6.5f)],
                Speed: 2.5f),
            House = new DefendedHouse(At: (0f, 10.5f), Yaw: 180f, FailureReason),
            Trap = new RatTrap(At: (8f, 2.5f), DecoyRun: [(3f, 2.5f), (11f, 2.5f)]),
            FailingRuns = [new("catch the first rat, then let the second one run", FightRunKind.CatchOnlyTheFirstRat)],
        },
    };
}
