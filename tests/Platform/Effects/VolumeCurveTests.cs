/*
 * Checks the curve that turns a slider position into a gain.
 */
using Pawsome.Platform.Effects;

namespace Pawsome.Platform.Tests.Effects;

public sealed class VolumeCurveTests
{
    /// <summary>
    /// Above the bottom the level is 40 × position - 40 dB, so 0.25 gives -30 dB, a gain of about
    /// 0.0316. Positions outside 0 to 1 are clamped, and NaN is silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]           // the bottom is silence, not -40 dB
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.1f)]       // half-way is -20 dB
    [InlineData(0.75f, 0.316228f)] // -10 dB
    [InlineData(0.25f, 0.0316228f)]
    [InlineData(0.01f, 0.0104713f)] // just above the bottom: about -40 dB, still audible
    [InlineData(-0.5f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void A_slider_position_reads_as_decibels(float position, float gain)
    {
        Assert.Equal(gain, VolumeCurve.Gain(position), 5);
    }

    [Fact]
    public void Moving_the_slider_up_never_makes_it_quieter()
    {
        // Starts from the silence at position 0, so the first step must already be audible.
        float previous = 0f;
        for (int step = 1; step <= 100; step++)
        {
            float gain = VolumeCurve.Gain(step / 100f);
            Assert.True(gain > previous, $"position {step / 100f} gave {gain}, not above {previous}");
            previous = gain;
        }
    }
}
