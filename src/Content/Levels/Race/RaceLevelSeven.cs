using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Race;

/// <summary>Race 7: 5 stretches of track, 4 hurdles and 4 opponents.</summary>
public static class RaceLevelSeven
{
    public static readonly LevelRecord Record = new()
    {
        Name = "RaceLevel7",
        Environment = EnvironmentLevels.Race,
        Briefing = "A zig-zag course through the park: five turns and four hurdles. Don't let the others sneak ahead!",
        Start = new(-28f, -30f),
        Rewards = new(LevelComplete: 3000, ObjectiveDone: 900),
        Place = new()
        {
            HalfWidth = 40f,
            HalfDepth = 40f,
            Lawn = new(0.48f, 0.64f, 0.34f),
            Tufts = new(Count: 40, Seed: 4207),
            Props =
            [
                Oak("OakA", -14f, -14f),
                Pine("PineB", 14f, 4f),
                Birch("BirchC", -14f, 28f),
                Bush("BushD", 14f, -34f),
                Bench("Bench", -38f, 30f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(-28f, -30f), (-28f, 10f), (0f, 10f), (0f, -20f), (28f, -20f), (28f, 26f)],
            Hurdles = [new(0, 0.5f, -1f), new(2, 0.5f, 0f), new(3, 0.5f, 1f), new(4, 0.6f, -0.6f)],
            Opponents = [new(1, 6.4f, -2.8f), new(5, 6.5f, 2.8f), new(6, 6.3f, -4.2f), new(3, 6.4f, 4.2f)],
        },
    };
}
