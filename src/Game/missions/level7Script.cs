using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// Four footballs lying in the paddling pool, all there from the start, to be brought to the kids one at a time.
/// While a ball is carried the arrow points at the kids; after each delivery it turns back to the pool.
/// </summary>
public sealed class level7Script : ChainCarryController
{
    public enum Toys
    {
        footBall1,
        footBall2,
        footBall3,
        footBall4,
    }

    public static level7Script? instance;

    public Toys toys;

    public SceneObject? footBall1;
    public SceneObject? footBall2;
    public SceneObject? footBall3;
    public SceneObject? footBall4;
    public SceneObject? kids;
    public SceneObject? poolarrow;
    public SceneObject? footBallDrop;
    public SceneObject? bearDrop;
    public SceneObject? brocolliDrop;
    public SceneObject? bowlDrop;

    /// <summary>How each ball sits in the mouth, by <see cref="Toys"/>.</summary>
    public static readonly CarryPose[] Poses =
    [
        new(0, 0, 0, 0, 0, 0, 1.5f),
        new(0, 0, 0, 0, 0, 0, 1f),
        new(0, 0, 0, 0, 0, 0, 2f),
        new(0, 0, 0, 0, 0, 0, 1.5f),
    ];

    public override int Selection => (int)toys;

    protected override SceneObject? FirstTarget => poolarrow;

    protected override void OnCreate() => CarryInstance.Register(ref instance, this);

    protected override ChainLink? Link(int selection) => (Toys)selection switch
    {
        Toys.footBall1 => new(footBall1, wp1, WP12, Poses[0], kids, poolarrow, WP12, wp2, null, footBallDrop),
        Toys.footBall2 => new(footBall2, wp4, WP42, Poses[1], kids, poolarrow, null, null, null, bearDrop),
        Toys.footBall3 => new(footBall3, wp2, WP22, Poses[2], kids, poolarrow, WP22, wp3, null, brocolliDrop),
        Toys.footBall4 => new(footBall4, wp3, WP32, Poses[3], kids, poolarrow, WP32, null, null, bowlDrop),
        _ => null,
    };
}
