namespace Pawsome.Platform.Animation;

/// <summary>A trigger that switches an animator to <paramref name="To"/>; from any state, or only from <paramref name="From"/> when given.</summary>
public sealed record AnimationTransition(string Trigger, string To, string? From = null);
