using Pawsome.Game.Core;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// What the missions do to the characters and props of a level: play an animation state, play or enable a sound
/// source, stop a walker where it stands. A missing part is a level-asset gap, so each does nothing then. Main thread only.
/// </summary>
public static class MissionActors
{
    /// <summary>Plays <paramref name="state"/> on the character's animator.</summary>
    public static void Play(SceneObject? character, string state) => character?.GetComponent<Animator>()?.Play(state);

    /// <summary>Plays <paramref name="state"/> unless it already plays, so that a state asked for every frame runs on instead of restarting.</summary>
    public static void Keep(SceneObject? character, string state)
    {
        if (character?.GetComponent<Animator>() is { } animator && !animator.IsInState(state))
            animator.Play(state);
    }

    /// <summary>Plays the object's sound source from its beginning.</summary>
    public static void PlaySound(SceneObject? owner) => owner?.GetComponent<AudioSource>()?.Play();

    /// <summary>Enables the object's sound source; its clip plays as it becomes enabled.</summary>
    public static void EnableSound(SceneObject? owner)
    {
        if (owner?.GetComponent<AudioSource>() is { } source)
            source.Enabled = true;
    }

    /// <summary>Stops a character that walks a path or the navigation grid where it stands.</summary>
    public static void Halt(SceneObject character)
    {
        if (character.GetComponent<WaypointPathMover>() is { } mover)
            mover.Enabled = false;
        if (character.GetComponent<NavMeshAgent>() is { } agent)
            agent.isStopped = true;
    }

    /// <summary>The object's trigger box (its volume), or its first box when none is a trigger.</summary>
    public static BoxCollider? TriggerBox(SceneObject owner)
    {
        BoxCollider? first = null;
        var components = owner.Components;
        // Indexed, not foreach: the attack volumes ask every frame, and the list's enumerator would be boxed.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not BoxCollider { IsAlive: true } box)
                continue;
            if (box.IsTrigger)
                return box;
            first ??= box;
        }
        return first;
    }

    /// <summary>Shows or hides the touch controls and the head-up display together.</summary>
    public static void ShowControls(bool shown)
    {
        var ui = UiObjectsContainer.Instance;
        ui?.playerControlsPanel?.SetActive(shown);
        ui?.playerui?.SetActive(shown);
    }
}
