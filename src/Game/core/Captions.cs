using Pawsome.Platform.Effects;

namespace Pawsome.Game.Core;

/// <summary>
/// Shows what a voice line says at the bottom of the screen while it plays: the caption the sound list gives it,
/// at the size the player chose, for the clip's length but never shorter than it takes to read. Nothing shows while
/// the player has turned captions off. A newer line replaces the one showing. Main thread only.
/// </summary>
public sealed class Captions : TimedMessage<Captions>
{
    /// <summary>Reading time: a short line stays this long at least, a longer one a little longer per letter.</summary>
    public const float ShortestSeconds = 1.5f;
    public const float SecondsPerLetter = 0.05f;

    /// <summary>How long a caption of <paramref name="caption"/> stays for a clip of <paramref name="clipSeconds"/> (negative: unknown).</summary>
    public static float SecondsFor(string caption, float clipSeconds) =>
        Math.Max(clipSeconds, ShortestSeconds + SecondsPerLetter * caption.Length);

    protected override void Listen(bool on)
    {
        if (on)
            Engine.Audio.VoiceLineStarted += OnVoiceLine;
        else
            Engine.Audio.VoiceLineStarted -= OnVoiceLine;
    }

    private void OnVoiceLine(AudioEvent line)
    {
        if (!CaptionSettings.On)
            return;
        if (Engine.Audio.FindSound(line.Name) is not { Caption.Length: > 0 } sound)
            return;
        if (text is not null)
            text.FontSize = CaptionSettings.FontSize(CaptionSettings.Size);
        Display(sound.Caption, SecondsFor(sound.Caption, Engine.Audio.ClipLength(line.Clip)));
    }
}
