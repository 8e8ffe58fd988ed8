namespace Pawsome.Platform.Effects;

/// <summary>What a recorded sound request asks the host's mixer to do.</summary>
public enum AudioEventKind
{
    /// <summary>Start a music track (it loops); any other track has been stopped before.</summary>
    Music,
    MusicStop,
    /// <summary>Play a named sound effect of the shared player.</summary>
    Effect,
    /// <summary>Stop a looping named sound effect.</summary>
    EffectStop,
    /// <summary>An audio source starts its clip from the beginning.</summary>
    Source,
    SourceStop,
    /// <summary>An audio source plays a clip once over whatever it plays.</summary>
    OneShot,
}
