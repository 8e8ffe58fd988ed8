namespace Pawsome.Desktop.Sound.Synthesis;

/// <summary>
/// A frequency that glides from one pitch to another over a time, evenly in musical terms
/// (exponentially in hertz), then stays at the end pitch.
/// </summary>
public readonly record struct PitchSweep(double StartHz, double EndHz, double Duration)
{
    public double At(double t)
    {
        if (Duration <= 0 || t >= Duration)
        {
            return EndHz;
        }
        if (t <= 0)
        {
            return StartHz;
        }
        return StartHz * Math.Pow(EndHz / StartHz, t / Duration);
    }
}
