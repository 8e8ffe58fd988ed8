using System.Numerics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>The owner's umbrella, fetched for the owner; it sparkles as it is picked up.</summary>
public sealed class level14script : SparklingCarryController
{
    public enum Toys
    {
        umbrella,
    }

    public static level14script? instance;

    public Toys toys;

    public SceneObject? umbrella;
    public SceneObject? owner;
    public SceneObject? phonedrop1;

    /// <summary>How the umbrella sits in the mouth.</summary>
    public static readonly CarryPose CarriedPose = new(new Vector3(0f, 90f, 0f), new Vector3(-0.063f, -0.004f, -0.027f), new Vector3(6f, 6f, 7f));

    public override int Selection => (int)toys;

    protected override SceneObject? Item => umbrella;

    protected override SceneObject? Destination => owner;

    protected override SceneObject? Delivered => phonedrop1;

    protected override CarryPose Pose => CarriedPose;

    protected override void OnCreate() => CarryInstance.Register(ref instance, this);
}
