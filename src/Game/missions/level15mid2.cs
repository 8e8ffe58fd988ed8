using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// The second mid point of a three-mid course: each entry of the player turns the arrow to the course's second mid
/// target, registers the point and switches the zones.
/// Main thread only.
/// </summary>
public sealed class level15mid2 : Component
{
    /// <summary>The course's start point, which steers the guide arrow.</summary>
    public startpoint15? mid;
    public SceneObject? zone1;
    public SceneObject? zone2;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CoursePoint.IsPlayer(other))
            return;
        mid?.midarrow2();
        CoursePoint.Register(this);
        ZoneSwitch.Switch(zone1, zone2);
    }
}
