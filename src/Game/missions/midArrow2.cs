using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// The last mid point of a two-mid course: each entry of the player turns the arrow to the end point, registers
/// the point and switches the zones.
/// Main thread only.
/// </summary>
public sealed class midArrow2 : Component
{
    /// <summary>The course's start point, which steers the guide arrow.</summary>
    public startpoint11? mid;
    public SceneObject? zone1;
    public SceneObject? zone2;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CoursePoint.IsPlayer(other))
            return;
        mid?.EndpointArrow();
        CoursePoint.Register(this);
        ZoneSwitch.Switch(zone1, zone2);
    }
}
