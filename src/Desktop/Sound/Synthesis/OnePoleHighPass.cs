namespace Pawsome.Desktop.Sound.Synthesis;

/// <summary>A gentle 6 dB-per-octave high-pass filter: what a <see cref="OnePoleLowPass"/> takes away.</summary>
public sealed class OnePoleHighPass
{
    private readonly OnePoleLowPass lowPass;

    public OnePoleHighPass(double cutoffHz)
    {
        lowPass = new OnePoleLowPass(cutoffHz);
    }

    public void SetCutoff(double cutoffHz) => lowPass.SetCutoff(cutoffHz);

    public float Process(float input) => input - lowPass.Process(input);
}
