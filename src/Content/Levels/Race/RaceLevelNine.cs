using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Race;

/// <summary>Race 9: 5 stretches of track, 7 hurdles and 4 opponents.</summary>
public static class RaceLevelNine
{
    public static readonly LevelRecord Record = new()
    {
        Name = "RaceLevel9",
        Environment = EnvironmentLevels.Race,
        Briefing = "Seven hurdles, sharp corners and the fastest field yet. Run clean and run hard!",
        Start = new(-32f, -34f),
        Rewards = new(LevelComplete: 3600, ObjectiveDone: 1100),
        Place = new()
        {
            HalfWidth = 42f,
            HalfDepth = 44f,
            Lawn = new(0.46f, 0.6f, 0.3f),
            Tufts = new(Count: 40, Seed: 4209),
            Props =
            [
                Oak("OakA", -16f, 0f),
                Pine("PineB", 16f, 14f),
                Bush("BushC", -16f, -26f),
                Bench("Bench", 16f, 28f),
                Birch("BirchD", 16f, -30f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(-32f, -34f), (-32f, 30f), (0f, 30f), (0f, -12f), (32f, -12f), (32f, 34f)],
            Hurdles = [new(0, 0.25f, 0f), new(0, 0.5f, 1f), new(0, 0.75f, -1f), new(2, 0.5f, 0.5f), new(3, 0.5f, -0.5f), new(4, 0.5f, 1f), new(4, 0.8f, -1f)],
            Opponents = [new(1, 6.8f, -2.8f), new(3, 6.9f, 2.8f), new(5, 6.7f, -4.2f), new(6, 6.8f, 4.2f)],
        },
    };
}
