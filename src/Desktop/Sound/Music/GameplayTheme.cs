using Pawsome.Desktop.Sound.Synthesis;

namespace Pawsome.Desktop.Sound.Music;

/// <summary>
/// The gameplay music: a light, bouncy marimba tune in F major at 140 beats per minute, twelve bars (about 20.6 s)
/// looping seamlessly, over a plucked bass, wood blocks and a soft shaker. Quieter and sparser than the menu
/// music so it sits under the game's effects; the final bar rests on C and falls back to F at the top.
/// </summary>
public static class GameplayTheme
{
    public const double BeatsPerMinute = 140;
    private const int BeatsPerBar = 4;

    private static readonly Chord[] Bars =
        [Chord.F, Chord.C, Chord.Dm, Chord.Bb, Chord.F, Chord.C, Chord.Bb, Chord.C, Chord.Dm, Chord.Bb, Chord.C7, Chord.C7];

    private const string Melody =
        "C5:0.5 A4:0.5 C5:0.5 F5:0.5 r:0.5 E5:0.5 F5:1 " +
        "G5:0.5 E5:0.5 C5:0.5 E5:0.5 G5:1 r:1 " +
        "A5:0.5 F5:0.5 D5:0.5 F5:0.5 A5:0.5 G5:0.5 F5:1 " +
        "D5:0.5 F5:0.5 Bb5:1 A5:0.5 G5:0.5 F5:1 " +
        "C5:0.5 C5:0.5 F5:0.5 A5:0.5 G5:0.5 F5:0.5 C5:1 " +
        "E5:0.5 G5:0.5 C6:1 Bb5:0.5 G5:0.5 E5:1 " +
        "F5:0.5 D5:0.5 Bb4:0.5 D5:0.5 F5:1 G5:1 " +
        "E5:1.5 C5:0.5 E5:1 G5:1 " +
        "F5:0.5 A5:0.5 D6:1 C6:0.5 A5:0.5 F5:1 " +
        "D5:0.5 F5:0.5 Bb5:0.5 A5:0.5 G5:1 F5:1 " +
        "E5:0.5 F5:0.5 G5:0.5 A5:0.5 Bb5:1 G5:1 " +
        "E5:0.5 G5:0.5 C5:1 r:2";

    public static float[] Render()
    {
        int beats = Bars.Length * BeatsPerBar;
        if (NoteSequence.LengthInBeats(Melody) != beats)
        {
            throw new InvalidOperationException("The gameplay melody does not fill the loop.");
        }
        var loop = new LoopArranger(BeatsPerMinute, beats);
        var cache = new NoteCache();
        foreach (var note in NoteSequence.Parse(Melody))
        {
            loop.Place(Marimba(cache, note.Midi), note.Beat, 0.4);
        }
        var kick = Instruments.Kick();
        var block = Instruments.WoodBlock();
        var shaker = Instruments.Shaker();
        for (int bar = 0; bar < Bars.Length; bar++)
        {
            double start = bar * BeatsPerBar;
            var chord = Bars[bar];
            int root = chord.BassRoot;
            loop.Place(PluckBass(cache, root), start, 0.45);
            loop.Place(PluckBass(cache, root + 12), start + 1, 0.3);
            loop.Place(PluckBass(cache, root + 7), start + 2, 0.4);
            loop.Place(PluckBass(cache, root + 12), start + 3, 0.3);
            // A quiet broken chord an octave below the tune fills the off-beats.
            loop.Place(Marimba(cache, chord.Low), start + 0.5, 0.1);
            loop.Place(Marimba(cache, chord.Middle), start + 1.5, 0.1);
            loop.Place(Marimba(cache, chord.High), start + 2.5, 0.1);
            loop.Place(Marimba(cache, chord.Middle), start + 3.5, 0.1);
            loop.Place(kick, start, 0.35);
            loop.Place(kick, start + 2, 0.3);
            loop.Place(block, start + 1, 0.22);
            loop.Place(block, start + 3, 0.22);
            if (bar % 2 == 1)
            {
                loop.Place(block, start + 3.5, 0.14);
            }
            for (double s = 0; s < BeatsPerBar; s += 0.5)
            {
                loop.Place(shaker, start + s, s % 1 == 0 ? 0.06 : 0.09);
            }
        }
        return loop.Finish(-5);
    }

    private static float[] Marimba(NoteCache cache, int midi)
        => cache.Get("marimba", midi, 0, () => Instruments.Marimba(Synth.NoteFrequency(midi)));

    private static float[] PluckBass(NoteCache cache, int midi)
        => cache.Get("pluck", midi, 0, () => Instruments.PluckBass(Synth.NoteFrequency(midi)));
}
