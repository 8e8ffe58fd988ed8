using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>A bomb someone left behind, carried to the security guard.</summary>
public sealed class LevelSixScript : MarkedCarryController
{
    public enum Toys
    {
        bomb,
    }

    public static LevelSixScript? instance;

    public Toys toys;

    public SceneObject? bomb1;
    public SceneObject? secrty;
    public SceneObject? bombdrop;

    /// <summary>How the item sits in the mouth.</summary>
    public static readonly CarryPose CarriedPose = new(0, 0, 90, 0, 0, 0.028f, 2f);

    public override int Selection => (int)toys;

    protected override SceneObject? Item => bomb1;

    protected override SceneObject? Destination => secrty;

    protected override SceneObject? Delivered => bombdrop;

    protected override CarryPose Pose => CarriedPose;

    protected override void OnCreate() => CarryInstance.Register(ref instance, this);
}
