using System.Numerics;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Levels.Builders;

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
    public static SceneObject SolidModel(SceneObject parent, string name, string model, Vector3 at, Vector3 size, float yawDegrees = 0f, bool castShadows = true)
    {
        var obj = Model(parent, name, model, at, size, yawDegrees, castShadows);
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

    /// <summary>
    /// A flat lawn of twice <paramref name="halfWidth"/> by twice <paramref name="halfDepth"/> metres with a solid floor
    /// under it and a fence all round, centred on the level's origin. Returns the "Yard" object the rest hangs under.
    /// </summary>
    public static SceneObject Yard(SceneObject root, float halfWidth, float halfDepth, ColorRgba lawn)
    {
        var yard = new SceneObject("Yard", root);
        var groundSize = new Vector3(halfWidth * 2f + 6f, 1f, halfDepth * 2f + 6f);
        Shape(yard, "Ground", PrimitiveMesh.Plane, Vector3.Zero, groundSize, lawn, castShadows: false);
        new SceneObject("Floor", yard).AddComponent(new BoxCollider { Size = groundSize, Center = new Vector3(0f, -0.5f, 0f) });
        var boundary = new SceneObject("Boundary", yard);
        Fence(boundary, "South", new Vector3(-halfWidth, 0f, -halfDepth), new Vector3(halfWidth, 0f, -halfDepth));
        Fence(boundary, "North", new Vector3(-halfWidth, 0f, halfDepth), new Vector3(halfWidth, 0f, halfDepth));
        Fence(boundary, "West", new Vector3(halfWidth, 0f, -halfDepth), new Vector3(halfWidth, 0f, halfDepth));
        Fence(boundary, "East", new Vector3(-halfWidth, 0f, -halfDepth), new Vector3(-halfWidth, 0f, halfDepth));
        return yard;
    }

    /// <summary>
    /// A row of <paramref name="count"/> crates side by side along X (turned by <paramref name="yawDegrees"/>),
    /// <paramref name="layers"/> high, with one solid box round the whole stack: a wall the animal runs round.
    /// </summary>
    public static SceneObject CrateRow(SceneObject parent, string name, Vector3 at, int count, int layers = 1, float yawDegrees = 0f)
    {
        const float crate = 0.8f;
        var row = new SceneObject(name, parent);
        row.Transform.LocalPosition = at;
        row.Transform.LocalRotation = EulerAngles.ToQuaternion(0f, yawDegrees, 0f);
        float length = count * crate;
        for (int layer = 0; layer < layers; layer++)
        {
            for (int i = 0; i < count; i++)
            {
                var place = new Vector3(-length * 0.5f + crate * (i + 0.5f), layer * crate, 0f);
                Model(row, $"Crate{layer}_{i}", "breakable.box", place, new Vector3(crate, crate, crate), yawDegrees: (i + layer) % 2 == 0 ? 0f : 90f);
            }
        }
        float height = layers * crate;
        row.AddComponent(new BoxCollider { Size = new Vector3(length, height, crate), Center = new Vector3(0f, height * 0.5f, 0f) });
        return row;
    }
}
