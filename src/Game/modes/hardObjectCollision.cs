using System.Numerics;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Modes;

/// <summary>
/// A hard obstacle (a stone pillar, a kiosk wall): the animal running into it staggers back ("AtoC") before it plays
/// on. The animal's controller keeps its body, and the head that reaches out in front of it, a hair short of walls,
/// so the body seldom truly touches one: the obstacle also carries a trigger round its solid
/// (<see cref="AddBumpSkin"/>), and coming into that while facing the solid counts as running into it; sliding along
/// it does not. Main thread only.
/// </summary>
public sealed class hardObjectCollision : Component
{
    public const string PlayerTag = "Player";
    public const string KnockBackState = "AtoC";

    /// <summary>How long the stagger plays before the animal's own walking, running or standing comes back.</summary>
    public const float KnockBackSeconds = 0.7f;

    /// <summary>
    /// How far the bump skin reaches out from the solid on every side, in metres: past the longest head, which stops
    /// the biggest dog's body about a quarter of a metre from a wall.
    /// </summary>
    public const float BumpSkin = 0.35f;

    /// <summary>Height above the animal's feet of the look that tells whether it faces the solid.</summary>
    private const float LookHeight = 0.25f;

    /// <summary>How far ahead of its feet the animal must see the solid for coming into the skin to be a bump.</summary>
    private const float FacingReach = BumpSkin + 0.9f;

    /// <summary>Puts the bump skin round <paramref name="solid"/>, on its object: a trigger the same shape, larger.</summary>
    public static BoxCollider AddBumpSkin(BoxCollider solid) => solid.SceneObject.AddComponent(new BoxCollider
    {
        Size = solid.Size + new Vector3(BumpSkin * 2f),
        Center = solid.Center,
        IsTrigger = true,
    });

    protected override void OnCollisionEnter(Collision collision) => Bump(collision.SceneObject);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(PlayerTag) && Faces(other.SceneObject.Transform))
            Bump(other.SceneObject);
    }

    private bool Faces(Transform animal)
    {
        var forward = animal.Forward with { Y = 0f };
        if (forward.LengthSquared() < 1e-6f)
            return false;
        var from = animal.Position + new Vector3(0f, LookHeight, 0f);
        return Engine.Physics.Raycast(from, Vector3.Normalize(forward), FacingReach, out var hit) && hit.Collider.SceneObject == SceneObject;
    }

    private static void Bump(SceneObject other)
    {
        if (!other.CompareTag(PlayerTag) || other.GetComponent<Animator>() is not { } animator)
            return;
        // Coming into the skin and then touching the solid is one bump, not a stagger started over.
        if (animator.IsInState(KnockBackState) && animator.StateTime < KnockBackSeconds)
            return;
        animator.Play(KnockBackState);
    }
}
