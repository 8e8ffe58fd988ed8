using Pawsome.Platform.Effects;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Modes;

/// <summary>A volume that swallows the coins rolling into it: the coin chimes and goes, paying nothing.</summary>
public sealed class coinsCollcted : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(DestructibleTags.Coin))
            return;
        other.SceneObject.GetComponent<AudioSource>()?.Play();
        Destroy(other.SceneObject);
    }
}
