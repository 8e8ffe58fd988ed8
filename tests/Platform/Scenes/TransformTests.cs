/*
 * Checks the transform arithmetic of scene objects: parenting, Euler angles, looking at a target
 * and passing a parent's movement down. The tests build SceneObject trees directly, without an
 * engine or frames, so each effect must be visible as soon as a property is set. Expected poses
 * are worked out by hand and compared through Near, because rotations leave small rounding errors.
 */
using System.Numerics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Tests.Scenes;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, strictly below the tolerance. A NaN in either vector makes the
    /// comparison false, so it fails the test too.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_placement()
    {
        var level = new SceneObject("Level");
        level.Transform.LocalPosition = new Vector3(10, 0, 5);
        level.Transform.LocalRotation = EulerAngles.ToQuaternion(0, 90, 0);
        level.Transform.LocalScale = new Vector3(2, 2, 2);

        var keeps = new SceneObject("Dog");
        keeps.Transform.Position = new Vector3(1, 2, 3);
        keeps.SetParent(level, keepWorldPose: true);
        Near(new Vector3(1, 2, 3), keeps.Transform.Position);
        // The level is scaled by 2, so keeping a world scale of 1 means the dog's local scale has
        // to be halved when it is attached.
        Near(Vector3.One, keeps.Transform.LossyScale);

        var follows = new SceneObject("Cat");
        follows.Transform.LocalPosition = new Vector3(1, 0, 0);
        follows.SetParent(level, keepWorldPose: false);
        // Local (1,0,0) scaled by 2 and turned 90 degrees about Y lands at -Z of the level.
        Near(new Vector3(10, 0, 3), follows.Transform.Position);

        // Keeping the world pose applies only to the moment of attaching. Afterwards the dog
        // follows its parent, so raising the level by 1 takes its Y from 2 to 3.
        level.Transform.Position += new Vector3(0, 1, 0);
        Near(new Vector3(1, 3, 3), keeps.Transform.Position);
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 0, 1)]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    [InlineData(0, 270, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]   // pitching forward by 90 degrees looks down
    public void Forward_follows_the_euler_angles(float x, float y, float z, float fx, float fy, float fz)
    {
        var obj = new SceneObject("Arrow");
        obj.Transform.EulerAnglesDegrees = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), obj.Transform.Forward);
        Assert.Equal(0f, Vector3.Dot(obj.Transform.Forward, obj.Transform.Right), 4);
        // Pins the handedness: Right is Forward cross Up, in that order. Swapping the operands
        // would flip the sign, which the perpendicular check above would not notice.
        Near(Vector3.Cross(obj.Transform.Forward, obj.Transform.Up), obj.Transform.Right);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 120, 5)]
    [InlineData(45, 270, 300)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = EulerAngles.ToQuaternion(x, y, z);
        var back = EulerAngles.FromQuaternion(q);
        var again = EulerAngles.ToQuaternion(back);
        // A quaternion and its negation describe the same rotation, so the dot product may be near
        // 1 or near -1.
        Assert.True(MathF.Abs(Quaternion.Dot(q, again)) > 0.99999f, $"{back}");
        // The angles themselves must return in the range 0 to 360: an X of 350 has to come back as
        // 350, not as -10.
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    [Theory]
    [InlineData(5, 0, 0)]
    [InlineData(0, 0, -3)]
    [InlineData(2, 4, 1)]
    [InlineData(0, 7, 0)]   // straight up: forward and up are parallel
    public void Look_at_points_forward_at_the_target(float tx, float ty, float tz)
    {
        var parent = new SceneObject("Rotated");
        parent.Transform.LocalRotation = EulerAngles.ToQuaternion(0, 33, 0);
        var obj = new SceneObject("Arrow", parent);
        // The parent is turned by 33 degrees, so LookAt has to take the parent's rotation into
        // account when it sets the object's own. With the object at the origin, the expected
        // direction is just the normalized target.
        obj.Transform.Position = new Vector3(0, 0, 0);
        var target = new Vector3(tx, ty, tz);

        obj.Transform.LookAt(target);

        Near(Vector3.Normalize(target), obj.Transform.Forward);
    }

    [Fact]
    public void Moving_a_parent_moves_the_world_pose_of_every_descendant()
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root);
        var grandchild = new SceneObject("Grandchild", child);
        grandchild.Transform.LocalPosition = new Vector3(0, 0, 1);
        // Reads the world position once before the move, so a result kept from this read and not
        // refreshed would fail the checks below.
        _ = grandchild.Transform.Position;
        int version = grandchild.Transform.Version;

        root.Transform.LocalPosition = new Vector3(5, 0, 0);

        Near(new Vector3(5, 0, 1), grandchild.Transform.Position);
        Assert.True(grandchild.Transform.Version > version);
    }

    [Fact]
    public void An_object_cannot_become_its_own_ancestor()
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root);
        // Root above child above root would be a loop with no top, so SetParent has to refuse it
        // with an exception.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(child));
    }
}
