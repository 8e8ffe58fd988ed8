namespace Pawsome.Platform.Effects;

/// <summary>Placeholder until the audio player lands.</summary>
public sealed class AudioPlayer
{
    internal AudioPlayer(Engine engine) => _ = engine;

    public string? CurrentMusic { get; private set; }

    public void PlayMusic(string name) => CurrentMusic = name;
}
