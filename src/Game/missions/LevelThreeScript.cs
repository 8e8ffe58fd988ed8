using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// Four toys for the basket, one after the other: the football, then the broccoli, the bowl and the teddy bear. Each
/// delivery brings out the next toy and turns the arrow to it; while one is carried the arrow points at the basket.
/// </summary>
public sealed class LevelThreeScript : ChainCarryController
{
    public enum Toys
    {
        football,
        bear,
        brocolli,
        bowl,
    }

    public static LevelThreeScript? instance;

    public Toys toys;

    public SceneObject? footBall;
    public SceneObject? bear;
    public SceneObject? brocolli;
    public SceneObject? bowl;
    public SceneObject? basket;
    public SceneObject? footBallDrop;
    public SceneObject? bearDrop;
    public SceneObject? brocolliDrop;
    public SceneObject? bowlDrop;

    /// <summary>How each toy sits in the mouth, by <see cref="Toys"/>.</summary>
    public static readonly CarryPose[] Poses =
    [
        new(0, 0, 0, 0, 0, 0.0405f, 0.5f),
        new(0, 0, 0, 0, 0, 0, 0.25f),
        new(0, 0, 0, 0, 0, 0, 0.25f),
        new(0, 0, 0, 0, 0, 0.0364f, 0.5f),
    ];

    public override int Selection => (int)toys;

    protected override SceneObject? FirstTarget => footBall;

    protected override void OnCreate() => CarryInstance.Register(ref instance, this);

    protected override ChainLink? Link(int selection) => (Toys)selection switch
    {
        Toys.football => new(footBall, wp1, WP12, Poses[0], basket, brocolli, WP12, wp2, brocolli, footBallDrop),
        Toys.brocolli => new(brocolli, wp2, WP22, Poses[2], basket, bowl, WP22, wp3, bowl, brocolliDrop),
        Toys.bowl => new(bowl, wp3, WP32, Poses[3], basket, bear, WP32, wp4, bear, bowlDrop),
        Toys.bear => new(bear, wp4, WP42, Poses[1], basket, null, null, null, null, bearDrop),
        _ => null,
    };
}
