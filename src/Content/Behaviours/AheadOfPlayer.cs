using System.Numerics;
using Pawsome.Game.Core;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Behaviours;

/// <summary>
/// Keeps its object (a volume on a kinematic body) just in front of the player's animal, turned its way: the reach
/// of the animal's attack for the level's attack volumes, without a collider on the animal itself. Moves the body
/// every physics step, before the step, so the volume is where the animal is when the step's contacts are found.
/// With <see cref="onlyWhile"/> set, it goes once that object is gone: there is nobody left to reach, and a volume
/// brushing past every creature of a fight would only make contacts for nothing. Main thread only; allocates nothing.
/// </summary>
public sealed class AheadOfPlayer : Component
{
    /// <summary>How far in front of the animal's middle the volume's centre is.</summary>
    public float ahead = 0.8f;

    /// <summary>The one the volume is there for; nothing means it stays for good.</summary>
    public SceneObject? onlyWhile;

    private Rigidbody? body;

    protected override void OnStart() => body = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (onlyWhile is { IsAlive: false })
        {
            Destroy(SceneObject);
            return;
        }
        if (GameObjectsContainer.Instance?.playerGameObject is not { IsAlive: true } player)
            return;
        var forward = player.Transform.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var at = player.Transform.Position + forward * ahead;
        if (body is not null)
            body.MovePosition(at);
        else
            Transform.Position = at;
        Transform.Rotation = player.Transform.Rotation;
    }
}
