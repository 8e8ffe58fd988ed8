namespace Pawsome.Desktop.Sound.Synthesis;

/// <summary>
/// A source-filter voice: a band-limited buzz at the pitch (plus a little breath noise) shaped by three
/// band-pass resonances. Used for barks, meows, growls and the people's calls.
/// </summary>
public static class FormantVoice
{
    // Moving the filters every few samples is smooth to the ear and keeps the cost down.
    private const int FilterUpdateInterval = 16;

    public static float[] Render(VoiceShape voice)
    {
        var output = new float[Synth.Frames(voice.Duration)];
        var buzz = new Oscillator(Waveform.Saw);
        var sine = new Oscillator(Waveform.Sine);
        var breath = new NoiseGenerator(voice.Seed);
        var vibrato = new Oscillator(Waveform.Sine, startPhase: 0.25);
        var f1 = new BandPass(500, 6);
        var f2 = new BandPass(1500, 6);
        var f3 = new BandPass(2500, 6);
        var body = new OnePoleLowPass(900);
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Synth.SampleRate;
            if (i % FilterUpdateInterval == 0)
            {
                var vowel = voice.Vowel(t);
                f1.Set(vowel.F1, vowel.Q);
                f2.Set(vowel.F2, vowel.Q * 1.2);
                f3.Set(vowel.F3, vowel.Q * 1.5);
            }
            double wobble = voice.VibratoRate > 0 ? 1 + voice.VibratoDepth * vibrato.Next(voice.VibratoRate) : 1;
            double pitch = voice.Pitch(t) * wobble;
            float source = (float)(buzz.Next(pitch) * (1 - voice.Breath) + breath.Next() * voice.Breath * 1.5);
            double voiced = f1.Process(source) + 0.6 * f2.Process(source) + 0.3 * f3.Process(source)
                + 0.25 * body.Process(source);
            if (voice.Hum > 0)
            {
                voiced += voice.Hum * sine.Next(pitch);
            }
            output[i] = (float)(voiced * voice.Loudness(t));
        }
        return output;
    }
}
