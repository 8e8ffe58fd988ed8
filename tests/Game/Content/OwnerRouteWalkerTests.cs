using System.Numerics;
using Pawsome.Content.Behaviours;
using Pawsome.Platform;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Content;

/// <summary>The owner's walk: it moves only while it plays "Walking", halts where its route says and stands at the end.</summary>
public sealed class OwnerRouteWalkerTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });
    private readonly SceneObject owner;
    private readonly Animator animator;
    private readonly WaypointPathMover mover;

    public OwnerRouteWalkerTests()
    {
        owner = engine.CreateObject("Owner");
        animator = owner.AddComponent(new Animator());
        var route = new List<Transform?>();
        foreach (float z in new[] { 4f, 8f, 12f })
        {
            var point = engine.CreateObject("Point");
            point.Transform.Position = new Vector3(0f, 0f, z);
            route.Add(point.Transform);
        }
        owner.AddComponent(new OwnerRouteWalker { haltAt = [false, true, false], startDelay = 1f });
        mover = owner.AddComponent(new WaypointPathMover { waypoints = route, speed = 2f, mode = WaypointPathMode.Once });
    }

    public void Dispose() => engine.Dispose();

    private float Z => owner.Transform.Position.Z;

    [Fact]
    public void It_sets_off_late_halts_at_its_stop_until_sent_on_and_stands_at_the_end()
    {
        engine.RunFrames(50);
        Assert.Equal(0f, Z);
        Assert.Equal(Animator.IdleState, animator.CurrentState);

        // Off at one second, then four metres a couple of seconds later it halts at the second point, and stays.
        engine.RunFrames(60 * 6);
        Assert.Equal(8f, Z, 1);
        Assert.Equal(Animator.IdleState, animator.CurrentState);

        animator.Play(OwnerRouteWalker.WalkingState);
        engine.RunFrames(60);
        Assert.InRange(Z, 9.5f, 10.5f);

        // A stop that makes it stand holds it wherever it is.
        animator.Play(Animator.IdleState);
        float stoodAt = Z;
        engine.RunFrames(60);
        Assert.Equal(stoodAt, Z);

        animator.Play(OwnerRouteWalker.WalkingState);
        engine.RunFrames(60 * 3);
        Assert.Equal(12f, Z, 3);
        Assert.True(mover.reachedEnd);
        Assert.Equal(Animator.IdleState, animator.CurrentState);
    }
}
