using System.Numerics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// The owner's four things, fetched one after the other: the phone, the family bag, the umbrella and the car key.
/// Each delivery brings out the next one and turns the arrow to it; while one is carried the arrow points at the owner.
/// </summary>
public sealed class levelElevenScript : ChainCarryController
{
    public enum Toys
    {
        mobile,
        carKey,
        fbag,
        umberella,
    }

    public static levelElevenScript? instance;

    public Toys toys;

    public SceneObject? mobile;
    public SceneObject? carKey;
    public SceneObject? fbag;
    public SceneObject? umberella;
    public SceneObject? owner;
    public SceneObject? mobileDrop;
    public SceneObject? carKeyDrop;
    public SceneObject? fbagDrop;
    public SceneObject? umberellaDrop;

    /// <summary>How each of the owner's things sits in the mouth, by <see cref="Toys"/>.</summary>
    public static readonly CarryPose[] Poses =
    [
        new(0, 90, 0, -0.071f, 0, 0, 1.5f),
        new(90, 0, 90, 0, 0, 0.096f, 0.5f),
        new(-90, 0, 0, 0, -0.146f, -0.035f, 90f),
        new(new Vector3(0f, 90f, 0f), new Vector3(-0.38f, -0.012f, -0.083f), new Vector3(6f, 6f, 7f)),
    ];

    public override int Selection => (int)toys;

    protected override SceneObject? FirstTarget => mobile;

    protected override void OnCreate() => CarryInstance.Register(ref instance, this);

    protected override ChainLink? Link(int selection) => (Toys)selection switch
    {
        Toys.mobile => new(mobile, wp1, WP12, Poses[0], owner, fbag, WP12, wp2, fbag, mobileDrop),
        Toys.fbag => new(fbag, wp2, WP22, Poses[2], owner, umberella, WP22, wp3, umberella, fbagDrop),
        Toys.umberella => new(umberella, wp3, WP32, Poses[3], owner, carKey, WP32, wp4, carKey, umberellaDrop),
        Toys.carKey => new(carKey, wp4, WP42, Poses[1], owner, null, null, null, null, carKeyDrop),
        _ => null,
    };
}
