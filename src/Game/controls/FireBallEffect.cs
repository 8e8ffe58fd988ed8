using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>Marks a fireball's effect object; it does nothing of its own.</summary>
public sealed class FireBallEffect : Component;
