using Pawsome.Platform.Navigation;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// On a stray that tags along with the player's animal: every frame it trots after the animal on its navigation
/// agent, running while it is further than the agent's stopping distance and sitting ("idle") within it. It is tagged
/// "Animal", so the catch points notice it where it arrives. On a layer of its own, it passes through whatever is on
/// the default layer (the animal, people, props), so it can never wedge the animal in against a wall; it meets only
/// the volumes put on the trigger layer for it. On creation, then every frame; main thread only; allocates nothing.
/// </summary>
public sealed class StrayFollower : Component
{
    public NavMeshAgent? agent;

    /// <summary>The player's animal, taken afresh every frame.</summary>
    public SceneObject? dog;

    protected override void OnCreate()
    {
        // Never on the default layer itself: that would part everything from everything.
        if (SceneObject.Layer != PhysicsLayers.Default)
            Engine.Physics.Layers.IgnoreLayerCollision(SceneObject.Layer, PhysicsLayers.Default);
    }

    protected override void Update() => PlayerFollower.Follow(agent, ref dog, "idle", "Running");
}
