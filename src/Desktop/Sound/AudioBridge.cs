using Pawsome.Desktop.Sound.Output;
using Pawsome.Platform;
using Pawsome.Platform.Effects;

namespace Pawsome.Desktop.Sound;

/// <summary>
/// Hands what the engine's audio player asked for to the sound device: music changes, effects, audio sources.
/// The player's events carry each sound's own volume: an effect or a voice line is started under its category's
/// gain, the music track's gain and the master gain (silent while no camera listens) are set every frame, so the
/// music and master sliders are heard at once. Without a sound device it only drains the queue.
/// </summary>
public sealed class AudioBridge : IDisposable
{
    private readonly Engine engine;
    private readonly RaylibSoundOutput output;
    private float musicOwnVolume = 1f;

    public AudioBridge(Engine engine)
    {
        this.engine = engine;
        output = new RaylibSoundOutput();
    }

    public bool IsAvailable => output.IsAvailable;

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
                case AudioEventKind.Effect or AudioEventKind.Source or AudioEventKind.OneShot:
                    output.PlayEffect(Playable(request), request.Volume * audio.CategoryGain(request.Category), request.Pitch);
                    break;
            }
        }
        output.SetVolumes(audio.MasterGain, musicOwnVolume * audio.CategoryGain(SoundCategory.Music), 1f);
        output.Update();
    }

    public void Dispose() => output.Dispose();

    /// <summary>The synthesised clip to play: the clip the player chose when there is one of that name, else the sound's name.</summary>
    private static string Playable(AudioEvent request) => request.Clip.Length > 0 ? request.Clip : request.Name;
}
