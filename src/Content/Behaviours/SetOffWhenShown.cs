using Pawsome.Platform.Navigation;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Behaviours;

/// <summary>
/// Sets a path walker going the moment this object is shown: the snatched bag appearing in the thief's hands
/// sends him running.
/// </summary>
public sealed class SetOffWhenShown : Component
{
    public WaypointPathMover? walker;

    protected override void OnEnable()
    {
        if (walker is not null)
            walker.Enabled = true;
    }
}
