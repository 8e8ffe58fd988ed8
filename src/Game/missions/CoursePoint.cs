using Pawsome.Game.Gameplay;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// What the points of a checkpoint course share: telling the player's entry apart, registering the point in the
/// running level's checkpoint list, and the point's own sound. Points never switch themselves off, so every entry
/// repeats its reaction. Main thread only.
/// </summary>
public static class CoursePoint
{
    public const string PlayerTag = "Player";

    public static bool IsPlayer(Collider other) => other.SceneObject.CompareTag(PlayerTag);

    /// <summary>Appends the point's marker to the running level's checkpoint list; every call counts once more.</summary>
    public static void Register(Component point)
    {
        if (LevelController.instance is { IsAlive: true } controller && point.GetComponent<PointsTriggerScript>() is { } marker)
            controller.point.Add(marker);
    }

    /// <summary>Enables the point's own sound source; its clip plays as it becomes enabled.</summary>
    public static void EnableSound(Component point)
    {
        if (point.GetComponent<AudioSource>() is { } source)
            source.Enabled = true;
    }

    /// <summary>Plays the point's own sound source from its beginning.</summary>
    public static void PlaySound(Component point) => point.GetComponent<AudioSource>()?.Play();
}
