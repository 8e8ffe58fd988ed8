using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Modes;

/// <summary>
/// On a wave's group: the place its enemies head for (the house they raid). Templates cannot point into the level,
/// so an enemy made under the group looks its target up here. Main thread only.
/// </summary>
public sealed class RaidTarget : Component
{
    public Transform? target;
}
