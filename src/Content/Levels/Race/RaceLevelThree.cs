using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Race;

/// <summary>Race 3: 2 stretches of track, 1 hurdle and 3 opponents.</summary>
public static class RaceLevelThree
{
    public static readonly LevelRecord Record = new()
    {
        Name = "RaceLevel3",
        Environment = EnvironmentLevels.Race,
        Briefing = "Three rivals this time and a bend to take. Follow the arrow and beat them all to the line!",
        Start = new(-12f, -30f),
        Rewards = new(LevelComplete: 1600, ObjectiveDone: 500),
        Place = new()
        {
            HalfWidth = 28f,
            HalfDepth = 38f,
            Lawn = new(0.4f, 0.6f, 0.32f),
            Tufts = new(Count: 40, Seed: 4203),
            Props =
            [
                Pine("PineSouth", 6f, -24f),
                Oak("OakBend", 4f, 2f),
                Bush("BushNorth", -20f, 26f),
                Flowers("FlowersWest", -24f, -10f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(-12f, -30f), (-12f, 10f), (14f, 26f)],
            Hurdles = [new(0, 0.5f, 0.8f)],
            Opponents = [new(1, 5.5f, -2.8f), new(5, 5.7f, 2.8f), new(6, 5.6f, 4.2f)],
        },
    };
}
