namespace Pawsome.Game.Modes;

/// <summary>
/// How an opponent spends its strength over a race: its speed, as a share of its top speed, at points of its
/// progress from the start line (0) to the finish (1), straight between them and flat beyond the first and last.
/// Made once with the level; reading it allocates nothing.
/// </summary>
public sealed class PaceProfile
{
    private readonly float[] at;
    private readonly float[] share;

    /// <param name="name">What the profile is called in the level data ("steady", "fast start" ...).</param>
    /// <param name="points">(progress, share of top speed) pairs, progress rising from 0 to 1.</param>
    public PaceProfile(string name, params (float At, float Share)[] points)
    {
        if (points.Length == 0)
            throw new ArgumentException("A pace profile needs at least one point.", nameof(points));
        for (int i = 0; i < points.Length; i++)
        {
            if (!float.IsFinite(points[i].At) || !float.IsFinite(points[i].Share) || points[i].Share <= 0f)
                throw new ArgumentException($"Pace profile {name}: point {i} is not a positive share at a finite progress.", nameof(points));
            if (i > 0 && points[i].At < points[i - 1].At)
                throw new ArgumentException($"Pace profile {name}: its points must rise in progress.", nameof(points));
        }
        Name = name;
        at = points.Select(p => p.At).ToArray();
        share = points.Select(p => p.Share).ToArray();
    }

    public string Name { get; }

    /// <summary>Keeps the same speed all the way.</summary>
    public static PaceProfile Steady { get; } = new("steady", (0f, 1f));

    /// <summary>Flies off the line and tires over the second half.</summary>
    public static PaceProfile FastStart { get; } = new("fast start", (0f, 1f), (0.3f, 1f), (0.7f, 0.78f), (1f, 0.72f));

    /// <summary>Saves itself at first and speeds up over the last third.</summary>
    public static PaceProfile StrongFinish { get; } = new("strong finish", (0f, 0.8f), (0.6f, 0.82f), (0.85f, 1f), (1f, 1f));

    /// <summary>The share of top speed at <paramref name="progress"/> (0 at the start line, 1 at the finish).</summary>
    public float ShareAt(float progress)
    {
        if (!(progress > at[0]))
            return share[0];
        for (int i = 1; i < at.Length; i++)
        {
            if (progress <= at[i])
            {
                float span = at[i] - at[i - 1];
                float t = span > 1e-6f ? (progress - at[i - 1]) / span : 1f;
                return share[i - 1] + (share[i] - share[i - 1]) * t;
            }
        }
        return share[^1];
    }

    /// <summary>The mean share of top speed over the whole race, by distance: how long the race takes at top speed over how long it takes.</summary>
    public float MeanShare(int samples = 200)
    {
        // The time over a stretch is its length over its speed, so the mean speed is the harmonic mean of the shares.
        double time = 0;
        for (int i = 0; i < samples; i++)
            time += 1.0 / ShareAt((i + 0.5f) / samples);
        return (float)(samples / time);
    }

    public override string ToString() => Name;
}
