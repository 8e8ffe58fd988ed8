using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// A mid point of a two-mid course: each entry of the player turns the arrow to the second mid point, registers
/// the point and switches the zones.
/// Main thread only.
/// </summary>
// The level assets know the component by this all-lower-case name.
#pragma warning disable CS8981
public sealed class midpoints : Component
{
    /// <summary>The course's start point, which steers the guide arrow.</summary>
    public startpoint11? mid;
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
#pragma warning restore CS8981
