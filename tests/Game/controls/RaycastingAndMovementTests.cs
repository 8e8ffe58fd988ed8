/*
 * Tests a component that moves and turns its object from the stick axes and casts a ray along an
 * aiming transform. Ray hits are observed through the log: the class is a sink that keeps the
 * texts of error entries. Both tests share the mover object but add the component themselves,
 * since only one of them sets an aiming transform.
 */
using System.Numerics;
using Pawsome.Game.Controls;
using Pawsome.Platform;
using Pawsome.Platform.Input;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Controls;

public sealed class RaycastingAndMovementTests : IDisposable, ILogSink
{
    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });
    private readonly ManualInput input = new();
    private readonly List<string> errors = new();
    private readonly SceneObject mover;

    public RaycastingAndMovementTests()
    {
        engine.Input.AddSource(input);
        engine.Log.AddSink(this);
        mover = engine.CreateObject("Mover");
    }

    public void Dispose() => engine.Dispose();

    void ILogSink.Write(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            errors.Add(entry.Text);
    }

    /// <summary>
    /// Sixty frames are one second, so full stick covers 10 units and half stick back covers 5. A
    /// horizontal 0.9 gives 90 degrees, that is 100 degrees a second at full deflection.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 10f)]
    [InlineData(-0.5f, 0f, 0f, 0f, -5f)]
    [InlineData(0f, 0.9f, 90f, 0f, 0f)]
    [InlineData(0f, -0.45f, -45f, 0f, 0f)]
    public void The_stick_drives_it_along_its_forward_axis_and_turns_it_about_its_up_axis(
        float vertical, float horizontal, float turnedRight, float x, float z)
    {
        var movement = mover.AddComponent(new RaycastingAndMovement());
        input.SetAxis("Vertical", vertical);
        input.SetAxis("Horizontal", horizontal);

        engine.RunFrames(60);

        // The expected distances rest on this default speed.
        Assert.Equal(10f, movement.speed);
        AssertNear(new Vector3(x, 0f, z), mover.Transform.Position);
        // Turning right brings forward towards the right hand: by 90 degrees forward is where the right hand was.
        float radians = turnedRight * MathF.PI / 180f;
        // The right hand is -X here: 90 degrees gives (-1, 0, 0), and -45 gives about (0.71, 0,
        // 0.71).
        var expectedForward = Vector3.UnitZ * MathF.Cos(radians) + new Vector3(-1f, 0f, 0f) * MathF.Sin(radians);
        AssertNear(expectedForward, mover.Transform.Forward);
        Assert.False(movement.Raycast());
    }

    [Theory]
    [InlineData(20f, 0f, "Wall")]
    [InlineData(29f, 0f, "Wall")]
    [InlineData(31f, 0f, null)]
    [InlineData(20f, 90f, null)]
    public void The_ray_along_the_aiming_transform_logs_what_it_hits_within_thirty_units(float distance, float aimYaw, string? logged)
    {
        var wall = engine.CreateObject("Wall");
        // The wall is one unit deep, so the extra half puts its near face exactly at the given
        // distance.
        wall.Transform.Position = new Vector3(0f, 0f, distance + 0.5f);
        wall.AddComponent(new BoxCollider { Size = new Vector3(4f, 4f, 1f) });
        var aim = engine.CreateObject("Aim");
        // Only the aim turns; the mover still faces the wall, so a ray cast along the mover would
        // wrongly hit.
        aim.Transform.LocalRotation = EulerAngles.ToQuaternion(0f, aimYaw, 0f);
        mover.AddComponent(new RaycastingAndMovement { RaycastFrom = aim.Transform });

        engine.RunFrame();

        Assert.Equal(logged is null ? [] : new[] { logged }, errors);
    }

    /// <summary>
    /// The tolerance leaves room for rounding that builds up over sixty frames.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.02f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
