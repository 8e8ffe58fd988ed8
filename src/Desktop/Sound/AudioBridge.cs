using Pawsome.Desktop.Sound.Output;
using Pawsome.Platform;
using Pawsome.Platform.Effects;

namespace Pawsome.Desktop.Sound;

/// <summary>
/// Hands what the engine's audio player asked for to the sound device: music changes, effects, audio sources.
/// The player's events already carry each sound's volume times its channel's; the master volume (the listener's,
/// silent while no camera listens) is applied to the whole device. Without a sound device it only drains the queue.
/// </summary>
public sealed class AudioBridge : IDisposable
{
    private readonly Engine engine;
    private readonly RaylibSoundOutput output;

    public AudioBridge(Engine engine)
    {
        this.engine = engine;
        output = new RaylibSoundOutput();
    }

    public bool IsAvailable => output.IsAvailable;

    /// <summary>Called once a frame after the engine ran.</summary>
    public void Update()
    {
        float musicVolume = output.Volumes.Music;
        while (engine.Audio.TryTakeEvent(out var request))
        {
            switch (request.Kind)
            {
                case AudioEventKind.Music:
                    output.PlayMusic(Playable(request));
                    musicVolume = request.Volume;
                    break;
                case AudioEventKind.MusicStop:
                    output.StopMusic();
                    break;
                case AudioEventKind.Effect or AudioEventKind.Source or AudioEventKind.OneShot:
                    output.PlayEffect(Playable(request), request.Volume, request.Pitch);
                    break;
            }
        }
        output.SetVolumes(engine.Audio.MasterGain, musicVolume, 1f);
        output.Update();
    }

    public void Dispose() => output.Dispose();

    /// <summary>The synthesised clip to play: the clip the player chose when there is one of that name, else the sound's name.</summary>
    private static string Playable(AudioEvent request) => request.Clip.Length > 0 ? request.Clip : request.Name;
}
