/*
 * Sets up the simplest course of the series, one leg along the z axis. Mission gives the running
 * line and the opponents, and Place arranges the park on both sides of it. The record is built
 * once and reached through RaceLevels.All.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Modes;
using static Pawsome.Content.Levels.Builders.RaceScenery;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Race;

/// <summary>Race 1, the park: one straight past the fountain, no hurdles and 2 opponents.</summary>
public static class RaceLevelOne
{
    /// <summary>
    /// The Track runs 30 units along x = 0, and the props leave a clear strip around it: the
    /// lampposts nearest to it stand 5.8 units away, and the fountain path, centred at -5.2 and 3
    /// long, stops at x = -3.7. In these prop names West is the +X side, so go by the coordinates.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "RaceLevel1",
        Environment = EnvironmentLevels.Race,
        Briefing = "Wait for the countdown, then race straight down the park and cross the finish line first!",
        Start = new(0f, -15f),
        Rewards = new(LevelComplete: 1000, ObjectiveDone: 300),
        Place = new()
        {
            HalfWidth = 12f,
            HalfDepth = 20f,
            Lawn = new(0.42f, 0.64f, 0.3f),
            Tufts = new(Count: 30, Seed: 4201),
            Props =
            [
                Fountain("Fountain", -8f, 0f),
                PathAlongX("PathToFountain", -5.2f, 0f, 3f),
                Oak("OakWest", 8f, -12f),
                Oak("OakNorth", 8.5f, 12f),
                Pine("PineEast", -8f, 10f),
                Birch("BirchEast", -8.5f, -13f),
                Bench("BenchWest", 6.5f, -4f, yaw: -90f),
                Bench("BenchWest2", 6.5f, 4f, yaw: -90f),
                Bin("Bin", 6.5f, 0f),
                Flowers("FlowersEast", -7f, -7f),
                Flowers("FlowersWest", 8f, 8f),
                Bush("BushWest", 9f, -1f),
                Lamppost("LampWest", 5.8f, -9f),
                Lamppost("LampEast", -5.8f, 6f),
            ],
        },
        Mission = new RaceMission
        {
            Track = [(0f, -15f), (0f, 15f)],
            Opponents = [new(1, 7.04f, -2.3f), new(3, 8.14f, 2.3f, PaceProfile.FastStart)],
        },
    };
}
