namespace Pawsome.Platform.Effects;

/// <summary>The settings asset ("GameSettings") the shared audio player takes its music, effect and voice volumes from.</summary>
public interface IAudioVolumeSettings
{
    float MusicVolume { get; }

    float SFXVolume { get; }

    /// <summary>The people's lines; full unless the asset says otherwise.</summary>
    float VoiceVolume => 1f;
}
