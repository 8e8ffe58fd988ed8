using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Race;

/// <summary>Race 6: 4 stretches of track, 4 hurdles and 4 opponents.</summary>
public static class RaceLevelSix
{
    public static readonly LevelRecord Record = new()
    {
        Name = "RaceLevel6",
        Environment = EnvironmentLevels.Race,
        Briefing = "A long loop with four hurdles and four rivals. Take the bends tight and the openings straight!",
        Start = new(20f, -32f),
        Rewards = new(LevelComplete: 2600, ObjectiveDone: 800),
        Place = new()
        {
            HalfWidth = 38f,
            HalfDepth = 40f,
            Lawn = new(0.44f, 0.62f, 0.26f),
            Tufts = new(Count: 40, Seed: 4206),
            Props =
            [
                Oak("OakInside", -2f, -4f),
                Pine("PineInside", 4f, 6f),
                Bush("BushInside", -8f, -14f),
                Bench("Bench", 0f, 12f),
                Flowers("Flowers", 8f, -16f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(20f, -32f), (20f, 8f), (-6f, 28f), (-26f, 8f), (-26f, -20f)],
            Hurdles = [new(0, 0.3f, 0.5f), new(0, 0.7f, -0.5f), new(2, 0.5f, 1f), new(3, 0.5f, 0f)],
            Opponents = [new(2, 6.2f, -2.8f), new(3, 6.3f, 2.8f), new(4, 6.1f, -4.2f), new(7, 6.2f, 4.2f)],
        },
    };
}
