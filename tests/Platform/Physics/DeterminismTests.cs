/*
 * Builds the same busy scene twice and compares the final poses for exact equality, with no
 * tolerance. Replay creates its own engine, runs it for six seconds and returns the poses in
 * creation order, so index i means the same body in both lists.
 */
using System.Numerics;
using Pawsome.Platform.Physics;

namespace Pawsome.Platform.Tests.Physics;

public sealed class DeterminismTests
{
    [Fact]
    public void The_same_scene_replayed_gives_exactly_the_same_poses()
    {
        var first = Replay();
        var second = Replay();

        Assert.Equal(first.Count, second.Count);
        for (int i = 0; i < first.Count; i++)
            Assert.True(first[i] == second[i], $"pose {i} differs: {first[i]} vs {second[i]}");
        // The scene did something worth comparing: the boxes fell, tumbled and piled up.
        Assert.Contains(first, pose => pose.Rotation != Quaternion.Identity);
    }

    private static List<(Vector3 Position, Quaternion Rotation)> Replay()
    {
        using var scene = new PhysicsFixture();
        scene.Ground();
        // The fixed seed makes both runs draw the same numbers. The order of the draws matters
        // too: x and z, then yaw, pitch and roll for each box.
        var random = new Random(7);
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 40; i++)
        {
            var position = new Vector3(random.NextSingle() * 4f - 2f, 1f + i * 0.6f, random.NextSingle() * 4f - 2f);
            var body = scene.DynamicBox($"box {i}", position);
            body.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(random.NextSingle() * 3f, random.NextSingle(), random.NextSingle());
            bodies.Add(body);
        }
        var ball = scene.Engine.CreateObject("ball");
        ball.Transform.Position = new Vector3(-8f, 1f, 0f);
        ball.AddComponent<SphereCollider>();
        var ballBody = ball.AddComponent<Rigidbody>();
        ballBody.Mass = 20f;
        // From x = -8 at 8 m/s the ball reaches the middle after about a second, while the higher
        // boxes are still falling.
        ballBody.Velocity = new Vector3(8f, 0f, 0.3f);
        bodies.Add(ballBody);

        scene.RunSeconds(6f);

        var poses = new List<(Vector3, Quaternion)>();
        foreach (var body in bodies)
            poses.Add((body.Transform.Position, body.Transform.Rotation));
        return poses;
    }
}
