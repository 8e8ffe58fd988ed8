namespace Pawsome.Desktop.Sound.Output;

/// <summary>
/// Chooses which of an effect's few voices plays the next request, so quick repeats overlap instead of cutting
/// each other off: the first idle voice, or when all are busy the one started longest ago.
/// </summary>
internal static class VoiceSlots
{
    /// <param name="busy">Whether each voice is playing now.</param>
    /// <param name="startedAt">When each voice was last started, as an ever-increasing play counter.</param>
    public static int Pick(ReadOnlySpan<bool> busy, ReadOnlySpan<long> startedAt)
    {
        int oldest = 0;
        for (int i = 0; i < busy.Length; i++)
        {
            if (!busy[i])
            {
                return i;
            }
            if (startedAt[i] < startedAt[oldest])
            {
                oldest = i;
            }
        }
        return oldest;
    }
}
