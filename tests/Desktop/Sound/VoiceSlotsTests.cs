/*
 * Checks which voice VoiceSlots.Pick hands to the next play, given each slot's busy flag and start
 * number.
 */
using Pawsome.Desktop.Sound.Output;

namespace Pawsome.Desktop.Tests.Sound;

public class VoiceSlotsTests
{
    /// <summary>
    /// An idle slot wins even if it started last, as with 9 in the third row. With all busy, the
    /// lowest start number goes: 3 of 7, 3, 5.
    /// </summary>
    [Theory]
    [InlineData(new[] { false, false, false }, new long[] { 0, 0, 0 }, 0)]
    [InlineData(new[] { true, false, true }, new long[] { 5, 1, 6 }, 1)]
    [InlineData(new[] { true, true, false }, new long[] { 1, 2, 9 }, 2)]
    [InlineData(new[] { true, true, true }, new long[] { 7, 3, 5 }, 1)]
    [InlineData(new[] { true, true, true }, new long[] { 2, 8, 9 }, 0)]
    public void The_next_play_takes_an_idle_voice_or_else_the_oldest(bool[] busy, long[] startedAt, int expected)
    {
        Assert.Equal(expected, VoiceSlots.Pick(busy, startedAt));
    }
}
