/*
 * Checks the buffer operations in Pcm on small arrays whose results can be worked out by hand.
 * Except for Peak, the operations change the array passed in, so each test asserts on that same
 * buffer afterwards.
 */
using Pawsome.Desktop.Sound.Synthesis;

namespace Pawsome.Desktop.Tests.Sound;

public class PcmTests
{
    /// <summary>
    /// The offset is taken modulo the loop's length of 5: 7 lands at 2, and -1 lands at 4, so the
    /// second and third samples wrap to 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(0, new float[] { 1, 2, 3, 0, 0 })]
    [InlineData(3, new float[] { 3, 0, 0, 1, 2 })]
    [InlineData(4, new float[] { 2, 3, 0, 0, 1 })]
    [InlineData(7, new float[] { 0, 0, 1, 2, 3 })]
    [InlineData(-1, new float[] { 2, 3, 0, 0, 1 })]
    public void Mixing_into_a_loop_wraps_what_runs_past_either_end(int offset, float[] expected)
    {
        var target = new float[5];
        Pcm.MixIntoLoop(target, new float[] { 1, 2, 3 }, offset);
        Assert.Equal(expected, target);
    }

    /// <summary>
    /// At -2 the first two samples fall before the start, and only the 3 lands, at index 0.
    /// </summary>
    [Theory]
    [InlineData(-2, new float[] { 3, 0, 0, 0, 0 })]
    [InlineData(3, new float[] { 0, 0, 0, 1, 2 })]
    [InlineData(6, new float[] { 0, 0, 0, 0, 0 })]
    public void Plain_mixing_drops_what_falls_outside(int offset, float[] expected)
    {
        var target = new float[5];
        Pcm.MixInto(target, new float[] { 1, 2, 3 }, offset);
        Assert.Equal(expected, target);
    }

    [Fact]
    public void Soft_clipping_keeps_any_input_within_full_scale_and_keeps_order()
    {
        // The input is in ascending order, which lets the neighbour check below prove that
        // clipping keeps order.
        var buffer = new float[] { -1000, -2, -1, -0.1f, 0, 0.1f, 1, 2, 1000 };
        Pcm.SoftClip(buffer);
        Assert.All(buffer, s => Assert.InRange(s, -1f, 1f));
        for (int i = 1; i < buffer.Length; i++)
        {
            Assert.True(buffer[i] >= buffer[i - 1]);
        }
        Assert.Equal(0.1f, buffer[5], 2);
        Assert.Equal(0f, buffer[4]);
    }

    [Fact]
    public void Normalising_sets_the_peak_and_fading_zeroes_the_ends()
    {
        var buffer = Enumerable.Repeat(0.25f, 1000).ToArray();
        // The largest sample is negative, so the peak has to be found by magnitude. It sits
        // mid-buffer, away from the short fades, and therefore still holds the peak after
        // FadeEdges.
        buffer[500] = -0.5f;

        Pcm.NormalizePeak(buffer, -6);
        Pcm.FadeEdges(buffer, 0.001, 0.001);

        Assert.Equal(Synth.DbToGain(-6), Pcm.Peak(buffer), 5);
        Assert.Equal(0f, buffer[0]);
        Assert.Equal(0f, buffer[^1]);
    }

    [Fact]
    public void Normalising_silence_leaves_it_silent()
    {
        // Silence has no peak to scale from; a plain division by it would fill the buffer with
        // NaN.
        var buffer = new float[10];
        Pcm.NormalizePeak(buffer, -1);
        Assert.All(buffer, s => Assert.Equal(0f, s));
    }
}
