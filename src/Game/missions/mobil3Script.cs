/*
 * Puts phone3 into the toys field of the LevelFourScript instance; with a null instance nothing is
 * selected.
 */
namespace Pawsome.Game.Missions;

/// <summary>Selects the third phone.</summary>
public sealed class mobil3Script : CarrySelector
{
    protected override void Select()
    {
        if (LevelFourScript.instance is { } controller)
            controller.toys = LevelFourScript.Toys.phone3;
    }
}
