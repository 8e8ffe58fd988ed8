using Pawsome.Content.Levels;
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Modes;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Scenes;
using static Pawsome.Content.Levels.Builders.DestructionLayout;

namespace Pawsome.Game.Tests.Content.Levels;

/// <summary>
/// Destruction levels played whole: what breaks and falls on the way never keeps the animal from the targets behind
/// it, and a level whose targets include television sets is won.
/// </summary>
public sealed class DestructionLevelTests
{
    /// <summary>
    /// A wall of things to smash between the start and the last targets: vases that shatter into pieces, boxes that
    /// topple and stay, and a table of bottles and a television set behind them.
    /// </summary>
    private static readonly LevelRecord Rubble = new()
    {
        Name = "RubbleTest",
        Environment = EnvironmentLevels.ParkDestruction,
        Briefing = "Through the rubble!",
        Start = new(0f, -9f),
        Place = new() { HalfWidth = 10f, HalfDepth = 10f, Lawn = new(0.4f, 0.65f, 0.3f) },
        Mission = new DestructionMission
        {
            Targets =
            [
                .. Row(TargetKind.Vase, (-2f, -4f), (2f, -4f), 6),
                .. Row(TargetKind.Box, (-2.4f, -1f), (2.4f, -1f), 7),
                .. Stack(TargetKind.Box, (0f, 1f), 3),
                .. OnTable(new TableTop((0f, 4f), 2.6f), TargetKind.Bottle, 4),
                new(TargetKind.Tv, (3f, 6f)),
            ],
            Tables = [new TableTop((0f, 4f), 2.6f)],
        },
    };

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void Pieces_and_toppled_props_lying_about_never_keep_the_solution_from_the_targets_behind_them(int animal)
    {
        using var play = new LevelPlaythrough(new LevelCatalog(parkDestruction: [Rubble]));
        var engine = play.Engine;
        play.StartFirst(EnvironmentLevels.ParkDestruction, animal);
        var autopilot = play.Fly();
        bool rubbleWhileStanding = false;

        Assert.True(engine.RunUntil(() =>
        {
            var targets = engine.Find(Rubble.Name)?.GetComponent<DestructionTargets>();
            if (targets is { Standing: > 0 } && Pieces(engine) > 0 && Toppled(engine) > 0)
                rubbleWhileStanding = true;
            return autopilot.Finished || autopilot.Failure is not null;
        }, maxFrames: LevelPlaythrough.MaxFrames));

        Assert.Null(autopilot.Failure);
        Assert.True(rubbleWhileStanding, "nothing lay about while targets still stood: the test shows nothing");
        Assert.True(GameStateHandler.Instance!.isGameWin);
        Assert.Equal((0, 1), (GameStateHandler.Instance.TvRemaining, GameStateHandler.Instance.TvDestroyed));
    }

    private static int Pieces(Pawsome.Platform.Engine engine) => engine.Roots.Count(root => root.IsAlive && root.ActiveSelf && root.GetComponent<FracturePiece>() is not null);

    private static int Toppled(Pawsome.Platform.Engine engine) =>
        engine.Find(Rubble.Name + "/" + DestructionBuilder.TargetsName)!.Children.Count(t => t.ActiveSelf && t.Tag == DestructibleTags.Untagged);
}
