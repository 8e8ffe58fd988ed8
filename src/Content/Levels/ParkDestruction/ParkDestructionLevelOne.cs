using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.DestructionLayout;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.ParkDestruction;

/// <summary>
/// The first ParkDestruction level: a small lawn with a path up the middle, watermelons left out after a picnic and
/// two potted plants by the bench. A handful of targets, all on the ground and in view from the start.
/// </summary>
public static class ParkDestructionLevelOne
{
    public static readonly LevelRecord Record = new()
    {
        Name = "ParkDestructionLevel1",
        Environment = EnvironmentLevels.ParkDestruction,
        Briefing = "The park is empty and the picnic is over. Knock over the watermelons and the two potted plants!",
        Start = new(0f, -10f),
        Rewards = new(LevelComplete: 1000, ObjectiveDone: 0),
        Place = new()
        {
            HalfWidth = 13f,
            HalfDepth = 13f,
            Lawn = new(0.4f, 0.66f, 0.3f),
            Tufts = new(Count: 30, Seed: 301),
            Props =
            [
                PathAlongZ("Path", 0f, 0f, length: 24f),
                Bench("Bench", 6f, 5f),
                Flowers("FlowersWest", -7f, 9f),
                Flowers("FlowersEast", 7f, -9f),
                Oak("OakNorthWest", -10f, 10f),
                Birch("BirchNorthEast", 10f, 10.5f),
                Pine("PineSouthWest", -10f, -10f),
                Bush("Bush", -9f, 0f),
            ],
        },
        Mission = new DestructionMission
        {
            Targets =
            [
                new(TargetKind.Watermelon, (-2f, -5f)),
                .. Row(TargetKind.Watermelon, (-3f, -1f), (-1f, 1f), 2),
                new(TargetKind.Plant, (4.5f, 4f)),
                new(TargetKind.Plant, (7.5f, 4f)),
            ],
            Coins = [(11f, -11f), (-11.5f, 4f)],
            KindRewards = [new(TargetKind.Watermelon, 150), new(TargetKind.Plant, 200)],
        },
    };
}
