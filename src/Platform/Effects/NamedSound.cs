namespace Pawsome.Platform.Effects;

/// <summary>
/// A sound the game plays by name ("ButtonClick", "BackGroundSound"): its volume, the shortest time allowed between
/// two plays (unscaled seconds), whether it loops, the clips it picks from at random, which volume control it answers
/// to, and for a voice line the caption shown while it plays. Registered once by the game.
/// </summary>
public sealed class NamedSound
{
    internal NamedSound(string name, float volume, float minTimeBetweenCall, bool loop, string[] clips,
        SoundCategory category = SoundCategory.Effect, string caption = "")
    {
        Category = category;
        Caption = caption;
        Name = name;
        Volume = volume;
        MinTimeBetweenCall = minTimeBetweenCall;
        Loop = loop;
        Clips = clips;
    }

    public string Name { get; }

    public float Volume { get; }

    public float MinTimeBetweenCall { get; }

    public bool Loop { get; }

    /// <summary>The clips to pick from; empty means the clip has the sound's own name.</summary>
    public IReadOnlyList<string> Clips { get; }

    public SoundCategory Category { get; }

    /// <summary>What a voice line says, for the captions; empty for every other sound.</summary>
    public string Caption { get; }

    /// <summary>Unscaled time of the last play, or nothing before the first.</summary>
    public double? LastTimePlayed { get; internal set; }
}
