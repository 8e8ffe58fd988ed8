/*
 * Builds small owner missions through their mission family and checks the outcome: unplayable
 * records throw an ArgumentException with a telling message, and a playable one gets the right
 * objectives and pay. Level supplies the parts the cases have in common, so a case states only its
 * mission and start.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using Pawsome.Platform;

namespace Pawsome.Game.Tests.Content.Levels.Builders;

/// <summary>An owner level record that cannot make a playable level is refused when the level is built, naming why.</summary>
public sealed class OwnerBuilderTests
{
    private static readonly OwnerWalk Walk = new([new((0f, 5f))], End: (0f, 10f), WanderSpot: (8f, -8f), Shortcut: (3f, 10f));

    private static LevelRecord Level(OwnerMission mission, StartPose start) => new()
    {
        Name = "OwnerTest",
        Environment = EnvironmentLevels.Training,
        Briefing = "Test",
        Start = start,
        Place = new() { HalfWidth = 12f, HalfDepth = 12f, Lawn = new(0.4f, 0.6f, 0.3f) },
        Mission = mission,
    };

    /// <summary>
    /// Each row pairs a piece of the expected message with a record that breaks one rule: neither
    /// walk nor meal, a start 6 m from the owner, and a straying run with a meal but no walk. The
    /// other rows start 1 m away, so that distance is not what refuses them.
    /// </summary>
    public static TheoryData<string, LevelRecord> Refused => new()
    {
        { "needs a walk or a meal", Level(new OwnerMission { Owner = (0f, 0f), Children = new((1f, 8f), (2f, 8f), (4f, 8f)) }, new(1f, 0f)) },
        { "starts more than", Level(new OwnerMission { Owner = (0f, 0f), Walk = Walk }, new(6f, 0f)) },
        { "needs a walk with the owner", Level(new OwnerMission { Owner = (0f, 0f), Feeding = new((3f, 3f)), FailingRuns = [new("run off", OwnerRunKind.Stray)] }, new(1f, 0f)) },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_record_that_cannot_be_played_is_refused(string why, LevelRecord level)
    {
        using var engine = new Engine(new EngineOptions());
        var family = level.Mission.Family;

        // Both calls stand inside the check because a record may be refused either while building
        // or when its failing runs are asked for.
        var error = Assert.Throws<ArgumentException>(() =>
        {
            family.Build(level, 0);
            family.FailingRuns(level, 0);
        });
        Assert.Contains(why, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Each_walk_and_each_meal_is_an_objective_and_the_win_pays_for_each()
    {
        using var engine = new Engine(new EngineOptions());
        var level = Level(new OwnerMission { Owner = (0f, 0f), Walk = Walk, Feeding = new((3f, 12f)) }, new(1f, 0f)) with { Rewards = new(2000, 300) };

        var root = level.Mission.Family.Build(level, 0);

        Assert.Equal(2, root.GetComponent<LevelController>()!.objectivesToDo);
        // 2000 for the win plus 300 for each of the two objectives, the walk and the meal: 2000 +
        // 2 × 300 = 2600.
        Assert.Equal(2600, level.Mission.Family.WinPay(level));
    }
}
