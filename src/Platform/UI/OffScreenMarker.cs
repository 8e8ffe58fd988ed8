using System.Numerics;
using Pawsome.Platform.Rendering;

namespace Pawsome.Platform.UI;

/// <summary>Where an off-screen marker goes: nowhere (<see cref="ScreenEdge.None"/>) while its target is on screen.</summary>
/// <param name="Position">The marker's centre in the reference layout, pixels from the top-left, Y down.</param>
public readonly record struct OffScreenPlacement(ScreenEdge Edge, Vector2 Position)
{
    public bool IsShown => Edge != ScreenEdge.None;
}

/// <summary>
/// Places a marker for a world point the camera does not show, on the edge of the screen in the direction of the
/// point, so the player knows which way to turn. A point in front of the camera goes where the line from the
/// screen's centre towards it leaves the screen; a point behind the camera goes on the left or right edge, on the
/// side it lies (straight behind: the bottom edge, "turn round"), because its picture through the lens would be
/// mirrored. Pure maths on the camera's pose and lens; any thread.
/// </summary>
public static class OffScreenMarker
{
    /// <param name="layout">The screen in layout pixels (the UI's reference layout).</param>
    /// <param name="margin">How far in from the screen's edge the marker's centre stays, and how far inside the
    /// screen a point must be to count as shown.</param>
    public static OffScreenPlacement Place(Camera camera, Vector3 point, Vector2 layout, float margin)
    {
        var transform = camera.Transform;
        var offset = point - transform.Position;
        float ahead = Vector3.Dot(offset, transform.Forward);
        float across = Vector3.Dot(offset, transform.Right);
        float up = Vector3.Dot(offset, transform.Up);
        float halfHeight = MathF.Tan(camera.fieldOfView * 0.5f * MathF.PI / 180f);
        float aspect = layout.Y > 0f ? layout.X / layout.Y : 1f;
        float halfWidth = halfHeight * aspect;

        var centre = layout * 0.5f;
        var inner = Vector2.Max(centre - new Vector2(margin), Vector2.Zero);
        if (ahead > camera.nearClip)
        {
            // Screen position relative to the centre, in layout pixels, Y down.
            var onScreen = new Vector2(across / (ahead * halfWidth) * centre.X, -up / (ahead * halfHeight) * centre.Y);
            if (MathF.Abs(onScreen.X) <= inner.X && MathF.Abs(onScreen.Y) <= inner.Y)
                return new OffScreenPlacement(ScreenEdge.None, centre + onScreen);
            return ToEdge(centre, inner, onScreen);
        }

        // Behind: only the side it lies on matters; its height keeps the marker level with it where it can.
        var sideways = new Vector2(across / halfWidth, -up / halfHeight);
        if (MathF.Abs(sideways.X) < 1e-4f * MathF.Max(1f, offset.Length()))
            return new OffScreenPlacement(ScreenEdge.Bottom, new Vector2(centre.X, centre.Y + inner.Y));
        float height = Math.Clamp(sideways.Y / MathF.Abs(sideways.X) * inner.X, -inner.Y, inner.Y);
        return sideways.X < 0f
            ? new OffScreenPlacement(ScreenEdge.Left, new Vector2(centre.X - inner.X, centre.Y + height))
            : new OffScreenPlacement(ScreenEdge.Right, new Vector2(centre.X + inner.X, centre.Y + height));
    }

    /// <summary>Where the line from the centre along <paramref name="direction"/> meets the inner rectangle.</summary>
    private static OffScreenPlacement ToEdge(Vector2 centre, Vector2 inner, Vector2 direction)
    {
        float toSide = MathF.Abs(direction.X) > 1e-6f ? inner.X / MathF.Abs(direction.X) : float.PositiveInfinity;
        float toTopOrBottom = MathF.Abs(direction.Y) > 1e-6f ? inner.Y / MathF.Abs(direction.Y) : float.PositiveInfinity;
        if (toSide <= toTopOrBottom)
            return new OffScreenPlacement(direction.X < 0f ? ScreenEdge.Left : ScreenEdge.Right, centre + direction * toSide);
        return new OffScreenPlacement(direction.Y < 0f ? ScreenEdge.Top : ScreenEdge.Bottom, centre + direction * toTopOrBottom);
    }
}
