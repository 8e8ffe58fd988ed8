using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>A lost little girl, carried back to the boy looking for her.</summary>
public sealed class level15script : SparklingCarryController
{
    public enum Toys
    {
        kid,
    }

    public static level15script? instance;

    public Toys toys;

    public SceneObject? girl;
    public SceneObject? boy;
    public SceneObject? girldrop;

    /// <summary>How the item sits in the mouth.</summary>
    public static readonly CarryPose CarriedPose = new(0, 0, 0, 0, -0.615f, 0.029f, 0.7f);

    public override int Selection => (int)toys;

    protected override SceneObject? Item => girl;

    protected override SceneObject? Destination => boy;

    protected override SceneObject? Delivered => girldrop;

    protected override CarryPose Pose => CarriedPose;

    protected override void OnCreate() => CarryInstance.Register(ref instance, this);
}
