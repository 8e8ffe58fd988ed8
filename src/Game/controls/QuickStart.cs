using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>
/// Breaks apart whatever tagged <see cref="ExplodeTag"/> collides with its object and plays the
/// <see cref="DestroyedSound"/> effect; anything else bumps it harmlessly. On collision, main thread only.
/// </summary>
public sealed class QuickStart : Component
{
    public const string ExplodeTag = "Explode";
    public const string DestroyedSound = "Destroyed";

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.SceneObject;
        if (other is null || !other.CompareTag(ExplodeTag))
            return;
        Engine.Fracture.Fracture(other);
        Engine.Audio.PlaySFX(DestroyedSound);
    }
}
