using Pawsome.Content.Levels;
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Modes;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Characters;
using Pawsome.Platform.Input;

namespace Pawsome.Game.Tests.Content.Levels;

/// <summary>
/// Running into a hard obstacle: the animal staggers back ("AtoC") for the whole of the reaction, however its legs
/// are going meanwhile, and then plays on as its controls say.
/// </summary>
public sealed class HardObstacleBumpTests
{
    /// <summary>A stone block straight ahead of the start, with the only target beyond it.</summary>
    private static readonly LevelRecord Wall = new()
    {
        Name = "BumpTest",
        Environment = EnvironmentLevels.ParkDestruction,
        Briefing = "Mind the stone!",
        Start = new(0f, -8f),
        Place = new() { HalfWidth = 8f, HalfDepth = 10f, Lawn = new(0.4f, 0.65f, 0.3f) },
        Mission = new DestructionMission
        {
            Targets = [new(TargetKind.Box, (0f, 6f))],
            Obstacles = [new HardObstacle("Stone", (0f, -5f), new(3f, 1.5f, 0.8f))],
        },
    };

    [Theory]
    [InlineData(0, false)]
    [InlineData(6, false)]
    [InlineData(2, true)] // let go of the stick as it bumps: it stands still once the stagger is over
    public void Bumping_into_a_hard_obstacle_staggers_the_animal_back_then_it_plays_on(int animal, bool letGo)
    {
        using var play = new LevelPlaythrough(new LevelCatalog(parkDestruction: [Wall]));
        var engine = play.Engine;
        play.StartFirst(EnvironmentLevels.ParkDestruction, animal);
        var opening = play.Fly([.. LevelSolutions.Opening(EnvironmentLevels.ParkDestruction, 0)]);
        Assert.True(play.RunToTheEnd(opening));
        engine.Input.RemoveSource(opening);
        var player = GameObjectsContainer.Instance!.playerGameObject!;
        var animator = player.GetComponent<Animator>()!;
        var controls = player.GetComponent<ThirdPersonController>()!;
        var stick = new ManualInput();
        engine.Input.AddSource(stick);
        stick.SetAxis("Vertical", 1f);

        Assert.True(engine.RunUntil(() => animator.IsInState(hardObjectCollision.KnockBackState), maxFrames: 180), $"the animal never staggered {player.Transform.Position} {animator.CurrentState} {engine.Time.TimeScale}");
        if (letGo)
            stick.SetAxis("Vertical", 0f);
        double bumpedAt = engine.Time.TimeAsDouble;
        Assert.True(engine.RunUntil(() => !animator.IsInState(hardObjectCollision.KnockBackState), maxFrames: 120), "the stagger never ended");
        double staggered = engine.Time.TimeAsDouble - bumpedAt;

        Assert.InRange(staggered, hardObjectCollision.KnockBackSeconds - 0.05, hardObjectCollision.KnockBackSeconds + 0.1);
        engine.RunFrames(2);
        Assert.Equal(controls.AnimationState, animator.CurrentState);
        Assert.Equal(letGo ? Animator.IdleState : controls.AnimationState, animator.CurrentState);
    }
}
