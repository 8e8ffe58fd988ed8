/*
 * Records the umbrella as the current choice on the shared level14script instance.
 */
namespace Pawsome.Game.Missions;

/// <summary>Selects the umbrella to fetch.</summary>
public sealed class umbrella2script : CarrySelector
{
    protected override void Select()
    {
        // With no controller instance, the call changes nothing.
        if (level14script.instance is { } controller)
            controller.toys = level14script.Toys.umbrella;
    }
}
