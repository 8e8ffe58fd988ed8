using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// The volume at the guard. When the player comes in, the arrow turns to the place the guard is needed, the markers
/// and zones move on, and the guard answers and starts to follow the animal. Every entry does it again. Main thread only.
/// </summary>
public sealed class tellSecurity : Component
{
    public SceneObject? sec;
    public SceneObject? waypoint1;
    public SceneObject? waypoint2;
    public SceneObject? zone1;
    public SceneObject? zone2;
    public LevelSevenscript? scrip;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!MissionTags.Is(other, MissionTags.Player))
            return;
        scrip?.ArrowToOwner();
        PlayerFollower.Call(sec?.GetComponent<Securitygaurd>(), sec, waypoint1, waypoint2, zone1, zone2);
    }
}
