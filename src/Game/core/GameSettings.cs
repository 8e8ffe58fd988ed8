using Pawsome.Platform.Effects;

namespace Pawsome.Game.Core;

/// <summary>
/// The game's settings asset, registered under the resource name "GameSettings". The shared audio player takes its
/// music, effect and voice volumes from it when it starts: the volumes the player stored, or this asset's own until then.
/// Every read goes to the store, so a volume stored through a setter is what the next reader sees. Main thread only.
/// </summary>
public sealed class GameSettings : IAudioVolumeSettings
{
    public const string ResourceName = AudioPlayer.SettingsResourceName;
    public const string MusicVolumeKey = "MusicVolume";
    public const string SFXVolumeKey = "SFXVolume";
    public const string VoiceVolumeKey = "VoiceVolume";

    /// <summary>Carried by the asset; nothing reads it.</summary>
    public float timeScale = 1f;

    /// <summary>Carried by the asset; nothing reads it.</summary>
    public int framerate = 60;

    /// <summary>Carried by the asset; nothing reads it.</summary>
    public bool showFPSCounter;

    /// <summary>The music volume until the player stores one.</summary>
    public float _MusicVolume = 0.7f;

    /// <summary>The effect volume until the player stores one.</summary>
    public float _SFXVolume = 1f;

    /// <summary>The volume of the people's lines until the player stores one.</summary>
    public float _VoiceVolume = 1f;

    public float MusicVolume
    {
        get => CurrentEngine.Get().Prefs.GetFloat(MusicVolumeKey, _MusicVolume);
        set => CurrentEngine.Get().Prefs.SetFloat(MusicVolumeKey, value);
    }

    public float SFXVolume
    {
        get => CurrentEngine.Get().Prefs.GetFloat(SFXVolumeKey, _SFXVolume);
        set => CurrentEngine.Get().Prefs.SetFloat(SFXVolumeKey, value);
    }

    public float VoiceVolume
    {
        get => CurrentEngine.Get().Prefs.GetFloat(VoiceVolumeKey, _VoiceVolume);
        set => CurrentEngine.Get().Prefs.SetFloat(VoiceVolumeKey, value);
    }
}
