namespace Pawsome.Desktop.Sound.Music;

/// <summary>One bar's harmony: the bass root and the three chord tones (MIDI numbers).</summary>
public readonly record struct Chord(int BassRoot, int Low, int Middle, int High)
{
    public static readonly Chord C = new(48, 60, 64, 67);
    public static readonly Chord G = new(43, 59, 62, 67);
    public static readonly Chord Am = new(45, 60, 64, 69);
    public static readonly Chord F = new(41, 60, 65, 69);
    public static readonly Chord Dm = new(38, 62, 65, 69);
    public static readonly Chord Bb = new(46, 62, 65, 70);
    public static readonly Chord C7 = new(48, 60, 64, 70);
}
