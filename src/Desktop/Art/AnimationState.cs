namespace Pawsome.Desktop.Art;

/// <summary>The motions the pose animator knows. Loops repeat; one-shots play once and then settle.</summary>
public enum AnimationState
{
    Idle,
    Walk,
    Run,
    Jump,
    Death,
    StumbleBack,
    TakingItem,
    Yelling,
    PlantingBomb,
    Sad,
    Bumped,
    Animate,
    ShopWalk,
}
