namespace Pawsome.Game.Missions;

/// <summary>Selects the second football in the pool.</summary>
public sealed class football3script : CarrySelector
{
    protected override void Select()
    {
        if (level7Script.instance is { } controller)
            controller.toys = level7Script.Toys.footBall2;
    }
}
