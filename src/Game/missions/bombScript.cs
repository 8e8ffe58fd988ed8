/*
 * Writes the bomb choice into the current LevelSixScript instance, and does nothing while that is
 * null.
 */
namespace Pawsome.Game.Missions;

/// <summary>Selects the bomb.</summary>
public sealed class bombScript : CarrySelector
{
    protected override void Select()
    {
        if (LevelSixScript.instance is { } controller)
            controller.toys = LevelSixScript.Toys.bomb;
    }
}
