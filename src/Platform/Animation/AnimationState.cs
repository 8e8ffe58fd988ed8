namespace Pawsome.Platform.Animation;

/// <summary>
/// One state of an animation controller. A state with a <see cref="Length"/> that does not loop moves on to
/// <see cref="Next"/> when it has played its length ("jump" back to "run"); a state without a next state holds its
/// last pose ("death"). A length of 0 means the state plays for as long as nothing switches it.
/// </summary>
public sealed record AnimationState(string Name, float Length = 0f, bool Loop = true, string? Next = null);
