/*
 * Sets toys on the level15script instance to kid, the only choice there, and does nothing when the
 * instance is null.
 */
namespace Pawsome.Game.Missions;

/// <summary>Selects the lost girl.</summary>
#pragma warning disable CS8981 // The level assets bind the component under this all-lower-case name.
public sealed class girlscript : CarrySelector
{
    protected override void Select()
    {
        if (level15script.instance is { } controller)
            controller.toys = level15script.Toys.kid;
    }
}
#pragma warning restore CS8981
