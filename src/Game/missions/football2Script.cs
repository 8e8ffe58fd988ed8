namespace Pawsome.Game.Missions;

/// <summary>Selects the first football in the pool.</summary>
public sealed class football2Script : CarrySelector
{
    protected override void Select()
    {
        if (level7Script.instance is { } controller)
            controller.toys = level7Script.Toys.footBall1;
    }
}
