namespace Pawsome.Game.Missions;

/// <summary>Selects the broccoli for the basket.</summary>
public sealed class BrocolliScript : CarrySelector
{
    protected override void Select()
    {
        if (LevelThreeScript.instance is { } controller)
            controller.toys = LevelThreeScript.Toys.brocolli;
    }
}
