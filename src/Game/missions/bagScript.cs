/*
 * Sets toys on the levelfivescript held in instance to bag; a null instance leaves the selection
 * undone.
 */
namespace Pawsome.Game.Missions;

/// <summary>Selects the owner's bag.</summary>
public sealed class bagScript : CarrySelector
{
    protected override void Select()
    {
        if (levelfivescript.instance is { } controller)
            controller.toys = levelfivescript.Toys.bag;
    }
}
