using Pawsome.Platform.Rendering;

namespace Pawsome.Platform.Effects;

/// <summary>
/// The shared audio player: named music tracks and sound effects that the game registers and then plays by name.
/// It plays nothing itself; every request goes into a bounded queue of <see cref="AudioEvent"/>s that the host's
/// mixer drains each frame (and tests read), so the game runs the same with or without a sound device. One music
/// track plays at a time and loops. An effect played again sooner than its <see cref="NamedSound.MinTimeBetweenCall"/>
/// (on unscaled time, so pauses do not hold it back) is skipped. Every sound belongs to a <see cref="SoundCategory"/>
/// (music, effect, voice) with a volume control of its own beside the master (listener) volume; the controls are
/// positions from 0 to 1 that <see cref="VolumeCurve"/> turns into gains, and the host applies them while the sounds
/// play (<see cref="CategoryGain"/>, <see cref="MasterGain"/>), so a change is heard at once. A voice line raises
/// <see cref="VoiceLineStarted"/> when it starts, for the captions. It lives as long as the engine, so music carries
/// on across scene loads.
/// <see cref="Initialize"/> takes the volumes from the "GameSettings" asset; the game calls it once its content
/// has registered that asset. Main thread only.
/// </summary>
public sealed class AudioPlayer
{
    public const string SettingsResourceName = "GameSettings";

    /// <summary>How many requests wait for the host at most; the oldest go first when a host falls behind.</summary>
    public const int EventCapacity = 256;

    private readonly Engine engine;
    private readonly Dictionary<string, NamedSound> effects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, NamedSound> music = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> clipLengths = new(StringComparer.Ordinal);
    private readonly Queue<AudioEvent> events = new(EventCapacity);
    private GameRandom? clipRandom;
    private float musicVolume = 1f;
    private float sfxVolume = 1f;
    private float voiceVolume = 1f;
    private float listenerVolume = 1f;

    internal AudioPlayer(Engine engine) => this.engine = engine;

    /// <summary>True once <see cref="Initialize"/> has run.</summary>
    public bool IsInitialized { get; private set; }

    public float MusicVolume
    {
        get => musicVolume;
        set => musicVolume = Volume01(value);
    }

    public float SfxVolume
    {
        get => sfxVolume;
        set => sfxVolume = Volume01(value);
    }

    /// <summary>The people's lines.</summary>
    public float VoiceVolume
    {
        get => voiceVolume;
        set => voiceVolume = Volume01(value);
    }

