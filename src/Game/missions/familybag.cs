/*
 * Stores fbag in the toys field of levelElevenScript, so Selection gives 2 and Link returns the
 * bag's entry; a null instance is skipped.
 */
namespace Pawsome.Game.Missions;

/// <summary>Selects the family bag.</summary>
#pragma warning disable CS8981 // The level assets bind the component under this all-lower-case name.
public sealed class familybag : CarrySelector
{
    protected override void Select()
    {
        if (levelElevenScript.instance is { } controller)
            controller.toys = levelElevenScript.Toys.fbag;
    }
}
#pragma warning restore CS8981
