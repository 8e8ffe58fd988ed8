namespace Pawsome.Game.Core;

/// <summary>
/// One named sound of the shared audio player, as the designer lists it: the name the game plays it by, its volume,
/// the shortest time between two plays, whether it loops, and the clips it picks from.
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

    /// <summary>The designer's starting value; the audio player keeps its own time of the last play.</summary>
    public float lastTimePlayed;
}
