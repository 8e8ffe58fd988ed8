namespace Pawsome.Game.Missions;

/// <summary>Selects the first phone (the owner's).</summary>
public sealed class moblie1script : CarrySelector
{
    protected override void Select()
    {
        if (LevelFourScript.instance is { } controller)
            controller.toys = LevelFourScript.Toys.phone1;
    }
}
