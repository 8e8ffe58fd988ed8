using Pawsome.Platform.Effects;

namespace Pawsome.Game.Core;

/// <summary>
/// The game's sound list: the music tracks and the sound effects the shared audio player knows by name. The content
/// fills it once and hands it to the player with <see cref="RegisterWith"/> before anything plays.
/// </summary>
public sealed class SoundList
{
    /// <summary>Music tracks; they always loop, whatever their loop flag says.</summary>
    public AudioItem[] music = [];

    /// <summary>Sound effects and voice lines (the people's; they never loop).</summary>
    public AudioItem[] soundEffects = [];

    /// <summary>Adds every track and effect to <paramref name="player"/>, replacing any of the same name.</summary>
    public void RegisterWith(AudioPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        foreach (var item in music)
            player.RegisterMusic(item.name, item.volume, item.clip);
        foreach (var item in soundEffects)
        {
            if (item.category == SoundCategory.Voice)
                player.RegisterVoice(item.name, item.caption, item.volume, item.MinTimeBetweenCall, item.clip);
            else
                player.RegisterSound(item.name, item.volume, item.MinTimeBetweenCall, item.loop, item.clip);
        }
    }
}
