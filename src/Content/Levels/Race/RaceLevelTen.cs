using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Race;

/// <summary>Race 10: 6 stretches of track, 8 hurdles and 4 opponents.</summary>
public static class RaceLevelTen
{
    public static readonly LevelRecord Record = new()
    {
        Name = "RaceLevel10",
        Environment = EnvironmentLevels.Race,
        Briefing = "The championship: a full lap with eight hurdles against the four best runners. Win it!",
        Start = new(34f, -38f),
        Rewards = new(LevelComplete: 4000, ObjectiveDone: 1200),
        Place = new()
        {
            HalfWidth = 46f,
            HalfDepth = 48f,
            Lawn = new(0.42f, 0.62f, 0.32f),
            Tufts = new(Count: 40, Seed: 4210),
            Props =
            [
                Oak("OakInside", 0f, 14f),
                Pine("PineInside", -14f, -2f),
                Bush("BushInside", 14f, 12f),
                Flowers("Flowers", -4f, 24f),
                Bench("Bench", 18f, -28f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(34f, -38f), (34f, 28f), (-2f, 38f), (-34f, 16f), (-34f, -22f), (-6f, -36f), (10f, -6f)],
            Hurdles = [new(0, 0.2f, 0f), new(0, 0.45f, -1f), new(0, 0.7f, 1f), new(1, 0.5f, 0f), new(3, 0.4f, 1f), new(3, 0.75f, -1f), new(4, 0.5f, 0.5f), new(5, 0.6f, -0.5f)],
            Opponents = [new(1, 7f, -2.8f), new(3, 7.1f, 2.8f), new(5, 6.9f, -4.2f), new(7, 7f, 4.2f)],
        },
    };
}
