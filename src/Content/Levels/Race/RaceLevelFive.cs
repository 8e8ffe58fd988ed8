using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Race;

/// <summary>Race 5: 4 stretches of track, 3 hurdles and 3 opponents.</summary>
public static class RaceLevelFive
{
    public static readonly LevelRecord Record = new()
    {
        Name = "RaceLevel5",
        Environment = EnvironmentLevels.Race,
        Briefing = "Round the whole meadow, with a hurdle on three sides. Keep to the arrow and win by a nose!",
        Start = new(-13f, -13f),
        Rewards = new(LevelComplete: 2300, ObjectiveDone: 700),
        Place = new()
        {
            HalfWidth = 18f,
            HalfDepth = 18f,
            Lawn = new(0.38f, 0.58f, 0.3f),
            Tufts = new(Count: 30, Seed: 4205),
            Props =
            [
                Oak("OakMiddle", -4f, -2f),
                Pine("PineMiddle", 5f, 4f),
                Bush("BushMiddle", -6f, 7f),
                Flowers("Flowers", 2f, -8f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(-13f, -13f), (-13f, 13f), (13f, 13f), (13f, -13f), (-5f, -13f)],
            Hurdles = [new(0, 0.5f, 0f), new(1, 0.5f, 0.8f), new(2, 0.5f, -0.8f)],
            Opponents = [new(1, 5.8f, -2.3f), new(5, 5.9f, 2.3f), new(6, 5.8f, 3.2f)],
        },
    };
}
