namespace Pawsome.Desktop.Sound.Synthesis;

/// <summary>The basic shapes an <see cref="Oscillator"/> can produce.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
    Noise,
}
