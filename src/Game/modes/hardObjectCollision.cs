using Pawsome.Platform.Animation;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Modes;

/// <summary>A hard obstacle (a stone pillar, a kiosk wall): the animal running into it is knocked back.</summary>
public sealed class hardObjectCollision : Component
{
    public const string PlayerTag = "Player";
    public const string KnockBackState = "AtoC";

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.SceneObject.CompareTag(PlayerTag))
            collision.SceneObject.GetComponent<Animator>()?.Play(KnockBackState);
    }
}
