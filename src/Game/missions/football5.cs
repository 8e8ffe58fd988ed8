namespace Pawsome.Game.Missions;

/// <summary>Selects the fourth football in the pool.</summary>
public sealed class football5 : CarrySelector
{
    protected override void Select()
    {
        if (level7Script.instance is { } controller)
            controller.toys = level7Script.Toys.footBall4;
    }
}
