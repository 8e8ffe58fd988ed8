using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>Tells the log when flames touch this object; nothing burns yet.</summary>
public sealed class BurnWithFlames : Component
{
    public const string FlamesTag = "Flames";

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.SceneObject.CompareTag(FlamesTag))
            Engine.Log.Error("Hit ");
    }
}