    /// <summary>The master volume of all sound (the settings panel's slider).</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set => listenerVolume = Volume01(value);
    }

    /// <summary>What the host multiplies everything with: the master volume's gain while a camera listens, silence otherwise.</summary>
    public float MasterGain => RenderQueries.For(engine).HasListener ? VolumeCurve.Gain(listenerVolume) : 0f;

    /// <summary>The gain of a category's own volume control, under the master gain.</summary>
    public float CategoryGain(SoundCategory category) => VolumeCurve.Gain(category switch
    {
        SoundCategory.Music => musicVolume,
        SoundCategory.Voice => voiceVolume,
        _ => sfxVolume,
    });

    /// <summary>Raised when a voice line starts (by name, or through an audio source whose clip is one), with its request.</summary>
    public event Action<AudioEvent>? VoiceLineStarted;

    /// <summary>The music track playing now, or nothing.</summary>
    public NamedSound? CurrentMusic { get; private set; }

    /// <summary>The requests not yet taken by the host, oldest first.</summary>
    public IReadOnlyCollection<AudioEvent> Events => events;

    /// <summary>How many requests were dropped because the queue was full.</summary>
    public long DroppedEventCount { get; private set; }

    /// <summary>Takes the music, effect and voice volumes from the "GameSettings" asset when it exists; answers whether it did.</summary>
    public bool Initialize()
    {
        IsInitialized = true;
        if (engine.Resources.Load<IAudioVolumeSettings>(SettingsResourceName) is not { } settings)
            return false;
        MusicVolume = settings.MusicVolume;
        SfxVolume = settings.SFXVolume;
        VoiceVolume = settings.VoiceVolume;
        return true;
    }

    // ---- the sound list ----

    /// <summary>Adds (or replaces) a sound effect played by <see cref="PlaySFX"/>.</summary>
    public NamedSound RegisterSound(string name, float volume = 1f, float minTimeBetweenCall = 0f, bool loop = false, params string[] clips) =>
        Register(effects, name, volume, minTimeBetweenCall, loop, clips);

    /// <summary>Adds (or replaces) a voice line played by <see cref="PlaySFX"/>: a sound under the voice volume, captioned with <paramref name="caption"/>.</summary>
    public NamedSound RegisterVoice(string name, string caption, float volume = 1f, float minTimeBetweenCall = 0f, params string[] clips) =>
        Register(effects, name, volume, minTimeBetweenCall, false, clips, SoundCategory.Voice, caption ?? string.Empty);

    /// <summary>Adds (or replaces) a music track played by <see cref="PlayMusic"/>; music always loops.</summary>
    public NamedSound RegisterMusic(string name, float volume = 1f, params string[] clips) =>
        Register(music, name, volume, 0f, loop: true, clips);

    public NamedSound? FindSound(string name) => effects.GetValueOrDefault(name);

    public NamedSound? FindMusic(string name) => music.GetValueOrDefault(name);

    /// <summary>The category of the sound or track <paramref name="name"/>; a clip the list does not know is an effect.</summary>
    public SoundCategory CategoryOf(string name) =>
        music.ContainsKey(name) ? SoundCategory.Music
        : effects.TryGetValue(name, out var sound) ? sound.Category
        : SoundCategory.Effect;

    /// <summary>Tells the player how long a clip plays, so audio sources know when a clip that does not loop has ended.</summary>
    public void SetClipLength(string clip, float seconds) => clipLengths[clip] = seconds;

    /// <summary>The clip's length in seconds, or a negative number when the host never told it.</summary>
    public float ClipLength(string clip) => clipLengths.TryGetValue(clip, out var seconds) ? seconds : -1f;

    // ---- playing ----

    /// <summary>Plays the music track <paramref name="name"/>, stopping the one before; the track playing already goes on undisturbed.</summary>
    public bool PlayMusic(string name)
    {
        if (!music.TryGetValue(name, out var track))
        {
            engine.Log.Warning("no music found with name: " + name);
            return false;
        }
        if (CurrentMusic == track)
            return true;
        StopMusic();
        CurrentMusic = track;
        track.LastTimePlayed = engine.Time.UnscaledTimeAsDouble;
        Record(new AudioEvent(AudioEventKind.Music, track.Name, PickClip(track), track.Volume, 1f, true, engine.Time.UnscaledTime, Category: SoundCategory.Music));
        return true;
    }

    public void StopMusic()
    {
        if (CurrentMusic is not { } track)
            return;
        CurrentMusic = null;
        Record(new AudioEvent(AudioEventKind.MusicStop, track.Name, string.Empty, 0f, 1f, false, engine.Time.UnscaledTime, Category: SoundCategory.Music));
    }

    /// <summary>Plays the sound effect <paramref name="name"/>; answers false for an unknown name (logged) and for a play too soon after the last.</summary>
    public bool PlaySFX(string name)
    {
        if (!effects.TryGetValue(name, out var sound))
        {
            engine.Log.Warning("no sfx found with name: " + name);
            return false;
        }
        double now = engine.Time.UnscaledTimeAsDouble;
        if (sound.LastTimePlayed is { } last && now - last < sound.MinTimeBetweenCall)
            return false;
        sound.LastTimePlayed = now;
        Record(new AudioEvent(AudioEventKind.Effect, sound.Name, PickClip(sound), sound.Volume, 1f, sound.Loop, (float)now, Category: sound.Category));
        return true;
    }

    /// <summary>Stops a looping sound effect.</summary>
    public void StopSFX(string name)
    {
        if (effects.TryGetValue(name, out var sound))
            Record(new AudioEvent(AudioEventKind.EffectStop, sound.Name, string.Empty, 0f, 1f, false, engine.Time.UnscaledTime, Category: sound.Category));
    }

    // ---- the host's side ----

    /// <summary>Takes the oldest waiting request.</summary>
    public bool TryTakeEvent(out AudioEvent audioEvent) => events.TryDequeue(out audioEvent);

    public void ClearEvents() => events.Clear();

    internal void Record(AudioEvent audioEvent)
    {
        if (events.Count >= EventCapacity)
        {
            events.Dequeue();
            DroppedEventCount++;
        }
        events.Enqueue(audioEvent);
        if (audioEvent.Category == SoundCategory.Voice && audioEvent.Kind is AudioEventKind.Effect or AudioEventKind.Source or AudioEventKind.OneShot)
            VoiceLineStarted?.Invoke(audioEvent);
    }

    internal float UnscaledTime => engine.Time.UnscaledTime;

    // ---- inside ----

    private static NamedSound Register(Dictionary<string, NamedSound> list, string name, float volume, float minTimeBetweenCall, bool loop, string[] clips,
        SoundCategory category = SoundCategory.Effect, string caption = "")
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var sound = new NamedSound(name, Volume01(volume), Math.Max(0f, minTimeBetweenCall), loop, clips is null ? [] : [.. clips], category, caption);
        list[name] = sound;
        return sound;
    }

    private string PickClip(NamedSound sound)
    {
        var clips = sound.Clips;
        if (clips.Count == 0)
            return sound.Name;
        if (clips.Count == 1)
            return clips[0];
        // Its own generator: which clip sounds must not shift the game's random numbers.
        clipRandom ??= new GameRandom(engine.Random.Seed ^ 0x5EED);
        return clips[clipRandom.Range(0, clips.Count)];
    }

    private static float Volume01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
