namespace Pawsome.Game.Missions;

/// <summary>Selects the teddy bear for the basket.</summary>
public sealed class BearScript : CarrySelector
{
    protected override void Select()
    {
        if (LevelThreeScript.instance is { } controller)
            controller.toys = LevelThreeScript.Toys.bear;
    }
}
