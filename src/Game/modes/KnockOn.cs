using Pawsome.Game.Core;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Modes;

/// <summary>
/// For a few seconds after the animal sends a prop flying, the prop knocks over the targets it runs into, as if the
/// animal had: a box shoved into a row of bottles breaks them, and a target jammed behind a toppled one still counts
/// when the heap is shoved. It is put on the prop by the hit and takes itself off again, so props lying still or
/// falling on their own have no contact calls to make. Main thread only.
/// </summary>
public sealed class KnockOn : Component
{
    public float seconds = 2.5f;

    /// <summary>The least speed, in metres a second, at which the prop knocks over what it runs into.</summary>
    public float minSpeed = 0.8f;

    private float until;

    /// <summary>Puts the knock-on on <paramref name="prop"/> for <paramref name="seconds"/>, or starts its time again.</summary>
    public static void Start(SceneObject prop, float seconds, float minSpeed)
    {
        var knockOn = prop.GetComponent<KnockOn>() is { IsAlive: true } live ? live : prop.AddComponent(new KnockOn { seconds = seconds, minSpeed = minSpeed });
        knockOn.until = knockOn.Engine.Time.Time + seconds;
    }

    protected override void Update()
    {
        if (Engine.Time.Time >= until)
            Destroy(this);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (Engine.Time.Time >= until || collision.RelativeVelocity.LengthSquared() < minSpeed * minSpeed)
            return;
        var other = collision.SceneObject;
        if (!DestructibleTags.IsCounted(other.Tag))
            return;
        GameObjectsContainer.Instance?.playerGameObject?.GetComponent<DestructibleCollision>()?.Hit(other, collision.Point, collision.RelativeVelocity);
    }
}
