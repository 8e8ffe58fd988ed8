/*
 * Supplies the inherited carry logic with this level's item, destination, delivered object and
 * pose. The selector bagScript reaches the controller through the static instance and writes toys,
 * which Selection passes on as a number.
 */
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>The owner's bag, brought to the owner.</summary>
#pragma warning disable CS8981 // The level assets bind the component under this all-lower-case name.
public sealed class levelfivescript : SingleCarryController
{
    public enum Toys
    {
        bag,
    }

    public static levelfivescript? instance;

    public Toys toys;

    public SceneObject? bag;
    public SceneObject? owner;
    public SceneObject? bagDrop;

    /// <summary>How the item sits in the mouth.</summary>
    public static readonly CarryPose CarriedPose = new(0, 90, 0, -0.018f, 0.005f, 0.0244f, 0.1f);

    public override int Selection => (int)toys;

    protected override SceneObject? Item => bag;

    protected override SceneObject? Destination => owner;

    protected override SceneObject? Delivered => bagDrop;

    protected override CarryPose Pose => CarriedPose;

    /// <summary>
    /// Until instance is set, bagScript finds null and its selection has no effect.
    /// </summary>
    protected override void OnCreate() => CarryInstance.Register(ref instance, this);
}
#pragma warning restore CS8981
