using System.Numerics;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;

namespace Pawsome.Platform.Tests.Characters;

/// <summary>What a player would see between the camera and the animal; shared with the game's level tests.</summary>
internal static class CameraSight
{
    /// <summary>The first still, solid collider that is not see-through on the straight line between two points.</summary>
    public static Collider? SolidBetween(Engine engine, Vector3 from, Vector3 to)
    {
        var line = to - from;
        float length = line.Length();
        var direction = line / length;
        float travelled = 0f;
        for (int i = 0; i < 10 && travelled < length; i++)
        {
            if (!engine.Physics.Raycast(from + direction * travelled, direction, length - travelled, out var hit))
                return null;
            if (hit.Collider.AttachedRigidbody is null && !IsSeeThrough(hit.Collider))
                return hit.Collider;
            travelled += hit.Distance + 0.01f;
        }
        return null;
    }

    private static bool IsSeeThrough(Collider collider)
    {
        var obj = collider.SceneObject;
        if (obj.GetComponent<MeshRenderer>() is { IsSeeThrough: true })
            return true;
        foreach (var child in obj.Children)
        {
            if (child.GetComponent<MeshRenderer>() is { IsSeeThrough: true })
                return true;
        }
        return false;
    }
}
