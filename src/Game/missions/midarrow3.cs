using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// A shortcut point of a two-mid course: anything that enters, whatever its tag, turns the arrow to the end point
/// and switches the zones. It never registers.
/// Main thread only.
/// </summary>
public sealed class midarrow3 : Component
{
    /// <summary>The course's start point, which steers the guide arrow.</summary>
    public startpoint11? mid;
    public SceneObject? zone1;
    public SceneObject? zone2;

    protected override void OnTriggerEnter(Collider other)
    {
        mid?.EndpointArrow();
        ZoneSwitch.Switch(zone1, zone2);
    }
}
