using Pawsome.Game.Gameplay;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// The volume of the house the player defends: an "Enemy" coming in fails the level outright (no failure flag) at
/// the first level controller in the scene; without one nothing happens. Main thread only.
/// </summary>
public sealed class HouseTrigger : Component
{
    public const string FailureReason = "An enemy reached the house";

    /// <summary>What the failure panel says; a level with rats says it was a rat.</summary>
    public string failureReason = FailureReason;

    protected override void OnTriggerEnter(Collider other)
    {
        var intruder = other.AttachedRigidbody?.SceneObject ?? other.SceneObject;
        if (!intruder.CompareTag(rayCastBite.EnemyTag) || Engine.FindObjectOfType<LevelController>() is null)
            return;
        Engine.Log.Error("you lose~!");
        MissionSteps.FailLevelOutright(Engine, failureReason);
    }
}
