using System.Runtime.InteropServices;
using Pawsome.Desktop.Sound.Library;
using Raylib_cs;
using RaylibMusic = Raylib_cs.Music;
using RaylibSound = Raylib_cs.Sound;

namespace Pawsome.Desktop.Sound.Output;

/// <summary>
/// Plays the sound library through the desktop audio device.
/// <para>
/// Order of use: create once at start-up (it opens the audio device, which needs no window, and loads every
/// sound: a few voices per effect so repeats can overlap, and each music loop as a stream), call
/// <see cref="Update"/> once every frame (the music stream is fed there), and <see cref="Dispose"/> at exit.
/// Main thread only; only one instance may exist at a time, since the audio device is process-wide.
/// </para>
/// <para>
/// When no audio device can be opened (a machine without sound, or the native library missing) the output is
/// unavailable: <see cref="IsAvailable"/> is false, nothing is loaded and every call quietly does nothing.
/// Playing, volume changes and <see cref="Update"/> allocate nothing, except that the first looping voices of a
/// clip are loaded when first asked for.
/// </para>
/// <para>
/// Voices that can be stopped (<see cref="StartVoice"/>): a one-shot of an effect uses the effect's voices; a
/// looping voice, or any voice of a music clip, is a stream of its own (a few per clip, made on first use and
/// reused), because only streams loop without a gap.
/// </para>
/// </summary>
public sealed unsafe class RaylibSoundOutput : ISoundOutput
{
    /// <summary>How many copies of one effect can sound at once.</summary>
    public const int VoicesPerEffect = 4;

    private readonly Dictionary<string, EffectVoices> effects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, MusicTrack> tracks = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<StreamVoice>> streamVoices = new(StringComparer.Ordinal);
    private readonly SoundLibrary? library;
    private readonly bool deviceOpened;
    private MusicTrack? current;
    private long playCounter;
    private bool disposed;

    /// <param name="library">The sounds to load; synthesised here when not given (only if a device is present).</param>
    public RaylibSoundOutput(SoundLibrary? library = null)
    {
        deviceOpened = TryOpenDevice();
        if (!deviceOpened)
        {
            return;
        }
        this.library = library ??= SoundLibrary.Create();
        foreach (var clip in library.Clips)
        {
            if (clip.Kind == SoundKind.Music)
            {
                LoadMusic(clip);
            }
            else
            {
                LoadEffect(clip);
            }
        }
        ApplyVolumes();
    }

    public bool IsAvailable => deviceOpened && !disposed;

    /// <summary>The music loop asked for last and not stopped since, or null.</summary>
    public string? CurrentMusic => current?.Name;

    public MixVolumes Volumes { get; private set; } = MixVolumes.Default;

    /// <summary>Plays an effect once. <paramref name="volume"/> (0 to 1) scales it under the effects volume; <paramref name="pitch"/> is a playback-rate factor (1 = as made). Unknown names are ignored.</summary>
    public void PlayEffect(string name, float volume = 1, float pitch = 1) => StartVoice(name, volume, pitch, loop: false);

    public SoundVoice StartVoice(string name, float volume, float pitch, bool loop)
    {
        if (!IsAvailable)
        {
            return default;
        }
        if (!loop && effects.TryGetValue(name, out var voices))
        {
            int slot = PlayOn(voices, volume, pitch);
            return new SoundVoice(voices.StartedAt[slot], voices, slot);
        }
        if (library is null || !library.TryGet(name, out var clip) || TakeStreamVoice(clip) is not { } stream)
        {
            return default;
        }
        stream.PlayId = ++playCounter;
        stream.RequestedVolume = volume;
        stream.Stream.Looping = loop;
        Raylib.SetMusicVolume(stream.Stream, Volumes.EffectGain(volume));
        Raylib.SetMusicPitch(stream.Stream, MixVolumes.SafePitch(pitch));
        Raylib.PlayMusicStream(stream.Stream);
        return new SoundVoice(stream.PlayId, stream);
    }

    /// <summary>Whether the voice still plays the sound it was started for (false without a device).</summary>
    public bool IsSounding(SoundVoice voice) => IsAvailable && voice.Owner switch
    {
        EffectVoices voices => voices.StartedAt[voice.Slot] == voice.Id && Raylib.IsSoundPlaying(voices.Sounds[voice.Slot]),
        StreamVoice stream => stream.PlayId == voice.Id && stream.InUse && Raylib.IsMusicStreamPlaying(stream.Stream),
        _ => false,
    };

