namespace Pawsome.Desktop.Sound.Music;

/// <summary>
/// Renders each distinct note of a tune once: a loop repeats the same few notes (same instrument, pitch and
/// length) dozens of times, and laying a finished note again costs far less than synthesising it again.
/// The rendered notes are only read after they are made.
/// </summary>
internal sealed class NoteCache
{
    private readonly Dictionary<(string Instrument, int Midi, double Held), float[]> notes = new();

    public float[] Get(string instrument, int midi, double held, Func<float[]> render)
    {
        var key = (instrument, midi, held);
        if (!notes.TryGetValue(key, out var note))
        {
            note = render();
            notes.Add(key, note);
        }
        return note;
    }
}
