namespace Pawsome.Desktop.Sound.Music;

/// <summary>One note of a tune: when it starts and how long it is held (in beats), and its pitch as a MIDI note number.</summary>
public readonly record struct NoteEvent(double Beat, double Beats, int Midi);
