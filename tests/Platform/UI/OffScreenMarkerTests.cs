/*
 * Checks where a marker goes for a world point that a camera may or may not see, on a 1280 by 720
 * layout with a 60 pixel margin. The theory builds its points from offsets along the camera's own
 * axes and expects an edge, or no marker when the point is in view. The last test checks the
 * direction from the centre as well as the edge. Positions are compared with the camera's own
 * projection, whose Y runs up while the layout's runs down.
 */
using System.Numerics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Platform.Tests.UI;

public sealed class OffScreenMarkerTests : IDisposable
{
    private static readonly Vector2 Layout = new(1280f, 720f);
    private const float Margin = 60f;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one gets its own engine
    /// and a single camera.
    /// </summary>
    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    /// <summary>A camera 1.5 m up, turned <paramref name="yaw"/> and tilted down by <paramref name="pitch"/> degrees.</summary>
    private Camera AddCamera(float yaw, float pitch)
    {
        var camera = engine.CreateObject("Camera").AddComponent(new Camera { fieldOfView = 55f });
        camera.Transform.SetPositionAndRotation(new Vector3(3f, 1.5f, -2f), EulerAngles.ToQuaternion(pitch, yaw, 0f));
        return camera;
    }

    public static TheoryData<float, float, Vector3, ScreenEdge> Cases()
    {
        // camera yaw and pitch, the point as metres (right, up, ahead) of the camera, the edge it goes on
        var data = new TheoryData<float, float, Vector3, ScreenEdge>();
        // The same offsets are repeated for three camera poses, so a placement that mixed up world
        // axes and camera axes would pass at yaw 0 and fail at the turned ones.
        foreach (var (yaw, pitch) in new[] { (0f, 0f), (130f, 18f), (-75f, 35f) })
        {
            data.Add(yaw, pitch, new Vector3(0f, 0f, 10f), ScreenEdge.None);
            data.Add(yaw, pitch, new Vector3(3f, -1f, 10f), ScreenEdge.None);
            data.Add(yaw, pitch, new Vector3(30f, 1f, 10f), ScreenEdge.Right);
            data.Add(yaw, pitch, new Vector3(-30f, -1f, 10f), ScreenEdge.Left);
            data.Add(yaw, pitch, new Vector3(1f, 20f, 10f), ScreenEdge.Top);
            data.Add(yaw, pitch, new Vector3(-1f, -20f, 10f), ScreenEdge.Bottom);
            // Behind the camera the point keeps its own side: 4 m left and 12 m back goes on the
            // left edge. Dividing by the negative depth in a plain projection would mirror it to
            // the right.
            data.Add(yaw, pitch, new Vector3(-4f, -1.5f, -12f), ScreenEdge.Left);
            data.Add(yaw, pitch, new Vector3(4f, -1.5f, -12f), ScreenEdge.Right);
            data.Add(yaw, pitch, new Vector3(-0.5f, 0f, -0.2f), ScreenEdge.Left);
            // Straight behind there is no side to choose, and the marker is expected at the
            // bottom.
            data.Add(yaw, pitch, new Vector3(0f, -1.5f, -12f), ScreenEdge.Bottom);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_point_off_screen_puts_the_marker_on_the_edge_towards_it_and_one_on_screen_hides_it(float yaw, float pitch, Vector3 seen, ScreenEdge edge)
    {
        var camera = AddCamera(yaw, pitch);
        var t = camera.Transform;
        var point = t.Position + t.Right * seen.X + t.Up * seen.Y + t.Forward * seen.Z;

        var placement = OffScreenMarker.Place(camera, point, Layout, Margin);

        Assert.Equal(edge, placement.Edge);
        Assert.Equal(edge != ScreenEdge.None, placement.IsShown);
        var p = placement.Position;
        switch (edge)
        {
            case ScreenEdge.None:
                // Where the lens draws it, in the layout's Y-down pixels.
                var screen = camera.WorldToScreenPoint(point, Layout);
                Assert.Equal(screen.X, p.X, 0.5f);
                Assert.Equal(Layout.Y - screen.Y, p.Y, 0.5f);
                // Leaves before the range checks below, since a visible point may lie inside the
                // margin.
                return;
            case ScreenEdge.Left:
                Assert.Equal(Margin, p.X, 0.01f);
                break;
            case ScreenEdge.Right:
                Assert.Equal(Layout.X - Margin, p.X, 0.01f);
                break;
            case ScreenEdge.Top:
                Assert.Equal(Margin, p.Y, 0.01f);
                break;
            case ScreenEdge.Bottom:
                Assert.Equal(Layout.Y - Margin, p.Y, 0.01f);
                break;
        }
        // The switch pins one coordinate to its edge; this holds the other within the margins too,
        // so X stays in 60 to 1220 and Y in 60 to 660.
        Assert.InRange(p.X, Margin - 0.01f, Layout.X - Margin + 0.01f);
        Assert.InRange(p.Y, Margin - 0.01f, Layout.Y - Margin + 0.01f);
    }

    [Fact]
    public void A_point_ahead_but_off_to_one_side_is_marked_on_the_line_from_the_centre_towards_it()
    {
        var camera = AddCamera(0f, 0f);
        var t = camera.Transform;
        var point = t.Position + t.Right * 20f + t.Up * 2f + t.Forward * 10f;

        var placement = OffScreenMarker.Place(camera, point, Layout, Margin);

        var screen = camera.WorldToScreenPoint(point, Layout);
        var towards = Vector2.Normalize(new Vector2(screen.X, Layout.Y - screen.Y) - Layout * 0.5f);
        var along = Vector2.Normalize(placement.Position - Layout * 0.5f);
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.9999
        // allows about 0.8 degrees. A marker on the right edge but at the wrong height would fail.
        Assert.True(Vector2.Dot(towards, along) > 0.9999f);
    }
}
