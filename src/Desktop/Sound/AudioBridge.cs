using Pawsome.Desktop.Sound.Output;
using Pawsome.Platform;
using Pawsome.Platform.Effects;

namespace Pawsome.Desktop.Sound;

/// <summary>
/// Hands what the engine's audio player asked for to the sound device: music changes, effects, audio sources.
/// The player's events carry each sound's own volume: an effect or a voice line is started under its category's
/// gain, the music track's gain and the master gain (silent while no camera listens) are set every frame, so the
/// music and master sliders are heard at once. Without a sound device it only drains the queue.
/// <para>
/// Each audio source owns at most one voice: playing it again restarts that voice instead of adding another, and
/// a looping clip sounds until the source stops, is disabled or its object goes inactive or away. A looping named
/// effect is kept the same way by its name until it is stopped. One-shots (plain effects and a source's one-shot
/// clips) play out on their own. Every frame the bridge also silences sources that no longer play, so a stop
/// request lost from a full queue cannot leave a loop running.
/// </para>
/// </summary>
public sealed class AudioBridge : IDisposable
{
    private readonly Engine engine;
    private readonly ISoundOutput output;
    private readonly Dictionary<AudioSource, SoundVoice> sourceVoices = new();
    private readonly Dictionary<string, SoundVoice> loopingEffects = new(StringComparer.Ordinal);
    private readonly List<AudioSource> silenced = new();
    private float musicOwnVolume = 1f;

    public AudioBridge(Engine engine)
        : this(engine, new RaylibSoundOutput())
    {
    }

    internal AudioBridge(Engine engine, ISoundOutput output)
    {
        this.engine = engine;
        this.output = output;
    }

    /// <summary>Called once a frame after the engine ran.</summary>
    public void Update()
    {
        var audio = engine.Audio;
        while (audio.TryTakeEvent(out var request))
        {
            switch (request.Kind)
            {
                case AudioEventKind.Music:
                    output.PlayMusic(Playable(request));
                    musicOwnVolume = request.Volume;
                    break;
                case AudioEventKind.MusicStop:
                    output.StopMusic();
                    break;
                case AudioEventKind.Effect when request.Loop:
                    Restart(loopingEffects, request.Name, request);
                    break;
                case AudioEventKind.EffectStop:
                    Stop(loopingEffects, request.Name);
                    break;
                case AudioEventKind.Source when request.Source is { } source:
                    Restart(sourceVoices, source, request);
                    break;
                case AudioEventKind.SourceStop when request.Source is { } source:
                    Stop(sourceVoices, source);
                    break;
                case AudioEventKind.Effect or AudioEventKind.Source or AudioEventKind.OneShot:
                    output.PlayEffect(Playable(request), request.Volume * audio.CategoryGain(request.Category), request.Pitch);
                    break;
            }
        }
        SilenceSourcesThatStopped();
        output.SetVolumes(audio.MasterGain, musicOwnVolume * audio.CategoryGain(SoundCategory.Music), 1f);
        output.Update();
    }

    public void Dispose() => output.Dispose();

    private void Restart<TKey>(Dictionary<TKey, SoundVoice> voices, TKey key, in AudioEvent request)
        where TKey : notnull
    {
        if (voices.Remove(key, out var old))
            output.StopVoice(old);
        var voice = output.StartVoice(Playable(request), request.Volume * engine.Audio.CategoryGain(request.Category), request.Pitch, request.Loop);
        if (!voice.IsNone)
            voices[key] = voice;
    }

    private void Stop<TKey>(Dictionary<TKey, SoundVoice> voices, TKey key)
        where TKey : notnull
    {
        if (voices.Remove(key, out var voice))
            output.StopVoice(voice);
    }

    private void SilenceSourcesThatStopped()
    {
        foreach (var source in sourceVoices.Keys)
        {
            if (!source.IsPlaying || !source.IsActiveAndEnabled)
                silenced.Add(source);
        }
        foreach (var source in silenced)
            Stop(sourceVoices, source);
        silenced.Clear();
    }

    /// <summary>The synthesised clip to play: the clip the player chose when there is one of that name, else the sound's name.</summary>
    private static string Playable(in AudioEvent request) => request.Clip.Length > 0 ? request.Clip : request.Name;
}
