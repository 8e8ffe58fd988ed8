namespace Pawsome.Platform.Effects;

/// <summary>
/// Turns a volume control's position (0 to 1) into the gain the mixer applies. Hearing is logarithmic, so a straight
/// line would do nearly all its work in the bottom tenth of the slider; the position is read as decibels instead,
/// from <see cref="RangeDb"/> below full at the bottom to full at the top, and the bottom itself is silence.
/// </summary>
public static class VolumeCurve
{
    /// <summary>How far below full the quietest audible position is.</summary>
    public const float RangeDb = 40f;

    public static float Gain(float position)
    {
        if (float.IsNaN(position) || position <= 0f)
            return 0f;
        if (position >= 1f)
            return 1f;
        return MathF.Pow(10f, -RangeDb * (1f - position) / 20f);
    }
}
