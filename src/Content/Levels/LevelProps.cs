using System.Numerics;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Levels;

/// <summary>Builds the pieces levels are made of: shapes, art-kit models and solid blocks the animal cannot pass.</summary>
public static class LevelProps
{
    public static SceneObject Shape(SceneObject parent, string name, PrimitiveMesh mesh, Vector3 at, Vector3 scale, ColorRgba color, bool castShadows = true)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = scale;
        obj.AddComponent(new MeshRenderer { mesh = mesh, color = color, castShadows = castShadows });
        return obj;
    }

    public static SceneObject Model(SceneObject parent, string name, string model, Vector3 at, Vector3 size, float yawDegrees = 0f, bool castShadows = true)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalRotation = EulerAngles.ToQuaternion(0f, yawDegrees, 0f);
        obj.AddComponent(new MeshRenderer { model = model, modelSize = size, castShadows = castShadows });
        return obj;
    }

    /// <summary>A model standing on the ground with a solid box of <paramref name="size"/> around it.</summary>
    public static SceneObject SolidModel(SceneObject parent, string name, string model, Vector3 at, Vector3 size, float yawDegrees = 0f)
    {
        var obj = Model(parent, name, model, at, size, yawDegrees);
        obj.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0f, size.Y * 0.5f, 0f) });
        return obj;
    }

    /// <summary>
    /// A straight picket fence from <paramref name="from"/> to <paramref name="to"/> (both on the ground, along X or
    /// Z): two-metre runs of pickets and one solid box, taller than a jump clears, along the whole of it.
    /// </summary>
    public static SceneObject Fence(SceneObject parent, string name, Vector3 from, Vector3 to, float height = 1.3f)
    {
        var fence = new SceneObject(name, parent);
        var middle = (from + to) * 0.5f;
        var along = to - from;
        float length = along.Length();
        bool alongX = MathF.Abs(along.X) >= MathF.Abs(along.Z);
        fence.Transform.LocalPosition = middle;
        fence.Transform.LocalRotation = EulerAngles.ToQuaternion(0f, alongX ? 0f : 90f, 0f);
        int runs = Math.Max(1, (int)MathF.Round(length / 2f));
        float run = length / runs;
        for (int i = 0; i < runs; i++)
            Model(fence, $"Run{i}", "scenery.fence", new Vector3(-length * 0.5f + run * (i + 0.5f), 0f, 0f), new Vector3(run, 0.85f, 0.1f));
        fence.AddComponent(new BoxCollider { Size = new Vector3(length, height, 0.3f), Center = new Vector3(0f, height * 0.5f, 0f) });
        return fence;
    }
}
