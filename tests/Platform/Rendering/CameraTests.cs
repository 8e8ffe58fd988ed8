/*
 * Checks how cameras are chosen and ordered by depth, when sound has a listener, and how points
 * convert between screen and world. The test framework makes a new instance for each test case and
 * disposes it afterwards, so every case has its own engine and no cameras from another. AddCamera
 * builds the cameras, and the queries are mostly asked straight away, without running a frame.
 */
using System.Numerics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    /// <summary>
    /// A 16:9 screen; the expected values in ScreenPoints rely on this size.
    /// </summary>
    private static readonly Vector2 Screen = new(1280f, 720f);
    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    private Camera AddCamera(string name, float depth, bool enabled = true, bool active = true)
    {
        var camera = engine.CreateObject(name).AddComponent(new Camera { depth = depth });
        camera.Enabled = enabled;
        camera.SceneObject.SetActive(active);
        return camera;
    }

    /// <summary>
    /// No camera gives null, a camera that is off or inactive is passed over whatever its depth,
    /// and equal depths go to the one created first.
    /// </summary>
    public static TheoryData<string, string?> MainCameraCases => new()
    {
        // cameras as name:depth[:off|:inactive], the expected main camera
        { "", null },
        { "player:0", "player" },
        { "player:0 closeup:5", "closeup" },
        { "player:0 closeup:5:off", "player" },
        { "player:0 closeup:5:inactive", "player" },
        { "first:1 second:1", "first" },
        { "hud:-1 player:0 menu:-5", "player" },
    };

    [Theory]
    [MemberData(nameof(MainCameraCases))]
    public void The_main_camera_is_the_running_one_with_the_highest_depth(string cameras, string? expected)
    {
        foreach (var entry in cameras.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The third part is optional, so its presence is checked before it is read.
            var parts = entry.Split(':');
            AddCamera(parts[0], float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture),
                enabled: !(parts.Length > 2 && parts[2] == "off"), active: !(parts.Length > 2 && parts[2] == "inactive"));
        }

        Assert.Equal(expected, Camera.FindMain(engine)?.Name);
    }

    [Fact]
    public void The_main_camera_follows_cameras_switching_on_and_off()
    {
        var player = AddCamera("player", 0f);
        var closeup = AddCamera("closeup", 2f, active: false);
        Assert.Same(player, Camera.FindMain(engine));

        closeup.SceneObject.SetActive(true);
        Assert.Same(closeup, Camera.FindMain(engine));

        engine.Destroy(closeup.SceneObject);
        // Switching on shows at once, but the destroyed camera is only checked after a frame has
        // run.
        engine.RunFrame();
        Assert.Same(player, Camera.FindMain(engine));
    }

    [Fact]
    public void Sound_is_heard_while_some_running_camera_has_its_listener_on()
    {
        var queries = RenderQueries.For(engine);
        var player = AddCamera("player", 0f);
        var closeup = AddCamera("closeup", 1f);
        // The camera with the higher depth is silent here, yet sound is still heard: listening
        // does not depend on being the main camera.
        closeup.AudioListenerEnabled = false;
        Assert.True(queries.HasListener);
        Assert.True(player.IsListening);

        player.AudioListenerEnabled = false; // the end of the win sequence
        Assert.False(queries.HasListener);

        // A listener that is on does not count while its object is inactive.
        closeup.AudioListenerEnabled = true;
        closeup.SceneObject.SetActive(false);
        Assert.False(queries.HasListener);
        Assert.False(closeup.IsListening);
    }

    [Fact]
    public void Cameras_are_drawn_from_the_lowest_depth_up()
    {
        AddCamera("b", 1f);
        AddCamera("a", -1f);
        AddCamera("c", 1f);

        // b and c share depth 1 and keep the order in which they were created.
        Assert.Equal(["a", "b", "c"], RenderQueries.For(engine).CamerasInDrawOrder.Select(c => c.Name));
    }

    /// <summary>
    /// With a 60 degree vertical view, half the height at distance 10 is 10 * tan(30°), about 5.77,
    /// and half the width is 16/9 of that, about 10.26.
    /// </summary>
    public static TheoryData<Vector3, Vector3> ScreenPoints => new()
    {
        // screen point (pixels from bottom-left, z = distance), the world point for a camera at the origin looking along +Z
        { new Vector3(640f, 360f, 10f), new Vector3(0f, 0f, 10f) },
        { new Vector3(640f, 720f, 10f), new Vector3(0f, 10f * MathF.Tan(MathF.PI / 6f), 10f) },
        // the right edge of the screen is the camera's right, which is world −X for a camera looking along +Z
        { new Vector3(1280f, 360f, 10f), new Vector3(-10f * MathF.Tan(MathF.PI / 6f) * 16f / 9f, 0f, 10f) },
    };

    [Theory]
    [MemberData(nameof(ScreenPoints))]
    public void Screen_points_map_to_world_points_and_back(Vector3 screen, Vector3 world)
    {
        var camera = AddCamera("main", 0f);
        camera.fieldOfView = 60f;

        var found = camera.ScreenToWorldPoint(screen, Screen);
        var back = camera.WorldToScreenPoint(found, Screen);

        // The first tolerance is in world units, the second in pixels, where the numbers are far
        // larger.
        Assert.True(Vector3.Distance(world, found) < 1e-3f, $"expected {world}, got {found}");
        Assert.True(Vector3.Distance(screen, back) < 1e-2f, $"expected {screen}, got {back}");
    }

    [Fact]
    public void Screen_points_follow_the_cameras_pose()
    {
        var camera = AddCamera("main", 0f);
        camera.Transform.Position = new Vector3(0f, 5f, 0f);
        camera.Transform.Rotation = EulerAngles.ToQuaternion(0f, 90f, 0f); // looks along +X

        // The middle of the screen lies straight ahead, so 4 units along +X from (0, 5, 0) must
        // give (4, 5, 0).
        var centre = camera.ScreenToWorldPoint(new Vector3(640f, 360f, 4f), Screen);

        Assert.True(Vector3.Distance(new Vector3(4f, 5f, 0f), centre) < 1e-3f, centre.ToString());
    }
}
