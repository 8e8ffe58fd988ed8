using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Race;

/// <summary>Race 8: 5 stretches of track, 6 hurdles and 4 opponents.</summary>
public static class RaceLevelEight
{
    public static readonly LevelRecord Record = new()
    {
        Name = "RaceLevel8",
        Environment = EnvironmentLevels.Race,
        Briefing = "Six hurdles on a long spiral. The rivals are quick now: every wasted step counts!",
        Start = new(0f, -38f),
        Rewards = new(LevelComplete: 3300, ObjectiveDone: 1000),
        Place = new()
        {
            HalfWidth = 42f,
            HalfDepth = 44f,
            Lawn = new(0.4f, 0.6f, 0.28f),
            Tufts = new(Count: 40, Seed: 4208),
            Props =
            [
                Oak("OakInside", 12f, 12f),
                Pine("PineInside", -12f, 16f),
                Bush("BushSouth", 16f, -24f),
                Flowers("Flowers", -16f, -24f),
                Birch("BirchEast", 40f, -30f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(0f, -38f), (0f, -4f), (30f, -4f), (30f, 30f), (-28f, 30f), (-28f, 4f)],
            Hurdles = [new(0, 0.35f, 0.8f), new(0, 0.75f, -0.8f), new(1, 0.5f, 0f), new(2, 0.5f, 1f), new(3, 0.4f, -1f), new(3, 0.75f, 0.5f)],
            Opponents = [new(2, 6.6f, -2.8f), new(4, 6.7f, 2.8f), new(7, 6.6f, -4.2f), new(1, 6.5f, 4.2f)],
        },
    };
}
