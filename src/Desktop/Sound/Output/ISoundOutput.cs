namespace Pawsome.Desktop.Sound.Output;

/// <summary>
/// What the audio bridge asks of a sound device: one music loop, one-shot effects, and voices that can be stopped
/// (looping until then when asked to). Names are the sound library's; unknown names are ignored. Main thread only.
/// </summary>
public interface ISoundOutput : IDisposable
{
    MixVolumes Volumes { get; }

    void PlayMusic(string name);

    void StopMusic();

    /// <summary>Plays a sound once; nothing can stop it.</summary>
    void PlayEffect(string name, float volume = 1, float pitch = 1);

    /// <summary>Starts a sound that <see cref="StopVoice"/> can stop; with <paramref name="loop"/> it plays until then. Answers no voice for an unknown name or without a device.</summary>
    SoundVoice StartVoice(string name, float volume, float pitch, bool loop);

    /// <summary>Stops the voice if it still plays that sound; a voice that ended or was reused is left alone.</summary>
    void StopVoice(SoundVoice voice);

    void SetVolumes(float master, float music, float effects);

    /// <summary>Called once a frame: feeds the streams.</summary>
    void Update();
}
