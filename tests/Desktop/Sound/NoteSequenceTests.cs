/*
 * Checks the text notation for tunes, from single note names up to whole sequences placed on a
 * beat line.
 */
using Pawsome.Desktop.Sound.Music;

namespace Pawsome.Desktop.Tests.Sound;

public class NoteSequenceTests
{
    /// <summary>
    /// Each octave spans 12 numbers and C4 is 60, so F#3 is 48 + 6 = 54.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#3", 54)]
    [InlineData("Bb5", 82)]
    [InlineData("c5", 72)]
    [InlineData("B0", 23)]
    public void Note_names_map_to_midi_numbers(string name, int midi)
    {
        Assert.Equal(midi, NoteSequence.MidiOf(name));
    }

    [Fact]
    public void Steps_follow_one_another_and_rests_only_take_time()
    {
        var notes = NoteSequence.Parse("C4:1 r:0.5 E4:0.5  G4:2", startBeat: 8);

        // From beat 8, C4 lasts until 9, the rest moves on to 9.5, and E4 ends at 10 where G4
        // begins.
        Assert.Equal([new NoteEvent(8, 1, 60), new NoteEvent(9.5, 0.5, 64), new NoteEvent(10, 2, 67)], notes);
        Assert.Equal(4, NoteSequence.LengthInBeats("C4:1 r:0.5 E4:0.5 G4:2"));
    }

    [Theory]
    [InlineData("C4")]
    [InlineData("H4:1")]
    [InlineData("C:1")]
    [InlineData(":1")]
    [InlineData("C4:x")]
    public void Malformed_steps_are_refused(string tune)
    {
        Assert.Throws<FormatException>(() => NoteSequence.Parse(tune));
    }
}
