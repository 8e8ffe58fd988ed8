using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Effects;

/// <summary>
/// A sound source on an object: it plays its <see cref="clip"/> through the shared audio player's request queue,
/// at its own volume, under the volume control of the clip's category in the player's sound list (a clip the list
/// does not know is an effect; a voice line is captioned). With <see cref="playOnEnable"/> (on by default) it starts its clip each
/// time it becomes enabled on an active object; enabling one that is enabled already changes nothing. Disabling it,
/// or its object, stops it. Only a running source plays. A clip that does not loop ends after the length the host
/// told the player (<see cref="AudioPlayer.SetClipLength"/>), counted on unscaled time times the pitch; a clip of
/// unknown length plays until it is stopped. Main thread only.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>The clip's name, as the host's sound bank knows it.</summary>
    public string clip = string.Empty;

    public float volume = 1f;

    public float pitch = 1f;

    public bool loop;

    public bool playOnEnable = true;

    private bool playing;
    private float playbackTime;
    private float clipLength = -1f;

    public bool IsPlaying => playing;

    /// <summary>Seconds into the clip.</summary>
    public float Time => playbackTime;

    /// <summary>Plays the clip from its beginning (also when it plays already).</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || clip.Length == 0)
            return;
        var audio = Engine.Audio;
        playing = true;
        playbackTime = 0f;
        clipLength = audio.ClipLength(clip);
        audio.Record(new AudioEvent(AudioEventKind.Source, clip, clip, EffectiveVolume(1f), pitch, loop, audio.UnscaledTime, this, audio.CategoryOf(clip)));
    }

    public void Stop()
    {
        if (!playing)
            return;
        playing = false;
        var audio = Engine.Audio;
        audio.Record(new AudioEvent(AudioEventKind.SourceStop, clip, clip, 0f, pitch, false, audio.UnscaledTime, this, audio.CategoryOf(clip)));
    }

    /// <summary>Plays <paramref name="oneShotClip"/> once, over whatever the source plays; the source's own clip is not touched.</summary>
    public void PlayOneShot(string oneShotClip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled || string.IsNullOrEmpty(oneShotClip))
            return;
        var audio = Engine.Audio;
        audio.Record(new AudioEvent(AudioEventKind.OneShot, oneShotClip, oneShotClip, EffectiveVolume(volumeScale), pitch, false, audio.UnscaledTime, this, audio.CategoryOf(oneShotClip)));
    }

    protected override void OnEnable()
    {
        if (playOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (!playing || clipLength <= 0f)
            return;
        playbackTime += Engine.Time.UnscaledDeltaTime * Math.Max(0f, pitch);
        if (playbackTime < clipLength)
            return;
        if (loop)
            playbackTime %= clipLength;
        else
            playing = false;
    }

    private float EffectiveVolume(float scale) => Math.Clamp(volume * scale, 0f, 1f);
}
