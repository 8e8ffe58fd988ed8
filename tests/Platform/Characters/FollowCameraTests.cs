using System.Numerics;
using Pawsome.Platform.Characters;
using Pawsome.Platform.Physics;

namespace Pawsome.Platform.Tests.Characters;

public sealed class FollowCameraTests
{
    private static FollowCamera Follow(CharacterScene scene)
    {
        var follow = scene.Camera.SceneObject.AddComponent<FollowCamera>();
        follow.target = scene.Player.Transform;
        follow.Pitch = 0f;
        return follow;
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(2f, true)]
    [InlineData(3.5f, true)]
    [InlineData(6f, false)]
    public void A_wall_behind_the_animal_keeps_the_camera_in_front_of_it(float wallDistance, bool blocked)
    {
        using var scene = new CharacterScene();
        scene.Box("wall", new Vector3(0f, 1.5f, -wallDistance), new Vector3(10f, 4f, 0.2f));
        var follow = Follow(scene);
        scene.Settle();

        var camera = scene.Camera.Transform.Position;
        Assert.Equal(blocked, follow.IsBlocked);
        if (blocked)
            Assert.InRange(camera.Z, -wallDistance + 0.1f + follow.collisionRadius * 0.5f, -follow.minDistance + 0.01f);
        else
            Assert.InRange(camera.Z, -follow.distance - 0.05f, -follow.distance + 0.05f);
        // It still looks at the animal's head.
        var toHead = Vector3.Normalize(scene.Position + new Vector3(0f, follow.height, 0f) - camera);
        Assert.True(Vector3.Dot(scene.Camera.Transform.Forward, toHead) > 0.99f);
    }

    [Fact]
    public void A_wall_that_slides_in_pulls_the_camera_in_at_once_and_it_eases_back_out_after()
    {
        using var scene = new CharacterScene();
        var follow = Follow(scene);
        scene.Settle();
        var wall = scene.Box("wall", new Vector3(0f, 1.5f, -2f), new Vector3(10f, 4f, 0.2f));
        scene.Engine.RunFrame();
        Assert.True(scene.Camera.Transform.Position.Z > -2f + 0.1f);

        scene.Engine.Destroy(wall.SceneObject);
        scene.Engine.RunFrame();
        Assert.True(scene.Camera.Transform.Position.Z > -3f, "jumped straight back out");
        scene.RunSeconds(2f);
        Assert.InRange(scene.Camera.Transform.Position.Z, -follow.distance - 0.05f, -follow.distance + 0.05f);
    }

    public enum InTheWay
    {
        OwnTail,
        Trigger,
        Wall,
    }

    [Theory]
    [InlineData(InTheWay.OwnTail, false)]
    [InlineData(InTheWay.Trigger, false)]
    [InlineData(InTheWay.Wall, true)]
    public void Only_solid_things_other_than_the_animal_block_the_view(InTheWay thing, bool blocked)
    {
        using var scene = new CharacterScene();
        var follow = Follow(scene);
        var where = new Vector3(0f, follow.height, -1.5f);
        if (thing == InTheWay.OwnTail)
        {
            var tail = scene.Engine.CreateObject("tail", scene.Player.SceneObject);
            tail.Transform.LocalPosition = where;
            tail.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        }
        else
        {
            scene.Box("thing", where, new Vector3(0.5f, 0.5f, 0.5f)).IsTrigger = thing == InTheWay.Trigger;
        }
        scene.Settle();
        Assert.Equal(blocked, follow.IsBlocked);
        Assert.Equal(blocked, scene.Camera.Transform.Position.Z > -1.5f);
    }

    public static TheoryData<float, float, float> Looks() => new()
    {
        { 100f, 0f, 20f },     // yaw turns by the sensitivity
        { -100f, 0f, -20f },
        { 0f, 1000f, 65f },    // pitch stops at its limits
        { 0f, -1000f, -20f },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Look_movement_orbits_the_camera_within_the_pitch_limits(float lookX, float lookY, float expected)
    {
        using var scene = new CharacterScene();
        var follow = Follow(scene);
        follow.yawSensitivity = 0.2f;
        follow.pitchSensitivity = 0.2f;
        scene.Settle();
        scene.Input.AddLook(new Vector2(lookX, lookY));
        scene.RunSeconds(0.5f);
        Assert.Equal(expected, lookX != 0f ? follow.Yaw : follow.Pitch, 3);

        // The camera stays on its orbit, the set distance from the head.
        var head = scene.Position + new Vector3(0f, follow.height, 0f);
        float away = Vector3.Distance(scene.Camera.Transform.Position, head);
        if (!follow.IsBlocked)
            Assert.InRange(away, follow.distance - 0.05f, follow.distance + 0.05f);
    }

    [Fact]
    public void The_camera_follows_a_moved_animal_smoothly_without_overshooting()
    {
        using var scene = new CharacterScene();
        var follow = Follow(scene);
        scene.Settle();
        var before = scene.Camera.Transform.Position;
        scene.Player.Transform.Position = new Vector3(5f, 0.01f, 0f);
        scene.Engine.RunFrame();
        float firstFrame = scene.Camera.Transform.Position.X - before.X;
        Assert.InRange(firstFrame, 0.01f, 2f);

        float last = scene.Camera.Transform.Position.X;
        for (int frame = 0; frame < 60; frame++)
        {
            scene.Engine.RunFrame();
            float x = scene.Camera.Transform.Position.X;
            Assert.True(x >= last - 1e-4f && x <= 5f + 1e-3f, $"went back or past the goal: {x}");
            last = x;
        }
        Assert.InRange(last, 4.95f, 5.001f);
    }
}
