namespace Pawsome.Desktop.Sound.Synthesis;

/// <summary>A gentle 6 dB-per-octave low-pass filter; the cutoff may be moved while it runs.</summary>
public sealed class OnePoleLowPass
{
    private double coefficient;
    private double state;

    public OnePoleLowPass(double cutoffHz)
    {
        SetCutoff(cutoffHz);
    }

    public void SetCutoff(double cutoffHz)
    {
        double clamped = Math.Clamp(cutoffHz, 1, Synth.SampleRate / 2.0);
        coefficient = 1 - Math.Exp(-2 * Math.PI * clamped / Synth.SampleRate);
    }

    public float Process(float input)
    {
        state += coefficient * (input - state);
        return (float)state;
    }
}
