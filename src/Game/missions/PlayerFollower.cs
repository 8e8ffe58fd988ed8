using Pawsome.Game.Core;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// What the characters that follow the player share: the call that sets one going, the walk after the animal,
/// and the arrival that stops it for good. Main thread only; the walk allocates nothing.
/// </summary>
public static class PlayerFollower
{
    /// <summary>
    /// One frame of following: head for the player's position; standing in <paramref name="arrived"/> once within
    /// the agent's stopping distance, <paramref name="moving"/> beyond it. A state already playing runs on.
    /// </summary>
    public static void Follow(NavMeshAgent? agent, ref SceneObject? dog, string arrived, string moving)
    {
        dog = GameObjectsContainer.Instance?.playerGameObject;
        if (agent is null || dog is null)
            return;
        agent.SetDestination(dog.Transform.Position);
        MissionActors.Keep(agent.SceneObject, agent.remainingDistance <= agent.stoppingDistance ? arrived : moving);
    }

    /// <summary>The player reached a follower: the markers and zones move on, and the follower sets off with a word.</summary>
    public static void Call(Component? follower, SceneObject? character, SceneObject? waypoint1, SceneObject? waypoint2, SceneObject? zone1, SceneObject? zone2)
    {
        waypoint1?.SetActive(false);
        waypoint2?.SetActive(true);
        ZoneSwitch.Switch(zone1, zone2);
        if (follower is not null)
            follower.Enabled = true;
        MissionActors.PlaySound(character);
    }

    /// <summary>A follower reached its place: its follow component and its agent go, so it stands there for good.</summary>
    public static void Arrive<TFollower>(Component place, Collider other) where TFollower : Component
    {
        var arriving = other.SceneObject;
        if (arriving.GetComponent<TFollower>() is { } follower)
            place.Destroy(follower);
        if (arriving.GetComponent<NavMeshAgent>() is { } agent)
            place.Destroy(agent);
        MissionActors.EnableSound(place.SceneObject);
        MissionSteps.ObjectiveDone();
    }
}
