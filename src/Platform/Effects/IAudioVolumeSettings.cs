namespace Pawsome.Platform.Effects;

/// <summary>The settings asset ("GameSettings") the shared audio player takes its music and effect volumes from.</summary>
public interface IAudioVolumeSettings
{
    float MusicVolume { get; }

    float SFXVolume { get; }
}
