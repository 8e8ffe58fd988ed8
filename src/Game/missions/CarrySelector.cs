using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// On the trigger volume at an item: the player walking in tells the level's carry controller that this is the item
/// the pick button means. The choice stays when the player walks out again. Main thread only.
/// </summary>
public abstract class CarrySelector : Component
{
    protected abstract void Select();

    protected override void OnTriggerEnter(Collider other)
    {
        if (CoursePoint.IsPlayer(other))
            Select();
    }
}
