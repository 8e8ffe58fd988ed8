using Pawsome.Platform.Input;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// A trigger volume in which the attack (K or its action button, <see cref="AttackPress"/>) hits: each press while the player is inside, and while the
/// volume's own box is still on, calls <see cref="Attack"/> once. The press is read in the frame call rather than
/// in the per-step stay call, so a press counts once whether its frame ran no physics step or several. Main thread only.
/// </summary>
public abstract class AttackZone : Component
{
    private bool playerInside;

    /// <summary>Whether the player is in the volume now.</summary>
    public bool PlayerInside => playerInside && Box is { IsActiveAndEnabled: true };

    protected BoxCollider? Box => MissionActors.TriggerBox(SceneObject);

    /// <summary>One attack press inside the volume.</summary>
    protected abstract void Attack();

    protected override void OnTriggerEnter(Collider other)
    {
        if (MissionTags.Is(other, MissionTags.Player))
            playerInside = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (MissionTags.Is(other, MissionTags.Player))
            playerInside = false;
    }

    protected override void Update()
    {
        if (PlayerInside && AttackPress.WentDown(Engine.Input))
            Attack();
    }
}
