using Pawsome.Platform.Physics;

namespace Pawsome.Game.Missions;

/// <summary>The tags the thief, guard and escort missions tell their characters apart by.</summary>
public static class MissionTags
{
    public const string Player = "Player";
    public const string Owner = "owner";
    public const string Thief = "theif";
    public const string Animal = "Animal";

    /// <summary>A character that follows the player to a place: the guard and the escorted lady.</summary>
    public const string Security = "Security";

    public static bool Is(Collider other, string tag) => other.SceneObject.CompareTag(tag);
}
