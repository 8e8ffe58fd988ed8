namespace Pawsome.Game.Missions;

/// <summary>Selects the football for the basket.</summary>
public sealed class FootBallScript : CarrySelector
{
    protected override void Select()
    {
        if (LevelThreeScript.instance is { } controller)
            controller.toys = LevelThreeScript.Toys.football;
    }
}
