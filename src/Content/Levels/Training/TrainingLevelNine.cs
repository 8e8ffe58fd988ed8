/*
 * Sets two carrying errands in a park, each with one item and a destination of its own. Mission
 * lists them in the order the story needs, the child before the umbrella. Place supplies the
 * landmarks that the errands rely on, so the hedge, the benches and the errand points have to be
 * moved together.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.Scenery;
using static Pawsome.Content.Levels.Builders.Townscape;

namespace Pawsome.Content.Levels.Training;

/// <summary>
/// The park: a little girl has wandered off behind the pond hedge, and her brother waits by the benches. Once she is
/// home, the owner by the gate wants the umbrella left on the far lawn before the rain comes.
/// </summary>
public static class TrainingLevelNine
{
    /// <summary>
    /// The hedge runs from x = 2 to x = 14 at z = 6, and the child is at (9, 10), so the way from
    /// Start at z = -14 leads round one of its ends. Her destination, (-14.5, -2), is level with
    /// the middle of the gap between the benches at z = -4 and z = 0, and has their yaw of 90. The
    /// umbrella goes from (-5, 11) to (6, -15), nearly the full depth of the park.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Name = "TrainingLevel9",
        Environment = EnvironmentLevels.Training,
        Briefing = "A little girl is lost in the park! Find her behind the hedge, press Pick to carry her gently, and bring her to her brother by the benches (press Drop). Then fetch the umbrella for your owner at the gate.",
        Start = new(0f, -14f),
        Rewards = new(LevelComplete: 2100, ObjectiveDone: 400),
        Place = new()
        {
            HalfWidth = 17f,
            HalfDepth = 17f,
            Lawn = new(0.37f, 0.62f, 0.28f),
            Tufts = new(Count: 40, Seed: 909),
            Props =
            [
                PathAlongX("ParkPathSouth", 0f, -10f, length: 30f),
                PathAlongZ("ParkPathWest", -10f, 2f, length: 22f),
                Fence("PondHedge", (2f, 6f), (14f, 6f)),
                Paving("Pond", 8f, 2f, 8f, 5f, new(0.3f, 0.6f, 0.85f)),
                Bench("BenchA", -13f, -4f, yaw: 90f),
                Bench("BenchB", -13f, 0f, yaw: 90f),
                Oak("Oak0", 14f, 14f),
                Oak("Oak1", -3f, 13f),
                Birch("Birch0", 4f, -4f),
                Pine("Pine0", -15f, 14f),
                Pine("Pine1", 15f, -15f),
                Bush("Bush0", 1f, 9f),
                Bush("Bush1", -6f, 6f),
                Flowers("FlowersGate", -4f, -15.5f),
                Flowers("FlowersPond", 8f, -1.2f),
            ],
        },
        Mission = new CarryMission
        {
            Errands =
            [
                new CarryErrand { Kind = CarryKind.LostChild, Items = [(9f, 10f)], Destination = (-14.5f, -2f), DestinationYaw = 90f },
                new CarryErrand { Kind = CarryKind.Umbrella, Items = [(-5f, 11f)], Destination = (6f, -15f), DestinationYaw = 0f },
            ],
        },
    };
}
