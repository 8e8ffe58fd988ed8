/*
 * Defines a straight race with the sea on the +X side and palms on the -X side. Place and Mission
 * meet in their coordinates alone, so the props must be kept off the line x = 0 that the Track
 * follows.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Modes;
using static Pawsome.Content.Levels.Builders.RaceScenery;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Race;

/// <summary>Race 2, the beach: a straight along the sea with 1 hurdle and 2 opponents.</summary>
public static class RaceLevelTwo
{
    /// <summary>
    /// The hurdle new(0, 0.5f) is on leg 0, the one leg, 15 of its 30 units along, at (0, 0). A
    /// longer Track would move it, as its place is a fraction and not a distance. Start equals the
    /// first Track point. ParasolEast, at x = 5.4, is the prop centred nearest to the running line.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "RaceLevel2",
        Environment = EnvironmentLevels.Race,
        Briefing = "A race along the beach! A hurdle stands across the track: press Jump as you reach it. Touch the bar and you are out!",
        Start = new(0f, -15f),
        Rewards = new(LevelComplete: 1300, ObjectiveDone: 400),
        Place = new()
        {
            HalfWidth = 12f,
            HalfDepth = 20f,
            Lawn = new(0.92f, 0.83f, 0.6f),
            Tufts = new(Count: 6, Seed: 4202),
            Props =
            [
                SeaEdge("Sea", 7.6f, 0f, 46f, 1f),
                Palm("PalmWest1", -8f, -14f),
                Palm("PalmWest2", -9.5f, -4f, yaw: 40f),
                Palm("PalmWest3", -8.2f, 7f, yaw: 200f),
                Palm("PalmWest4", -9.6f, 15f, yaw: 120f),
                Parasol("ParasolWest1", -6.2f, -9f, new(0.92f, 0.3f, 0.3f), new(0.3f, 0.55f, 0.9f)),
                Parasol("ParasolWest2", -6.4f, 2f, new(0.98f, 0.8f, 0.2f), new(0.9f, 0.4f, 0.6f), yaw: 30f),
                Parasol("ParasolWest3", -6.2f, 11f, new(0.3f, 0.7f, 0.9f), new(0.95f, 0.9f, 0.4f), yaw: -20f),
                Parasol("ParasolEast", 5.4f, -3f, new(0.95f, 0.45f, 0.7f), new(0.4f, 0.8f, 0.5f), yaw: 160f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(0f, -15f), (0f, 15f)],
            Hurdles = [new(0, 0.5f)],
            Opponents = [new(2, 8.46f, -2.3f, PaceProfile.StrongFinish), new(4, 6.91f, 2.3f)],
        },
    };
}
