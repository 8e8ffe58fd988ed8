namespace Pawsome.Desktop.Sound.Synthesis;

/// <summary>
/// An attack-decay-sustain-release loudness curve. The attack rises linearly, decay and release ease out
/// (quadratically) so a note fades the way a struck or plucked thing does and always ends exactly at zero.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck sound: a quick rise, then a fall to silence over <paramref name="decay"/> seconds.</summary>
    public static Envelope Percussive(double attack, double decay) => new(attack, decay, 0, 0);

    /// <summary>The seconds the note sounds after being held for <paramref name="held"/> seconds.</summary>
    public double TotalLength(double held) => Sustain > 0 ? held + Release : Math.Max(held, Attack + Decay);

    /// <summary>The level (0 to 1) at time <paramref name="t"/> of a note held for <paramref name="held"/> seconds.</summary>
    public double Level(double t, double held)
    {
        if (t < 0)
        {
            return 0;
        }
        if (Sustain <= 0)
        {
            return Held(t);
        }
        if (t < held)
        {
            return Held(t);
        }
        if (Release <= 0)
        {
            return 0;
        }
        double x = (t - held) / Release;
        if (x >= 1)
        {
            return 0;
        }
        double fall = 1 - x;
        return Held(held) * fall * fall;
    }

    private double Held(double t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }
        double intoDecay = t - Attack;
        if (Decay <= 0 || intoDecay >= Decay)
        {
            return Sustain;
        }
        double fall = 1 - intoDecay / Decay;
        return Sustain + (1 - Sustain) * fall * fall;
    }
}
