using System.Numerics;

namespace Pawsome.Game.Modes;

/// <summary>
/// How far along a race's middle line a runner is, in metres from the start line, measured on the ground. A runner
/// is followed stretch by stretch, so a course that doubles back past itself (a spiral) never counts it on the
/// wrong lap: it moves on to the next stretch once it is nearer that one than its own, and back when it is nearer
/// the one before. Pure maths; allocates nothing once made.
/// </summary>
public sealed class TrackProgress
{
    private readonly Vector2[] points;
    private readonly float[] startOf;

    public TrackProgress(IReadOnlyList<Vector3> line)
    {
        if (line.Count < 2)
            throw new ArgumentException("A track needs a start and a finish.", nameof(line));
        points = new Vector2[line.Count];
        startOf = new float[line.Count];
        for (int i = 0; i < line.Count; i++)
        {
            points[i] = new Vector2(line[i].X, line[i].Z);
            if (i > 0)
                startOf[i] = startOf[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        }
    }

    /// <summary>The middle line's length from the start line to the finish, in metres.</summary>
    public float Length => startOf[^1];

    public int Stretches => points.Length - 1;

    /// <summary>
    /// The distance along the line of the point <paramref name="at"/>, for a runner last on stretch
    /// <paramref name="stretch"/>, which it updates. Before the start line it is negative, past the finish more than
    /// <see cref="Length"/>.
    /// </summary>
    public float Along(Vector3 at, ref int stretch)
    {
        var p = new Vector2(at.X, at.Z);
        stretch = Math.Clamp(stretch, 0, Stretches - 1);
        // One stretch a frame either way is plenty at a run, and keeps a tight spiral's inner lap out of reach.
        if (stretch < Stretches - 1 && DistanceSquared(p, stretch + 1) < DistanceSquared(p, stretch))
            stretch++;
        else if (stretch > 0 && DistanceSquared(p, stretch - 1) < DistanceSquared(p, stretch))
            stretch--;
        var a = points[stretch];
        var b = points[stretch + 1];
        var d = b - a;
        float length = d.Length();
        float t = length > 1e-6f ? Vector2.Dot(p - a, d) / length : 0f;
        // Only the first stretch reaches back before the start and only the last past the finish.
        if (stretch > 0)
            t = MathF.Max(t, 0f);
        if (stretch < Stretches - 1)
            t = MathF.Min(t, length);
        return startOf[stretch] + t;
    }

    private float DistanceSquared(Vector2 p, int stretch)
    {
        var a = points[stretch];
        var d = points[stretch + 1] - a;
        float lengthSquared = d.LengthSquared();
        float t = lengthSquared > 1e-12f ? Math.Clamp(Vector2.Dot(p - a, d) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + d * t);
    }
}
