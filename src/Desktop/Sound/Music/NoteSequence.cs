using System.Globalization;

namespace Pawsome.Desktop.Sound.Music;

/// <summary>
/// Reads a tune written as space-separated "note:beats" steps, one after another: "E5:1 G5:0.5 r:0.5".
/// A note is a letter A to G, an optional # or b, and an octave (C4 is middle C); "r" is a rest.
/// </summary>
public static class NoteSequence
{
    public static List<NoteEvent> Parse(string tune, double startBeat = 0)
    {
        var notes = new List<NoteEvent>();
        double beat = startBeat;
        foreach (string step in tune.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = step.IndexOf(':', StringComparison.Ordinal);
            if (colon <= 0)
            {
                throw new FormatException($"A step needs the form note:beats, not '{step}'.");
            }
            double beats = double.Parse(step.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture);
            string name = step[..colon];
            if (!name.Equals("r", StringComparison.OrdinalIgnoreCase))
            {
                notes.Add(new NoteEvent(beat, beats, MidiOf(name)));
            }
            beat += beats;
        }
        return notes;
    }

    /// <summary>The total length in beats of a tune written this way, rests included.</summary>
    public static double LengthInBeats(string tune)
    {
        double beats = 0;
        foreach (string step in tune.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            beats += double.Parse(step.AsSpan(step.IndexOf(':', StringComparison.Ordinal) + 1), NumberStyles.Float, CultureInfo.InvariantCulture);
        }
        return beats;
    }

    /// <summary>The MIDI number of a note name such as "C4" (60), "F#3" or "Bb5".</summary>
    public static int MidiOf(string name)
    {
        if (name.Length < 2)
        {
            throw new FormatException($"'{name}' is not a note.");
        }
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"'{name}' is not a note."),
        };
        int at = 1;
        if (name[at] == '#')
        {
            semitone++;
            at++;
        }
        else if (name[at] == 'b')
        {
            semitone--;
            at++;
        }
        int octave = int.Parse(name.AsSpan(at), NumberStyles.Integer, CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + semitone;
    }
}
