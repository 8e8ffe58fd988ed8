namespace Pawsome.Desktop.Sound.Synthesis;

/// <summary>
/// The common format of every synthesised sound: mono float samples in [-1, 1] at 44.1 kHz.
/// Everything under Synthesis is plain managed code, run once at start-up on the main thread (or any one thread);
/// nothing here touches an audio device.
/// </summary>
public static class Synth
{
    public const int SampleRate = 44100;

    /// <summary>The number of samples in the given number of seconds, rounded to the nearest sample.</summary>
    public static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Converts a level in decibels relative to full scale to a linear gain.</summary>
    public static double DbToGain(double db) => Math.Pow(10, db / 20);

    /// <summary>The frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double NoteFrequency(double midiNote) => 440 * Math.Pow(2, (midiNote - 69) / 12);
}
