namespace Pawsome.Game.Missions;

/// <summary>Selects the dog bowl for the basket.</summary>
public sealed class DogBowlScript : CarrySelector
{
    protected override void Select()
    {
        if (LevelThreeScript.instance is { } controller)
            controller.toys = LevelThreeScript.Toys.bowl;
    }
}
