namespace Pawsome.Desktop.Sound.Synthesis;

/// <summary>
/// What <see cref="FormantVoice"/> sings: a pitch contour, a vowel contour and a loudness contour over
/// <see cref="Duration"/> seconds, plus how breathy and wobbly the voice is. Times passed to the contours are in seconds.
/// </summary>
public sealed class VoiceShape
{
    public required double Duration { get; init; }

    /// <summary>Pitch in hertz at a time.</summary>
    public required Func<double, double> Pitch { get; init; }

    /// <summary>Vowel at a time.</summary>
    public required Func<double, Formants> Vowel { get; init; }

    /// <summary>Loudness 0 to 1 at a time.</summary>
    public required Func<double, double> Loudness { get; init; }

    /// <summary>How much breath noise is mixed into the buzz, 0 (pure tone) to 1 (a whisper).</summary>
    public double Breath { get; init; } = 0.1;

    /// <summary>Vibrato speed in hertz; 0 for none.</summary>
    public double VibratoRate { get; init; }

    /// <summary>Vibrato depth as a fraction of the pitch (0.02 is two per cent).</summary>
    public double VibratoDepth { get; init; }

    /// <summary>Mixes in a sine at the pitch, for a rounder, humming tone.</summary>
    public double Hum { get; init; }

    public uint Seed { get; init; } = 1;
}
