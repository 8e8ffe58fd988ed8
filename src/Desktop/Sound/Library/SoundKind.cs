namespace Pawsome.Desktop.Sound.Library;

/// <summary>Whether a clip is a one-shot effect or a music loop (which repeats seamlessly).</summary>
public enum SoundKind
{
    Effect,
    Music,
}
