/*
 * Checks the building blocks of the synthesiser: oscillators, noise, envelopes, pitch sweeps,
 * filters and the formant voice. Oscillators, noise generators and filters carry state from one
 * sample to the next, so each test case builds its own and feeds it in order. Envelopes and sweeps
 * are instead asked for their value at a given time. GainOf joins the two sides by running an
 * oscillator through a filter to measure its gain.
 */
using Pawsome.Desktop.Sound.Synthesis;

namespace Pawsome.Desktop.Tests.Sound;

public class SynthTests
{
    [Theory]
    [InlineData(Waveform.Sine, 1000)]
    [InlineData(Waveform.Square, 1000)]
    [InlineData(Waveform.Saw, 1000)]
    [InlineData(Waveform.Triangle, 1000)]
    [InlineData(Waveform.Sine, 220)]
    [InlineData(Waveform.Square, 5000)]
    public void Oscillators_run_at_the_asked_frequency_within_full_scale(Waveform waveform, double hz)
    {
        var oscillator = new Oscillator(waveform, startPhase: 0.1);
        // One second of samples, so the number of rising crossings equals the frequency; the
        // margin of 2 allows for cut-off cycles at the ends.
        var samples = new float[Synth.SampleRate];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = oscillator.Next(hz);
        }

        // One rising zero crossing per cycle; the saw's only rising crossing is mid-ramp.
        int rising = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] < 0 && samples[i] >= 0)
            {
                rising++;
            }
        }
        Assert.InRange(rising, hz - 2, hz + 2);
        Assert.All(samples, s => Assert.InRange(s, -1.01f, 1.01f));
    }

    [Fact]
    public void Noise_is_repeatable_per_seed_and_spread_over_the_range()
    {
        var a = new NoiseGenerator(7);
        var b = new NoiseGenerator(7);
        var c = new NoiseGenerator(8);
        var zero = new NoiseGenerator(0);
        var first = Enumerable.Range(0, 1000).Select(_ => a.Next()).ToArray();

        Assert.Equal(first, Enumerable.Range(0, 1000).Select(_ => b.Next()));
        Assert.NotEqual(first, Enumerable.Range(0, 1000).Select(_ => c.Next()));
        // The predicate draws a further value each time, so neighbouring outputs are compared. One
        // differing pair is enough to show that seed 0 does not get stuck on a single value.
        Assert.Contains(Enumerable.Range(0, 10).Select(_ => zero.Next()), s => s != zero.Next());
        Assert.All(first, s => Assert.InRange(s, -1f, 1f));
        Assert.InRange(first.Average(s => (double)s), -0.1, 0.1);
        Assert.True(first.Min() < -0.9f && first.Max() > 0.9f);
    }

    /// <summary>
    /// The release is curved, not straight: at 1.25 s half of it is left, and 0.5 × 0.5² = 0.125.
    /// The total length is the hold plus the release, 1.0 + 0.5.
    /// </summary>
    [Theory]
    [InlineData(-0.1, 0)]
    [InlineData(0.05, 0.5)]
    [InlineData(0.1, 1)]
    [InlineData(0.3, 0.5)]
    [InlineData(0.8, 0.5)]
    [InlineData(1.0, 0.5)]
    [InlineData(1.25, 0.125)]
    [InlineData(1.5, 0)]
    [InlineData(9, 0)]
    public void Adsr_rises_decays_holds_and_releases_to_zero(double t, double expected)
    {
        // 0.1 s attack, 0.2 s decay to half, held until 1 s, 0.5 s release.
        var envelope = new Envelope(0.1, 0.2, 0.5, 0.5);
        Assert.Equal(expected, envelope.Level(t, held: 1.0), 6);
        Assert.Equal(1.5, envelope.TotalLength(1.0), 6);
    }

    /// <summary>
    /// The attack peaks at 0.01 s and the fall ends 0.1 s later, at 0.11. Halfway down, at 0.06,
    /// the level is 0.5² = 0.25. The hold of 5 s changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0.005, 0.5)]
    [InlineData(0.01, 1)]
    [InlineData(0.06, 0.25)]
    [InlineData(0.11, 0)]
    [InlineData(2, 0)]
    public void A_percussive_envelope_dies_away_whatever_the_hold(double t, double expected)
    {
        var envelope = Envelope.Percussive(0.01, 0.1);
        Assert.Equal(expected, envelope.Level(t, held: 5), 6);
    }

    /// <summary>
    /// From 200 to 800 Hz is two octaves, so half the time gives one octave, 400 Hz, where a
    /// straight line would give 500. Times outside the sweep stay at its end values.
    /// </summary>
    [Theory]
    [InlineData(-1, 200)]
    [InlineData(0, 200)]
    [InlineData(0.5, 400)]
    [InlineData(1, 800)]
    [InlineData(3, 800)]
    public void A_pitch_sweep_glides_evenly_in_octaves(double t, double expected)
    {
        Assert.Equal(expected, new PitchSweep(200, 800, 1).At(t), 6);
    }

    /// <summary>
    /// The ranges are loose because these filters roll off gradually: a one-pole low-pass still
    /// passes about 0.71 at its cutoff. The band-pass is tried two octaves to either side of its
    /// centre.
    /// </summary>
    [Theory]
    [InlineData("low-pass 2 kHz", 100, 0.95, 1.01)]
    [InlineData("low-pass 2 kHz", 2000, 0.6, 0.8)]
    [InlineData("low-pass 2 kHz", 16000, 0, 0.3)]
    [InlineData("high-pass 2 kHz", 30, 0, 0.05)]
    [InlineData("high-pass 2 kHz", 10000, 0.75, 1.01)]
    [InlineData("band-pass 1 kHz", 1000, 0.9, 1.05)]
    [InlineData("band-pass 1 kHz", 250, 0, 0.2)]
    [InlineData("band-pass 1 kHz", 4000, 0, 0.2)]
    public void Filters_pass_and_damp_the_right_tones(string filter, double toneHz, double least, double most)
    {
        // Each delegate stays bound to one filter instance, which keeps its state between samples.
        // A new label needs its own arm, since unmatched ones get the band-pass.
        Func<float, float> process = filter switch
        {
            "low-pass 2 kHz" => new OnePoleLowPass(2000).Process,
            "high-pass 2 kHz" => new OnePoleHighPass(2000).Process,
            _ => new BandPass(1000, 5).Process,
        };
        Assert.InRange(GainOf(process, toneHz), least, most);
    }

    [Fact]
    public void A_formant_voice_follows_its_pitch_and_loudness_contours()
    {
        var voice = FormantVoice.Render(new VoiceShape
        {
            Duration = 0.5,
            Pitch = _ => 200,
            Vowel = _ => new Formants(700, 1200, 2500),
            Loudness = t => t < 0.25 ? 1 : 0,
        });

        // Loudness drops to zero at 0.25 s. The checks stop at 0.2 and resume at 0.26, leaving the
        // step itself out, and the tail must be exactly zero.
        Assert.Equal(Synth.Frames(0.5), voice.Length);
        Assert.True(Pcm.Rms(voice.AsSpan(0, Synth.Frames(0.2))) > 0.01);
        Assert.Equal(0, Pcm.Peak(voice.AsSpan(Synth.Frames(0.26))));
    }

    /// <summary>The steady-state amplitude a filter gives a full-scale sine.</summary>
    private static double GainOf(Func<float, float> filter, double hz)
    {
        var tone = new Oscillator(Waveform.Sine);
        double peak = 0;
        for (int i = 0; i < Synth.SampleRate / 2; i++)
        {
            float output = filter(tone.Next(hz));
            // The first quarter second is skipped so that the filter's start-up response does not
            // count towards the peak.
            if (i > Synth.SampleRate / 4)
            {
                peak = Math.Max(peak, Math.Abs(output));
            }
        }
        return peak;
    }
}
