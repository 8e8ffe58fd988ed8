namespace Pawsome.Platform.Animation;

/// <summary>
/// A designer's curve of one value over time: keys in time order, each running on to the next straight or smoothly
/// (see <see cref="CurveEase"/>). Before the first key it holds the first value, after the last the last; a curve
/// without keys is 0 everywhere. Evaluating allocates nothing.
/// </summary>
public sealed class AnimationCurve
{
    private readonly CurveKey[] keys;

    /// <summary>Keys out of time order are sorted; keys at the same time keep their given order.</summary>
    public AnimationCurve(params CurveKey[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        this.keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public int Length => keys.Length;

    public CurveKey this[int index] => keys[index];

    /// <summary>The value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0f;
        if (!(time > keys[0].Time))
            return keys[0].Value;
        int last = keys.Length - 1;
        if (time >= keys[last].Time)
            return keys[last].Value;

        int next = 1;
        while (keys[next].Time <= time)
            next++;
        var from = keys[next - 1];
        var to = keys[next];
        float span = to.Time - from.Time;
        float t = span > 0f ? (time - from.Time) / span : 1f;
        if (from.Ease == CurveEase.Smooth)
            t = t * t * (3f - 2f * t);
        return from.Value + (to.Value - from.Value) * t;
    }
}
