using Pawsome.Game.Core;
using Pawsome.Platform.Characters;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Scenes.Gameplay;

/// <summary>
/// Points the follow camera on its object at the player's animal once the gameplay controller has created it, and
/// puts the camera behind it at once. Checks on start (the animal exists by then) and, until it has a target, every
/// late frame call. Main thread only.
/// </summary>
public sealed class FollowPlayer : Component
{
    private FollowCamera? follow;

    protected override void OnStart()
    {
        follow = GetComponent<FollowCamera>();
        TryFollow();
    }

    protected override void LateUpdate()
    {
        if (follow is not null && (follow.target is null || !follow.target.SceneObject.IsAlive))
            TryFollow();
    }

    private void TryFollow()
    {
        if (follow is null || GameObjectsContainer.Instance?.playerGameObject is not { IsAlive: true } player)
            return;
        follow.target = player.Transform;
        follow.SnapToTarget();
    }
}
