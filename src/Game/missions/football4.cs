namespace Pawsome.Game.Missions;

/// <summary>Selects the third football in the pool.</summary>
public sealed class football4 : CarrySelector
{
    protected override void Select()
    {
        if (level7Script.instance is { } controller)
            controller.toys = level7Script.Toys.footBall3;
    }
}
