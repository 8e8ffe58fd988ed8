using Pawsome.Desktop.Sound.Synthesis;

namespace Pawsome.Desktop.Sound.Music;

/// <summary>
/// The band of the two music loops. Each call renders one note (or drum hit) from its own fresh oscillators and
/// filters, starting and ending at silence, so notes can be laid anywhere in a loop (even across its end).
/// </summary>
public static class Instruments
{
    /// <summary>The menu tune's lead: a mellow square-triangle blend with a late, light vibrato.</summary>
    public static float[] Lead(double hz, double held)
    {
        var envelope = new Envelope(0.008, 0.12, 0.55, 0.09);
        var output = new float[Synth.Frames(envelope.TotalLength(held))];
        var square = new Oscillator(Waveform.Square);
        var triangle = new Oscillator(Waveform.Triangle);
        var vibrato = new Oscillator(Waveform.Sine);
        var tone = new OnePoleLowPass(3200);
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Synth.SampleRate;
            double depth = t < 0.15 ? 0 : Math.Min((t - 0.15) / 0.2, 1) * 0.006;
            double f = hz * (1 + depth * vibrato.Next(5.5));
            float raw = (float)(0.45 * square.Next(f) + 0.55 * triangle.Next(f));
            output[i] = (float)(tone.Process(raw) * envelope.Level(t, held));
        }
        return output;
    }

    /// <summary>A wooden mallet: a ringing fundamental with quickly fading upper partials. The gameplay tune's voice.</summary>
    public static float[] Marimba(double hz)
    {
        var output = new float[Synth.Frames(0.6)];
        var fundamental = new Oscillator(Waveform.Sine);
        var fourth = new Oscillator(Waveform.Sine);
        var tenth = new Oscillator(Waveform.Sine);
        // Exponential decays kept as running products: the same curve as exp(-t / tau) without an exp per sample.
        double slow = 1, fast = 1, faster = 1;
        double slowStep = DecayStep(0.3), fastStep = DecayStep(0.05), fasterStep = DecayStep(0.015);
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Synth.SampleRate;
            double attack = Math.Min(t / 0.002, 1);
            double tail = Math.Min((output.Length - i) / (0.05 * Synth.SampleRate), 1);
            double value = fundamental.Next(hz) * slow
                + 0.25 * fourth.Next(hz * 3.9) * fast
                + 0.06 * tenth.Next(hz * 9.2) * faster;
            slow *= slowStep;
            fast *= fastStep;
            faster *= fasterStep;
            output[i] = (float)(value * attack * tail);
        }
        return output;
    }

    /// <summary>A round bass: triangle over a sine.</summary>
    public static float[] Bass(double hz, double held)
    {
        var envelope = new Envelope(0.005, 0.15, 0.6, 0.05);
        var output = new float[Synth.Frames(envelope.TotalLength(held))];
        var triangle = new Oscillator(Waveform.Triangle);
        var sine = new Oscillator(Waveform.Sine);
        var tone = new OnePoleLowPass(1200);
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Synth.SampleRate;
            float raw = (float)(0.7 * triangle.Next(hz) + 0.5 * sine.Next(hz));
            output[i] = (float)(tone.Process(raw) * envelope.Level(t, held));
        }
        return output;
    }

    /// <summary>A short plucked bass, bouncy and dry.</summary>
    public static float[] PluckBass(double hz) => Struck(Waveform.Triangle, hz, 0.35, 0.003, 0.11, 900, 0.6);

    /// <summary>A soft off-beat chord tone.</summary>
    public static float[] Stab(double hz) => Struck(Waveform.Triangle, hz, 0.25, 0.004, 0.07, 4000, 0.3);

    public static float[] Kick()
    {
        var sweep = new PitchSweep(150, 48, 0.06);
        return Hit(Waveform.Sine, 0.3, sweep.At, 0.002, 0.1, 1);
    }

    public static float[] Snare()
    {
        var output = new float[Synth.Frames(0.2)];
        var noise = new NoiseGenerator(701);
        var band = new BandPass(2000, 0.7);
        var smooth = new OnePoleLowPass(6000);
        var body = new Oscillator(Waveform.Triangle);
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Synth.SampleRate;
            double attack = Math.Min(t / 0.001, 1);
            double value = 1.6 * smooth.Process(band.Process(noise.Next())) * Math.Exp(-t / 0.06)
                + 0.5 * body.Next(200) * Math.Exp(-t / 0.04);
            output[i] = (float)(value * attack * EndFade(i, output.Length));
        }
        return output;
    }

    public static float[] HiHat()
    {
        var output = new float[Synth.Frames(0.06)];
        var noise = new NoiseGenerator(711);
        var bright = new OnePoleHighPass(7000);
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Synth.SampleRate;
            output[i] = (float)(bright.Process(noise.Next()) * Math.Min(t / 0.001, 1) * Math.Exp(-t / 0.012) * EndFade(i, output.Length));
        }
        return output;
    }

    /// <summary>A hollow wood-block tock.</summary>
    public static float[] WoodBlock()
    {
        var output = Hit(Waveform.Sine, 0.1, t => 1100 - 1000 * t, 0.001, 0.025, 1);
        var upper = Hit(Waveform.Sine, 0.1, _ => 1630, 0.001, 0.015, 0.4);
        Pcm.MixInto(output, upper, 0);
        return output;
    }

    /// <summary>A soft shaker grain.</summary>
    public static float[] Shaker()
    {
        var output = new float[Synth.Frames(0.08)];
        var noise = new NoiseGenerator(721);
        var band = new BandPass(6000, 1);
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Synth.SampleRate;
            double level = t < 0.01 ? t / 0.01 : Math.Exp(-(t - 0.01) / 0.02);
            output[i] = (float)(band.Process(noise.Next()) * level * EndFade(i, output.Length));
        }
        return output;
    }

    private static float[] Struck(Waveform waveform, double hz, double seconds, double attack, double timeConstant, double cutoff, double sineBlend)
    {
        var output = new float[Synth.Frames(seconds)];
        var main = new Oscillator(waveform);
        var sine = new Oscillator(Waveform.Sine);
        var tone = new OnePoleLowPass(cutoff);
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Synth.SampleRate;
            double level = t < attack ? t / attack : Math.Exp(-(t - attack) / timeConstant);
            float raw = (float)(main.Next(hz) + sineBlend * sine.Next(hz));
            output[i] = (float)(tone.Process(raw) * level * EndFade(i, output.Length));
        }
        return output;
    }

    private static float[] Hit(Waveform waveform, double seconds, Func<double, double> hz, double attack, double timeConstant, double gain)
    {
        var output = new float[Synth.Frames(seconds)];
        var oscillator = new Oscillator(waveform);
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Synth.SampleRate;
            double level = t < attack ? t / attack : Math.Exp(-(t - attack) / timeConstant);
            output[i] = (float)(gain * oscillator.Next(hz(t)) * level * EndFade(i, output.Length));
        }
        return output;
    }

    /// <summary>The factor per sample of an exponential decay with the given time constant in seconds.</summary>
    private static double DecayStep(double timeConstant) => Math.Exp(-1 / (timeConstant * Synth.SampleRate));

    /// <summary>Brings the last 5 ms of a hit down to zero so a note cut at its buffer end never clicks.</summary>
    private static double EndFade(int index, int length) => Math.Min((length - index) / (0.005 * Synth.SampleRate), 1);
}
