using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Scenes.Gameplay;

/// <summary>
/// Puts the win cut-scene where the player's animal stands, facing its way, as the cut-scene comes on: the level
/// is won in its own place, and the figure takes the animal's spot when the animal is hidden. On enable, main thread only.
/// </summary>
public sealed class StandInForPlayer : Component
{
    protected override void OnEnable()
    {
        if (GameObjectsContainer.Instance?.playerGameObject is not { IsAlive: true } player)
            return;
        var forward = player.Transform.Forward;
        float yaw = forward.X * forward.X + forward.Z * forward.Z > 1e-8f ? MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI : 0f;
        Transform.SetPositionAndRotation(player.Transform.Position, EulerAngles.ToQuaternion(0f, yaw, 0f));
    }
}
