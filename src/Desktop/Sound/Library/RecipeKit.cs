using Pawsome.Desktop.Sound.Synthesis;

namespace Pawsome.Desktop.Sound.Library;

/// <summary>The small building blocks the effect recipes are assembled from: tones, thumps, pings and shaped noise.</summary>
internal static class RecipeKit
{
    public static float[] Buffer(double seconds) => new float[Synth.Frames(seconds)];

    /// <summary>Mixes <paramref name="part"/> into <paramref name="target"/> starting at <paramref name="atSeconds"/>.</summary>
    public static void Add(float[] target, float[] part, double atSeconds, double gain = 1)
        => Pcm.MixInto(target, part, Synth.Frames(atSeconds), gain);

    /// <summary>A level that rises over <paramref name="attack"/> seconds, then dies away exponentially with time constant <paramref name="timeConstant"/>.</summary>
    public static Func<double, double> Struck(double attack, double timeConstant)
        => t => t < attack ? t / attack : Math.Exp(-(t - attack) / timeConstant);

    /// <summary>The level of an envelope for a note held <paramref name="held"/> seconds.</summary>
    public static Func<double, double> Shaped(Envelope envelope, double held) => t => envelope.Level(t, held);

    /// <summary>A swelling arc: silent at both ends, loudest in the middle.</summary>
    public static Func<double, double> Arc(double length) => t => t <= 0 || t >= length ? 0 : Math.Sin(Math.PI * t / length);

    public static float[] Tone(Waveform waveform, double seconds, Func<double, double> hz, Func<double, double> level, uint seed = 1)
    {
        var output = Buffer(seconds);
        var oscillator = new Oscillator(waveform, seed);
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Synth.SampleRate;
            output[i] = (float)(oscillator.Next(hz(t)) * level(t));
        }
        return output;
    }

    /// <summary>A sine that drops in pitch as it dies: kicks, booms, knocks and the body of every impact.</summary>
    public static float[] Thump(double seconds, double startHz, double endHz, double timeConstant)
    {
        var sweep = new PitchSweep(startHz, endHz, seconds * 0.6);
        return Tone(Waveform.Sine, seconds, sweep.At, Struck(0.002, timeConstant));
    }

    /// <summary>A small bell-like ring with a faint inharmonic overtone: glass, china and sparkles.</summary>
    public static float[] Ping(double hz, double timeConstant)
    {
        double seconds = Math.Min(timeConstant * 5, 2);
        var main = Tone(Waveform.Sine, seconds, _ => hz, Struck(0.001, timeConstant));
        var overtone = Tone(Waveform.Sine, seconds, _ => hz * 2.76, Struck(0.001, timeConstant * 0.4));
        Pcm.MixInto(main, overtone, 0, 0.3);
        return main;
    }

    /// <summary>Noise through a band-pass whose centre may move: crunches, scuffs, cracks and squelches.</summary>
    public static float[] BandNoise(double seconds, Func<double, double> centreHz, double q, Func<double, double> level, uint seed)
    {
        var output = Buffer(seconds);
        var noise = new NoiseGenerator(seed);
        var filter = new BandPass(centreHz(0), q);
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Synth.SampleRate;
            if (i % 16 == 0)
            {
                filter.Set(centreHz(t), q);
            }
            output[i] = (float)(filter.Process(noise.Next()) * level(t));
        }
        return output;
    }

    /// <summary>Noise with its top cut off: rumbles, hisses and the bed of a crowd.</summary>
    public static float[] SoftNoise(double seconds, Func<double, double> cutoffHz, Func<double, double> level, uint seed)
    {
        var output = Buffer(seconds);
        var noise = new NoiseGenerator(seed);
        var first = new OnePoleLowPass(cutoffHz(0));
        var second = new OnePoleLowPass(cutoffHz(0));
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Synth.SampleRate;
            double cutoff = cutoffHz(t);
            first.SetCutoff(cutoff);
            second.SetCutoff(cutoff);
            output[i] = (float)(second.Process(first.Process(noise.Next())) * level(t));
        }
        return output;
    }

    public static void LowPass(float[] buffer, double cutoffHz)
    {
        var filter = new OnePoleLowPass(cutoffHz);
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] = filter.Process(buffer[i]);
        }
    }

    public static void HighPass(float[] buffer, double cutoffHz)
    {
        var filter = new OnePoleHighPass(cutoffHz);
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] = filter.Process(buffer[i]);
        }
    }

    /// <summary>Eases from <paramref name="from"/> to <paramref name="to"/> as <paramref name="amount"/> goes 0 to 1 (smoothstep).</summary>
    public static double Ease(double from, double to, double amount)
    {
        double a = Math.Clamp(amount, 0, 1);
        a = a * a * (3 - 2 * a);
        return from + (to - from) * a;
    }
}
