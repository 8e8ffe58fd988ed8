using System.Numerics;

namespace Pawsome.Platform.UI.Touch;

/// <summary>The touch stick's arithmetic, kept apart so it can be checked on its own.</summary>
public static class StickMath
{
    /// <summary>
    /// Where the knob sits for a pointer at <paramref name="offset"/> from the stick's centre (reference pixels, Y down):
    /// the offset over the travel radius, kept inside the unit circle so the knob never leaves the base.
    /// </summary>
    public static Vector2 Knob(Vector2 offset, float radius)
    {
        if (radius <= 0f || !float.IsFinite(offset.X) || !float.IsFinite(offset.Y))
            return Vector2.Zero;
        var knob = offset / radius;
        float length = knob.Length();
        return length > 1f ? knob / length : knob;
    }

    /// <summary>
    /// The axis values for a knob position: nothing inside the dead zone, then rising from 0 at its edge to 1 at the
    /// rim, in the knob's direction. Vertical is up-positive (the knob pushed up is forward).
    /// </summary>
    public static Vector2 Axes(Vector2 knob, float deadZone)
    {
        float dead = Math.Clamp(float.IsNaN(deadZone) ? 0f : deadZone, 0f, 0.95f);
        float length = knob.Length();
        if (length <= dead || length == 0f)
            return Vector2.Zero;
        float scaled = (Math.Min(length, 1f) - dead) / (1f - dead);
        var direction = knob / length;
        return new Vector2(direction.X * scaled, -direction.Y * scaled);
    }
}