    public void StopVoice(SoundVoice voice)
    {
        if (!IsAvailable)
        {
            return;
        }
        switch (voice.Owner)
        {
            case EffectVoices voices when voices.StartedAt[voice.Slot] == voice.Id:
                Raylib.StopSound(voices.Sounds[voice.Slot]);
                break;
            case StreamVoice stream when stream.PlayId == voice.Id && stream.InUse:
                Raylib.StopMusicStream(stream.Stream);
                stream.InUse = false;
                break;
        }
    }

    /// <summary>Starts a music loop from its beginning; asking again for the loop already playing lets it go on. Unknown names are ignored.</summary>
    public void PlayMusic(string name)
    {
        if (!IsAvailable || !tracks.TryGetValue(name, out var track))
        {
            return;
        }
        if (current == track && Raylib.IsMusicStreamPlaying(track.Stream))
        {
            return;
        }
        if (current is not null)
        {
            Raylib.StopMusicStream(current.Stream);
        }
        current = track;
        Raylib.SetMusicVolume(track.Stream, Volumes.Music);
        Raylib.PlayMusicStream(track.Stream);
    }

    public void StopMusic()
    {
        if (!IsAvailable || current is null)
        {
            return;
        }
        Raylib.StopMusicStream(current.Stream);
        current = null;
    }

    /// <summary>Sets the three volume controls (each clamped to 0..1); sounds already playing follow at once.</summary>
    public void SetVolumes(float master, float music, float effects)
    {
        Volumes = MixVolumes.Create(master, music, effects);
        if (IsAvailable)
        {
            ApplyVolumes();
        }
    }

    /// <summary>Feeds the music stream; call every frame, or the music stutters and stops.</summary>
    public void Update()
    {
        if (!IsAvailable)
        {
            return;
        }
        if (current is not null)
        {
            Raylib.UpdateMusicStream(current.Stream);
        }
        foreach (var pool in streamVoices.Values)
        {
            foreach (var stream in pool)
            {
                if (!stream.InUse)
                {
                    continue;
                }
                // A voice that does not loop stops by itself at its end; it is free for the next play then.
                if (Raylib.IsMusicStreamPlaying(stream.Stream))
                {
                    Raylib.UpdateMusicStream(stream.Stream);
                }
                else
                {
                    stream.InUse = false;
                }
            }
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        if (!deviceOpened)
        {
            return;
        }
        if (current is not null)
        {
            Raylib.StopMusicStream(current.Stream);
            current = null;
        }
        foreach (var voices in effects.Values)
        {
            // Aliases share the first voice's sample data, so they go first.
            for (int i = voices.Sounds.Length - 1; i > 0; i--)
            {
                Raylib.UnloadSoundAlias(voices.Sounds[i]);
            }
            Raylib.UnloadSound(voices.Sounds[0]);
        }
        effects.Clear();
        foreach (var track in tracks.Values)
        {
            Raylib.UnloadMusicStream(track.Stream);
            NativeMemory.Free(track.FileData);
        }
        tracks.Clear();
        foreach (var pool in streamVoices.Values)
        {
            foreach (var stream in pool)
            {
                Raylib.StopMusicStream(stream.Stream);
                Raylib.UnloadMusicStream(stream.Stream);
                NativeMemory.Free(stream.FileData);
            }
        }
        streamVoices.Clear();
        Raylib.CloseAudioDevice();
    }

    private static bool TryOpenDevice()
    {
        try
        {
            Raylib.InitAudioDevice();
            return Raylib.IsAudioDeviceReady();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return false;
        }
    }

    private void LoadEffect(SoundClip clip)
    {
        RaylibSound source;
        fixed (float* samples = clip.Samples.Span)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            // The sound takes its own converted copy of the samples, so the pinned array may move afterwards.
            source = Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib.IsSoundValid(source))
        {
            return;
        }
        var sounds = new RaylibSound[VoicesPerEffect];
        sounds[0] = source;
        for (int i = 1; i < sounds.Length; i++)
        {
            sounds[i] = Raylib.LoadSoundAlias(source);
        }
        effects[clip.Name] = new EffectVoices(sounds);
    }

    private void LoadMusic(SoundClip clip)
    {
        byte* data = LoadStream(clip, out var stream);
        if (data == null)
        {
            return;
        }
        stream.Looping = true;
        tracks[clip.Name] = new MusicTrack(clip.Name, stream, data);
    }

