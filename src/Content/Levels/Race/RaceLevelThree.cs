using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Race;

/// <summary>Race 3: 3 stretches of track, 1 hurdle and 3 opponents.</summary>
public static class RaceLevelThree
{
    public static readonly LevelRecord Record = new()
    {
        Name = "RaceLevel3",
        Environment = EnvironmentLevels.Race,
        Briefing = "Three rivals this time and two bends to take. Follow the arrow and beat them all to the line!",
        Start = new(-11f, -13f),
        Rewards = new(LevelComplete: 1600, ObjectiveDone: 500),
        Place = new()
        {
            HalfWidth = 18f,
            HalfDepth = 18f,
            Lawn = new(0.4f, 0.6f, 0.32f),
            Tufts = new(Count: 30, Seed: 4203),
            Props =
            [
                Oak("OakMiddle", 0f, -4f),
                Bush("BushMiddle", -4f, 2f),
                Flowers("FlowersSouth", 0f, -15.5f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(-11f, -13f), (-11f, 9f), (11f, 9f), (11f, -11f)],
            Hurdles = [new(0, 0.5f, 0.6f)],
            Opponents = [new(1, 5.5f, -2.3f), new(5, 5.7f, 2.3f), new(6, 5.6f, 3.2f)],
        },
    };
}
