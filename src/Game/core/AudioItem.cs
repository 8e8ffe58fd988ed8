using Pawsome.Platform.Effects;

namespace Pawsome.Game.Core;

/// <summary>
/// One named sound of the shared audio player, as the designer lists it: the name the game plays it by, its volume,
/// the shortest time between two plays, whether it loops, the clips it picks from, which volume control it answers to,
/// and what a voice line says (its caption).
/// </summary>
public sealed class AudioItem
{
    /// <summary>The name the sound is played by ("ButtonClick", "mainmenusound").</summary>
    public string name = string.Empty;

    public float volume = 1f;

    /// <summary>Seconds; a play sooner than this after the last one is skipped.</summary>
    public float MinTimeBetweenCall;

    public bool loop;

    /// <summary>The clip names the player picks from at random; none means the clip has the sound's own name.</summary>
    public string[] clip = [];

    /// <summary>Effects and voices; every music track is music whatever this says.</summary>
    public SoundCategory category = SoundCategory.Effect;

    /// <summary>What a voice line says, shown as its caption; empty for other sounds.</summary>
    public string caption = string.Empty;

    /// <summary>The designer's starting value; the audio player keeps its own time of the last play.</summary>
    public float lastTimePlayed;
}
