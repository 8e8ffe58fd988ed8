using Pawsome.Platform.Animation;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>What the stops of the owner's route share: telling the owner's entry apart and playing its animation states.</summary>
public static class OwnerStop
{
    public const string OwnerTag = "owner";
    public const string WalkingState = "Walking";
    public const string IdleState = "idle";

    public static bool IsOwner(Collider other) => other.SceneObject.CompareTag(OwnerTag);

    public static void Play(SceneObject? owner, string state)
    {
        if (owner is { IsAlive: true } && owner.GetComponent<Animator>() is { } animator)
            animator.Play(state);
    }
}
