using Pawsome.Platform.Characters;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// Tells the player which key does the job here: when the player comes into this object's volume, the animal's
/// heads-up display shows <see cref="text"/> ("Press the Bark button!"), naming the button rather than a key, since the player may have bound it to any key.
/// Main thread only.
/// </summary>
public sealed class PressHint : Component
{
    public string text = string.Empty;

    protected override void OnTriggerEnter(Collider other)
    {
        if (CoursePoint.IsPlayer(other) && text.Length > 0)
            other.SceneObject.GetComponent<ThirdPersonController>()?.ShowHudText(text);
    }
}
