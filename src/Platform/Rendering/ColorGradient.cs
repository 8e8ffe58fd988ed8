namespace Pawsome.Platform.Rendering;

/// <summary>
/// Colours along 0 to 1: keys in order of place, blended straight between neighbours, the end colours held beyond
/// them. An empty gradient is white. Evaluating allocates nothing.
/// </summary>
public sealed class ColorGradient
{
    private readonly List<(float Place, ColorRgba Color)> keys = [];

    public int KeyCount => keys.Count;

    /// <summary>Adds a colour at <paramref name="place"/> (clamped to 0..1), after any keys already there.</summary>
    public ColorGradient Add(float place, ColorRgba color)
    {
        place = Math.Clamp(place, 0f, 1f);
        int index = keys.Count;
        while (index > 0 && keys[index - 1].Place > place)
            index--;
        keys.Insert(index, (place, color));
        return this;
    }

    public ColorRgba Evaluate(float place)
    {
        if (keys.Count == 0)
            return new ColorRgba(1f, 1f, 1f);
        if (!(place > keys[0].Place))
            return keys[0].Color;
        for (int i = 1; i < keys.Count; i++)
        {
            var (to, toColor) = keys[i];
            if (place > to)
                continue;
            var (from, fromColor) = keys[i - 1];
            float t = to > from ? (place - from) / (to - from) : 1f;
            return new ColorRgba(
                fromColor.R + (toColor.R - fromColor.R) * t,
                fromColor.G + (toColor.G - fromColor.G) * t,
                fromColor.B + (toColor.B - fromColor.B) * t,
                fromColor.A + (toColor.A - fromColor.A) * t);
        }
        return keys[^1].Color;
    }
}
