using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>Marks a football that can be picked up; it has no behaviour of its own.</summary>
public sealed class pickFootball : Component
{
}
