/*
 * Stores carKey in the toys field of levelElevenScript, whose Selection then gives 1 and so picks
 * the chain's last link; a null instance is skipped.
 */
namespace Pawsome.Game.Missions;

/// <summary>Selects the owner's car key.</summary>
#pragma warning disable CS8981 // The level assets bind the component under this all-lower-case name.
public sealed class carkey : CarrySelector
{
    protected override void Select()
    {
        if (levelElevenScript.instance is { } controller)
            controller.toys = levelElevenScript.Toys.carKey;
    }
}
#pragma warning restore CS8981
