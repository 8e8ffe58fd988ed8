namespace Pawsome.Platform.Effects;

/// <summary>Which volume control a sound answers to besides the master volume.</summary>
public enum SoundCategory
{
    /// <summary>Clicks, barks, breaking things, chimes: anything that is neither music nor somebody speaking.</summary>
    Effect,
    Music,
    /// <summary>People's lines (the owner, children, the old lady, a crowd); each can carry a caption.</summary>
    Voice,
}
