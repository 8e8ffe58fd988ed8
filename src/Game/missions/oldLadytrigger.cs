using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// The volume at the old lady. When the player comes in, the arrow turns to her destination, the markers and zones
/// move on, and she answers and starts to follow the animal. Every entry does it again. Main thread only.
/// </summary>
public sealed class oldLadytrigger : Component
{
    public SceneObject? lady;
    public SceneObject? waypoint1;
    public SceneObject? waypoint2;
    public SceneObject? zone1;
    public SceneObject? zone2;
    public Level12Script? scrip;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!MissionTags.Is(other, MissionTags.Player))
            return;
        scrip?.ArrowToOwner();
        PlayerFollower.Call(lady?.GetComponent<oldLadyscript>(), lady, waypoint1, waypoint2, zone1, zone2);
    }
}
