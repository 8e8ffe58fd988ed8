using Pawsome.Platform.Navigation;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// On the guard, off until the player calls him: every frame he heads for the animal, running while he is further
/// than his agent's stopping distance and standing ("idle") within it. Main thread only; allocates nothing.
/// </summary>
public sealed class Securitygaurd : Component
{
    public NavMeshAgent? security;

    /// <summary>The player character, taken afresh every frame.</summary>
    public SceneObject? dog;

    protected override void Update() => PlayerFollower.Follow(security, ref dog, "idle", "Running");
}
