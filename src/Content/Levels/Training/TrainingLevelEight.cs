using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Controls;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Training;

/// <summary>
/// The eighth Training level, a first bite: the owner's back garden, the house along the top, and one slow rat
/// pacing round the flowerbed in the middle. The animal starts a little hurt, so the bite shows the heal too.
/// Nothing here can fail: the rat never fights back.
/// </summary>
public static class TrainingLevelEight
{
    public static readonly LevelRecord Record = new()
    {
        Name = "TrainingLevel8",
        Environment = EnvironmentLevels.Training,
        Briefing = "A rat is nibbling the flowers! Follow the arrow, walk right up to the rat, face it and press Bite (RT) to catch it in your jaws. A bite also heals you: watch your health go up.",
        Start = new(-3f, -9f),
        Rewards = new(LevelComplete: 2000, ObjectiveDone: 400),
        Actions = [new ActionLabel("RT", ActionLabels.Bite)],
        Place = new()
        {
            HalfWidth = 12f,
            HalfDepth = 12f,
            Lawn = new(0.4f, 0.63f, 0.32f),
            Tufts = new(Count: 30, Seed: 808),
            Props =
            [
                House("OwnersHouse", 0f, 8.5f, yaw: 180f),
                PathAlongZ("GardenPath", 0f, -1.5f, length: 16f),
                Flowers("FlowerbedWest", 4f, 1f),
                Flowers("FlowerbedEast", 4f, 5f),
                FoodBowl("Bowl", -2f, 4.6f),
                Bench("GardenBench", -8f, 2f, yaw: 90f),
                Oak("Oak", -9f, -8f),
                Birch("Birch", 9.5f, -9f),
                Bush("BushWest", -10f, 9.5f),
                Bush("BushEast", 10f, 9.5f),
                Bin("Bin", -4.5f, 5.5f),
            ],
        },
        Mission = new FightMission
        {
            Enemies =
            [
                new BiteEnemy("Rat", EnemyKind.Rat(0.6f), (6f, 3f)) { Patrol = [(6f, 3f), (6.5f, -0.5f), (2f, -0.5f), (2f, 3f)] },
            ],
            StartWound = 30,
        },
    };
}
