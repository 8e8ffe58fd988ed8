namespace Pawsome.Desktop.Sound.Synthesis;

/// <summary>
/// A resonant two-pole band-pass filter with unity gain at its centre. Voices are shaped with a few of these
/// (one per formant), and it turns plain noise into a pitched hiss for crunches and squelches.
/// </summary>
public sealed class BandPass
{
    private double b0;
    private double a1;
    private double a2;
    private double x1;
    private double x2;
    private double y1;
    private double y2;

    public BandPass(double centreHz, double q)
    {
        Set(centreHz, q);
    }

    /// <summary>Moves the centre and sharpness (Q = centre / bandwidth); cheap enough to call every few samples.</summary>
    public void Set(double centreHz, double q)
    {
        double w0 = 2 * Math.PI * Math.Clamp(centreHz, 20, Synth.SampleRate * 0.45) / Synth.SampleRate;
        double alpha = Math.Sin(w0) / (2 * Math.Max(q, 0.1));
        double a0 = 1 + alpha;
        b0 = alpha / a0;
        a1 = -2 * Math.Cos(w0) / a0;
        a2 = (1 - alpha) / a0;
    }

    public float Process(float input)
    {
        double y = b0 * (input - x2) - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = input;
        y2 = y1;
        y1 = y;
        return (float)y;
    }
}
