using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Race;

/// <summary>Race 4: 2 stretches of track, 2 hurdles and 3 opponents.</summary>
public static class RaceLevelFour
{
    public static readonly LevelRecord Record = new()
    {
        Name = "RaceLevel4",
        Environment = EnvironmentLevels.Race,
        Briefing = "Two hurdles on the long straight, then a sharp turn to the right. Thread the openings and stay ahead!",
        Start = new(0f, -34f),
        Rewards = new(LevelComplete: 2000, ObjectiveDone: 600),
        Place = new()
        {
            HalfWidth = 36f,
            HalfDepth = 42f,
            Lawn = new(0.5f, 0.66f, 0.3f),
            Tufts = new(Count: 40, Seed: 4204),
            Props =
            [
                Oak("OakCorner", -10f, 14f),
                Birch("BirchSouth", 10f, -28f),
                Bench("Bench", 14f, -10f),
                Bush("BushEast", 30f, 14f),
                Cone("ConeA", -8f, -18f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(0f, -34f), (0f, 4f), (26f, 4f)],
            Hurdles = [new(0, 0.35f, -1f), new(0, 0.75f, 1f)],
            Opponents = [new(3, 5.7f, -2.8f), new(7, 5.9f, 2.8f), new(2, 5.8f, -4.2f)],
        },
    };
}
