namespace Pawsome.Platform.Effects;

/// <summary>
/// One request to the mixer, as the shared audio player recorded it. <see cref="Name"/> is the sound's name
/// (the source's clip for source requests), <see cref="Clip"/> the clip chosen to play, <see cref="Volume"/> the
/// sound's own volume times its channel's (music or effects; the master volume is applied by the host), and
/// <see cref="Time"/> the unscaled time of the request. <see cref="Source"/> is the audio source that asked, if any.
/// </summary>
public readonly record struct AudioEvent(
    AudioEventKind Kind,
    string Name,
    string Clip,
    float Volume,
    float Pitch,
    bool Loop,
    float Time,
    AudioSource? Source = null,
    SoundCategory Category = SoundCategory.Effect);
