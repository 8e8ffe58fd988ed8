/*
 * Renders a looping tune to one buffer of samples. Render checks that the melody fills the bars,
 * then lays melody, bass, chords and drums on a shared LoopArranger, with one NoteCache supplying
 * the pitched notes so that repeats reuse a buffer. Chords and bass follow the bar table, while
 * the melody carries its own beat positions. Finish comes last, because it levels the complete mix
 * in place.
 */
using Pawsome.Desktop.Sound.Synthesis;

namespace Pawsome.Desktop.Sound.Music;

/// <summary>
/// The menu music: a cheerful tune in C major at 112 beats per minute, eight bars (about 17 s) looping seamlessly.
/// A square-triangle lead over a walking bass, soft off-beat chords and a simple kick-snare-hat groove.
/// The last bar sits on G so the loop leans back into its first bar.
/// </summary>
public static class MenuTheme
{
    public const double BeatsPerMinute = 112;
    private const int BeatsPerBar = 4;

    private static readonly Chord[] Bars = [Chord.C, Chord.G, Chord.Am, Chord.F, Chord.C, Chord.G, Chord.F, Chord.G];

    /// <summary>
    /// Each row fills one four-beat bar and lines up with the same entry in Bars; changing the
    /// total length makes Render throw.
    /// </summary>
    private const string Melody =
        "E5:1 G5:0.5 E5:0.5 C5:1 D5:0.5 E5:0.5 " +
        "D5:1 B4:0.5 D5:0.5 G5:1.5 r:0.5 " +
        "C5:1 E5:0.5 A5:0.5 G5:1 E5:0.5 C5:0.5 " +
        "F5:1 A5:0.5 F5:0.5 E5:1 D5:1 " +
        "E5:0.5 E5:0.5 G5:1 C6:1 B5:0.5 A5:0.5 " +
        "G5:1 D5:0.5 E5:0.5 F5:1 D5:1 " +
        "A5:1 G5:0.5 F5:0.5 E5:1 C5:1 " +
        "D5:1 E5:0.5 D5:0.5 B4:1 G4:1";

    public static float[] Render()
    {
        int beats = Bars.Length * BeatsPerBar;
        // Exact comparison of doubles works here because the steps are multiples of 0.5, which
        // binary fractions hold without rounding.
        if (NoteSequence.LengthInBeats(Melody) != beats)
        {
            throw new InvalidOperationException("The menu melody does not fill the loop.");
        }
        var loop = new LoopArranger(BeatsPerMinute, beats);
        var cache = new NoteCache();
        // Seconds per beat, 60 / 112 or about 0.536: instruments take held times in seconds,
        // whereas Place takes beats.
        double beat = loop.SecondsPerBeat;
        foreach (var note in NoteSequence.Parse(Melody))
        {
            // Played slightly detached so repeated notes are heard as two.
            double held = note.Beats * beat * 0.85;
            loop.Place(cache.Get("lead", note.Midi, held, () => Instruments.Lead(Synth.NoteFrequency(note.Midi), held)), note.Beat, 0.32);
        }
        var kick = Instruments.Kick();
        var snare = Instruments.Snare();
        var hat = Instruments.HiHat();
        for (int bar = 0; bar < Bars.Length; bar++)
        {
            double start = bar * BeatsPerBar;
            var chord = Bars[bar];
            PlaceBass(loop, cache, chord.BassRoot, start, beat);
            for (double off = 0.5; off < BeatsPerBar; off += 1)
            {
                loop.Place(Stab(cache, chord.Low), start + off, 0.08);
                loop.Place(Stab(cache, chord.Middle), start + off, 0.08);
                loop.Place(Stab(cache, chord.High), start + off, 0.08);
            }
            loop.Place(kick, start, 0.5);
            loop.Place(kick, start + 2, 0.5);
            // True for bars 3 and 7, counted from zero, so each four-bar half ends with an extra
            // kick.
            bool turnaround = bar % 4 == 3;
            if (turnaround)
            {
                loop.Place(kick, start + 2.5, 0.35);
            }
            loop.Place(snare, start + 1, 0.2);
            loop.Place(snare, start + 3, 0.2);
            if (bar == Bars.Length - 1)
            {
                loop.Place(snare, start + 3.5, 0.14);
            }
            for (double h = 0; h < BeatsPerBar; h += 0.5)
            {
                loop.Place(hat, start + h, h % 1 == 0 ? 0.035 : 0.055);
            }
        }
        // Normalising to -4 dB makes the gains above matter as a balance between parts, not as
        // final levels.
        return loop.Finish(-4);
    }

    /// <summary>
    /// Root, root, fifth, octave, fifth: a root of 48 gives 48, 48, 55, 60, 55.
    /// </summary>
    private static void PlaceBass(LoopArranger loop, NoteCache cache, int root, double start, double beat)
    {
        loop.Place(Bass(cache, root, 1.0 * beat), start, 0.38);
        loop.Place(Bass(cache, root, 0.35 * beat), start + 1.5, 0.3);
        loop.Place(Bass(cache, root + 7, 0.9 * beat), start + 2, 0.36);
        loop.Place(Bass(cache, root + 12, 0.35 * beat), start + 3, 0.3);
        loop.Place(Bass(cache, root + 7, 0.35 * beat), start + 3.5, 0.3);
    }

    private static float[] Bass(NoteCache cache, int midi, double held)
        => cache.Get("bass", midi, held, () => Instruments.Bass(Synth.NoteFrequency(midi), held));

    /// <summary>
    /// Stab has a fixed length, so the held part of the key stays 0 and pitch alone tells notes
    /// apart.
    /// </summary>
    private static float[] Stab(NoteCache cache, int midi)
        => cache.Get("stab", midi, 0, () => Instruments.Stab(Synth.NoteFrequency(midi)));
}
