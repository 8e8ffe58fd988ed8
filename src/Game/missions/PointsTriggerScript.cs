using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// Marks a checkpoint of a course. Registering the checkpoint appends this marker to the level controller's
/// checkpoint list; it has no data and no behaviour of its own.
/// </summary>
public sealed class PointsTriggerScript : Component
{
}
