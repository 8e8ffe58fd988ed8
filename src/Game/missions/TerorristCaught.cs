using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// The volume where the guard is needed. When a following character comes in, the guard stands still for good,
/// the volume's own sound plays and one objective is done. Main thread only.
/// </summary>
public sealed class TerorristCaught : Component
{
    /// <summary>The owner at the scene; the volume does not touch him.</summary>
    public SceneObject? Owner;
    public SceneObject? securty;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!MissionTags.Is(other, MissionTags.Security))
            return;
        MissionActors.Play(securty, "idle");
        PlayerFollower.Arrive<Securitygaurd>(this, other);
    }
}
