using Pawsome.Platform.Animation;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>How the fights stop a creature in its tracks: its path walking off, its navigation agent stopped. Main thread only.</summary>
public static class EnemyStop
{
    public const string DeathState = "death";

    /// <summary>Stops <paramref name="creature"/> where it is; nothing else about it changes.</summary>
    public static void Stop(SceneObject creature)
    {
        if (creature.GetComponent<WaypointPathMover>() is { } mover)
            mover.Enabled = false;
        if (creature.GetComponent<NavMeshAgent>() is { } agent)
            agent.isStopped = true;
    }

    /// <summary>Stops <paramref name="creature"/> and lays it down in its death pose.</summary>
    public static void KnockDown(SceneObject creature)
    {
        creature.GetComponent<Animator>()?.Play(DeathState);
        Stop(creature);
    }
}