    /// <summary>Loads a clip as a stream; answers the native copy of its file, which must outlive the stream, or null.</summary>
    private static byte* LoadStream(SoundClip clip, out RaylibMusic stream)
    {
        byte[] file = clip.ToWav();
        // The stream decodes from this memory while it plays, so it must stay put until the stream is unloaded.
        var data = (byte*)NativeMemory.Alloc((nuint)file.Length);
        file.CopyTo(new Span<byte>(data, file.Length));
        fixed (byte* type = ".wav\0"u8)
        {
            stream = Raylib.LoadMusicStreamFromMemory((sbyte*)type, data, file.Length);
        }
        if (!Raylib.IsMusicValid(stream))
        {
            NativeMemory.Free(data);
            return null;
        }
        return data;
    }

    /// <summary>Plays an effect on its next voice: an idle one, or else the one started longest ago.</summary>
    private int PlayOn(EffectVoices voices, float volume, float pitch)
    {
        Span<bool> busy = stackalloc bool[voices.Sounds.Length];
        for (int i = 0; i < busy.Length; i++)
        {
            busy[i] = Raylib.IsSoundPlaying(voices.Sounds[i]);
        }
        int slot = VoiceSlots.Pick(busy, voices.StartedAt);
        var sound = voices.Sounds[slot];
        voices.RequestedVolume[slot] = volume;
        voices.StartedAt[slot] = ++playCounter;
        Raylib.SetSoundVolume(sound, Volumes.EffectGain(volume));
        Raylib.SetSoundPitch(sound, MixVolumes.SafePitch(pitch));
        Raylib.PlaySound(sound);
        return slot;
    }

    /// <summary>A stream of the clip to start: a free one, a new one while the clip has fewer than its share, else the oldest (cut off).</summary>
    private StreamVoice? TakeStreamVoice(SoundClip clip)
    {
        if (!streamVoices.TryGetValue(clip.Name, out var pool))
        {
            streamVoices[clip.Name] = pool = new List<StreamVoice>(VoicesPerEffect);
        }
        StreamVoice? oldest = null;
        foreach (var stream in pool)
        {
            if (!stream.InUse)
            {
                stream.InUse = true;
                return stream;
            }
            if (oldest is null || stream.PlayId < oldest.PlayId)
            {
                oldest = stream;
            }
        }
        if (pool.Count < VoicesPerEffect)
        {
            byte* data = LoadStream(clip, out var loaded);
            if (data != null)
            {
                var fresh = new StreamVoice(loaded, data) { InUse = true };
                pool.Add(fresh);
                return fresh;
            }
        }
        if (oldest is not null)
        {
            Raylib.StopMusicStream(oldest.Stream);
        }
        return oldest;
    }

    private void ApplyVolumes()
    {
        Raylib.SetMasterVolume(Volumes.Master);
        foreach (var track in tracks.Values)
        {
            Raylib.SetMusicVolume(track.Stream, Volumes.Music);
        }
        foreach (var voices in effects.Values)
        {
            for (int i = 0; i < voices.Sounds.Length; i++)
            {
                Raylib.SetSoundVolume(voices.Sounds[i], Volumes.EffectGain(voices.RequestedVolume[i]));
            }
        }
        foreach (var pool in streamVoices.Values)
        {
            foreach (var stream in pool)
            {
                Raylib.SetMusicVolume(stream.Stream, Volumes.EffectGain(stream.RequestedVolume));
            }
        }
    }

    /// <summary>The loaded voices of one effect and, per voice, when it was last started and at what volume.</summary>
    private sealed class EffectVoices(RaylibSound[] sounds)
    {
        public RaylibSound[] Sounds { get; } = sounds;

        public long[] StartedAt { get; } = new long[sounds.Length];

        public float[] RequestedVolume { get; } = Filled(sounds.Length, 1f);

        private static float[] Filled(int length, float value)
        {
            var values = new float[length];
            Array.Fill(values, value);
            return values;
        }
    }

    /// <summary>A stream that plays a clip as a voice of its own, with the native copy of the file it reads from.</summary>
    private sealed class StreamVoice(RaylibMusic stream, byte* fileData)
    {
        public RaylibMusic Stream = stream;

        public byte* FileData { get; } = fileData;

        /// <summary>The play it sounds for, as the output's play counter; compared so that a stale handle stops nothing.</summary>
        public long PlayId { get; set; }

        public bool InUse { get; set; }

        public float RequestedVolume { get; set; } = 1f;
    }

    /// <summary>A loaded music loop and the native copy of its file that the stream reads from.</summary>
    private sealed class MusicTrack(string name, RaylibMusic stream, byte* fileData)
    {
        public string Name { get; } = name;

        public RaylibMusic Stream { get; } = stream;

        public byte* FileData { get; } = fileData;
    }
}
