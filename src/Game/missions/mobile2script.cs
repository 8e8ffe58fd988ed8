/*
 * Puts phone2 into the toys field of the LevelFourScript instance; with a null instance nothing is
 * selected.
 */
namespace Pawsome.Game.Missions;

/// <summary>Selects the second phone.</summary>
public sealed class mobile2script : CarrySelector
{
    protected override void Select()
    {
        if (LevelFourScript.instance is { } controller)
            controller.toys = LevelFourScript.Toys.phone2;
    }
}
