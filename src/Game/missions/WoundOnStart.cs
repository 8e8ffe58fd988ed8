using Pawsome.Game.Core;
using Pawsome.Platform.Characters;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// A level that begins with the animal hurt, so that its first bite shows the heal: on start the player loses
/// <see cref="wound"/> health (never down to death). Main thread only.
/// </summary>
public sealed class WoundOnStart : Component
{
    public int wound = 30;

    protected override void OnStart()
    {
        if (GameObjectsContainer.Instance?.playerGameObject?.GetComponent<ThirdPersonController>() is not { } character)
            return;
        int loss = Math.Min(wound, (int)character.currentHealth - 1);
        if (loss > 0)
            character.ChangeHealth(-loss);
    }
}
