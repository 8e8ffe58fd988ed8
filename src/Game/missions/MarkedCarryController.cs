using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>A one-item carry controller with ground markers: the pick-up hides the one at the item and shows the one where it goes.</summary>
public abstract class MarkedCarryController : SingleCarryController
{
    public SceneObject? waypoint1;
    public SceneObject? waypoint2;

    protected sealed override SceneObject? MarkerOff => waypoint1;

    protected sealed override SceneObject? MarkerOn => waypoint2;
}
