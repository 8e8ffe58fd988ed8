using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Race;

/// <summary>Race 5: 3 stretches of track, 3 hurdles and 3 opponents.</summary>
public static class RaceLevelFive
{
    public static readonly LevelRecord Record = new()
    {
        Name = "RaceLevel5",
        Environment = EnvironmentLevels.Race,
        Briefing = "Round three sides of the meadow, with a hurdle on each. Keep to the arrow and win by a nose!",
        Start = new(-24f, -28f),
        Rewards = new(LevelComplete: 2300, ObjectiveDone: 700),
        Place = new()
        {
            HalfWidth = 34f,
            HalfDepth = 36f,
            Lawn = new(0.38f, 0.58f, 0.3f),
            Tufts = new(Count: 40, Seed: 4205),
            Props =
            [
                Oak("OakMiddle", -3f, -5f),
                Pine("PineMiddle", 3f, 2f),
                Bush("BushMiddle", -6f, 6f),
                Flowers("Flowers", 0f, -12f),
                Birch("BirchFar", 30f, 30f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(-24f, -28f), (-24f, 18f), (18f, 18f), (18f, -14f)],
            Hurdles = [new(0, 0.5f, 0f), new(1, 0.5f, 1f), new(2, 0.5f, -1f)],
            Opponents = [new(1, 6f, -2.8f), new(5, 6.1f, 2.8f), new(6, 5.9f, 4.2f)],
        },
    };
}
