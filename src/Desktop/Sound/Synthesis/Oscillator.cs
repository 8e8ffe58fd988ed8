namespace Pawsome.Desktop.Sound.Synthesis;

/// <summary>
/// A phase-accumulating oscillator whose frequency may change every sample (for sweeps and vibrato).
/// Square and saw use a polynomial band-limiting step at their edges so high notes stay smooth instead of buzzing.
/// </summary>
public sealed class Oscillator
{
    private readonly Waveform waveform;
    private readonly NoiseGenerator? noise;
    private double phase;

    /// <param name="waveform">The shape to produce.</param>
    /// <param name="seed">Seed of the noise source (used only by <see cref="Waveform.Noise"/>).</param>
    /// <param name="startPhase">Starting phase in cycles, 0 to 1.</param>
    public Oscillator(Waveform waveform, uint seed = 1, double startPhase = 0)
    {
        this.waveform = waveform;
        phase = startPhase - Math.Floor(startPhase);
        if (waveform == Waveform.Noise)
        {
            noise = new NoiseGenerator(seed);
        }
    }

    /// <summary>Produces one sample at the given frequency and advances the phase.</summary>
    public float Next(double frequency)
    {
        double step = Math.Clamp(frequency / Synth.SampleRate, 0, 0.5);
        double value = waveform switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * phase),
            Waveform.Square => Square(phase, step),
            Waveform.Saw => Saw(phase, step),
            Waveform.Triangle => Triangle(phase),
            _ => noise!.Next(),
        };
        phase += step;
        if (phase >= 1)
        {
            phase -= 1;
        }
        return (float)value;
    }

    private static double Saw(double phase, double step) => 2 * phase - 1 - PolyBlep(phase, step);

    private static double Square(double phase, double step)
    {
        double value = phase < 0.5 ? 1 : -1;
        value += PolyBlep(phase, step);
        double half = phase + 0.5;
        return value - PolyBlep(half - Math.Floor(half), step);
    }

    private static double Triangle(double phase) => phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase;

    /// <summary>Smooths the jump of a discontinuous wave over one sample either side of the edge.</summary>
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0)
        {
            return 0;
        }
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
