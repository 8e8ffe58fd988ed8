using Pawsome.Desktop.Sound.Output;

namespace Pawsome.Desktop.Tests.Sound;

/// <summary>A sound device that only keeps count: which voices sound now, and every start and one-shot asked for.</summary>
internal sealed class FakeSoundOutput : ISoundOutput
{
    private long plays;

    /// <summary>The voices started and not stopped, by id.</summary>
    public Dictionary<long, (string Name, bool Loop)> Sounding { get; } = new();

    public List<string> OneShots { get; } = new();

    public int Starts { get; private set; }

    public string? Music { get; private set; }

    public MixVolumes Volumes { get; private set; } = MixVolumes.Default;

    public void PlayMusic(string name) => Music = name;

    public void StopMusic() => Music = null;

    public void PlayEffect(string name, float volume = 1, float pitch = 1) => OneShots.Add(name);

    public SoundVoice StartVoice(string name, float volume, float pitch, bool loop)
    {
        Starts++;
        var voice = new SoundVoice(++plays);
        Sounding.Add(voice.Id, (name, loop));
        return voice;
    }

    public void StopVoice(SoundVoice voice) => Sounding.Remove(voice.Id);

    public void SetVolumes(float master, float music, float effects) => Volumes = MixVolumes.Create(master, music, effects);

    public void Update()
    {
    }

    public void Dispose()
    {
    }
}
