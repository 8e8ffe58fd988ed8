/*
 * Puts the autopilot together with ThirdPersonController and FollowCamera and has it reach a goal
 * behind a wall. The dog moves only through input that the autopilot feeds to the engine, and here
 * the camera follows the dog as it walks, so the view changes on the way.
 */
using System.Numerics;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Platform;
using Pawsome.Platform.Characters;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;

namespace Pawsome.Game.Tests.Controls;

/// <summary>The autopilot driving the real character controller and follow camera, as a level's solution will.</summary>
public sealed class AutopilotWithControllerTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_autopilot_walks_the_real_animal_round_a_wall_to_its_goal()
    {
        var ground = engine.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(40f, 1f, 40f) });
        var wall = engine.CreateObject("Wall");
        wall.Transform.Position = new Vector3(-2f, 1f, 5f);
        wall.AddComponent(new BoxCollider { Size = new Vector3(12f, 2f, 0.5f) });
        var goal = engine.CreateObject("Goal");
        goal.Transform.Position = new Vector3(0f, 0f, 10f);

        var dog = engine.CreateObject("Dog");
        dog.Tag = "Player";
        // The ground's top is at -0.5 + 0.5 = 0, so the dog starts just above it and not inside
        // it.
        dog.Transform.Position = new Vector3(0f, 0.05f, 0f);
        dog.AddComponent(new ThirdPersonController());
        var camera = engine.CreateObject("Camera");
        camera.AddComponent(new Camera());
        camera.AddComponent(new FollowCamera { target = dog.Transform });

        engine.CreateObject("Level").AddComponent(new LevelSolution()).Then(new GoToStep("Goal"));
        var autopilot = new Autopilot(engine);
        engine.Input.AddSource(autopilot);

        // Stops on a failure too, so the next assertion shows the reason and the test does not sit
        // out its 30 s.
        Assert.True(engine.RunUntil(() => autopilot.Finished || autopilot.Failure is not null, maxFrames: 60 * 30));
        Assert.Null(autopilot.Failure);
        // Measured on the ground plane, since the height of the dog's origin is no part of
        // arriving.
        Assert.True(Vector2.Distance(new Vector2(dog.Transform.Position.X, dog.Transform.Position.Z), new Vector2(0f, 10f)) < 0.7f);
    }
}
