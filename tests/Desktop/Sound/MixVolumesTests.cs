/*
 * Pins down how MixVolumes cleans the numbers it is given: volumes are clamped when the mix is
 * created, per-play volume when the gain is worked out, and pitch in SafePitch.
 */
using Pawsome.Desktop.Sound.Output;

namespace Pawsome.Desktop.Tests.Sound;

public class MixVolumesTests
{
    /// <summary>
    /// Values outside 0 to 1 go to the nearer end, infinities included, while NaN becomes silence.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f, 0.75f, 0.5f, 0.25f, 0.75f)]
    [InlineData(-1f, 2f, 1f, 0f, 1f, 1f)]
    [InlineData(float.NaN, float.PositiveInfinity, float.NegativeInfinity, 0f, 1f, 0f)]
    public void Volumes_are_kept_between_silent_and_full(float master, float music, float effects, float m, float mu, float e)
    {
        var volumes = MixVolumes.Create(master, music, effects);
        Assert.Equal((m, mu, e), (volumes.Master, volumes.Music, volumes.Effects));
    }

    /// <summary>
    /// The gain is the clamped per-play volume times the effects volume: 3 counts as 1, so 1 × 0.5
    /// = 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(3f, 0.5f, 0.5f)]
    [InlineData(float.NaN, 0.5f, 0f)]
    [InlineData(1f, 0f, 0f)]
    public void An_effect_plays_at_its_own_volume_under_the_effects_control(float perPlay, float effects, float expected)
    {
        Assert.Equal(expected, MixVolumes.Create(1, 1, effects).EffectGain(perPlay));
    }

    /// <summary>
    /// Zero, negative and NaN pitches fall back to 1, the unchanged pitch; positive ones are held
    /// between 0.25 and 4.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(0f, 1f)]
    [InlineData(-2f, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(0.01f, 0.25f)]
    [InlineData(100f, 4f)]
    public void Pitch_factors_are_made_safe(float pitch, float expected)
    {
        Assert.Equal(expected, MixVolumes.SafePitch(pitch));
    }

    [Fact]
    public void A_fresh_installation_plays_music_at_seven_tenths()
    {
        Assert.Equal((1f, 0.7f, 1f), (MixVolumes.Default.Master, MixVolumes.Default.Music, MixVolumes.Default.Effects));
    }
}
