using System.Numerics;
using Pawsome.Platform;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// The land round a level's yard, so that the world never ends in sight: a meadow reaching past the farthest the
/// renderer draws in every direction (the fog swallows it there), and a ring of hills with pines before them that
/// closes the view well inside the nearest draw distance. Nothing out here is solid: the fence keeps the animal in,
/// and the follow camera does not catch on it. A handful of large still models, merged with the rest of the still
/// scenery when drawn.
/// </summary>
public static class Surroundings
{
    /// <summary>Half the meadow's side: past the farthest draw distance (250 m) from anywhere in a yard.</summary>
    public const float MeadowHalfSize = 400f;

    /// <summary>How far beyond the yard's fence the hills stand.</summary>
    public const float HillDistance = 10.5f;

    public const int HillCount = 24;
    public const int PineCount = 18;

    /// <summary>Below the lawn, so the two never fight over the same depth.</summary>
    private const float MeadowDepth = 0.04f;

    public static SceneObject Build(SceneObject root, float halfWidth, float halfDepth, ColorRgba lawn)
    {
        var land = new SceneObject("Surroundings", root);
        var meadow = new ColorRgba(lawn.R * 0.9f, lawn.G * 0.92f, lawn.B * 0.85f);
        LevelProps.Shape(land, "Meadow", PrimitiveMesh.Plane, new Vector3(0f, -MeadowDepth, 0f),
            new Vector3(MeadowHalfSize * 2f, 1f, MeadowHalfSize * 2f), meadow, castShadows: false);

        // Always the same hills for the same yard, but not the same for every yard.
        var random = new GameRandom(1000 + (int)(halfWidth * 10f) * 31 + (int)(halfDepth * 10f));
        var yard = new Vector2(halfWidth, halfDepth);
        for (int i = 0; i < HillCount; i++)
        {
            float angle = (i + random.Range(-0.2f, 0.2f)) * MathF.Tau / HillCount;
            var at = Around(yard, angle, HillDistance + random.Range(0f, 3f));
            float radius = random.Range(9f, 10.5f);
            var hill = LevelProps.Model(land, $"Hill{i}", "scenery.hill", at, new Vector3(2f, 1f, 2f), random.Range(0f, 360f), castShadows: false);
            hill.Transform.LocalScale = new Vector3(radius, random.Range(5f, 9f), radius);
        }
        for (int i = 0; i < PineCount; i++)
        {
            float angle = (i + 0.5f + random.Range(-0.3f, 0.3f)) * MathF.Tau / PineCount;
            var at = Around(yard, angle, 4f + random.Range(0f, 4f));
            var pine = LevelProps.Model(land, $"Pine{i}", "scenery.tree.pine", at, new Vector3(2.5f, 3.3f, 2.5f), random.Range(0f, 360f), castShadows: false);
            pine.Transform.LocalScale = new Vector3(random.Range(1.6f, 2.4f));
        }
        return land;
    }

    /// <summary>
    /// The point towards <paramref name="angle"/> (from +Z, clockwise from above) that lies <paramref name="away"/>
    /// from the yard's edge: round the corners as far out as along the sides, so that no corner gets its hills
    /// farther off than a side does.
    /// </summary>
    private static Vector3 Around(Vector2 yard, float angle, float away)
    {
        var direction = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        float near = 0f;
        float far = yard.Length() + away;
        for (int i = 0; i < 24; i++)
        {
            float middle = (near + far) * 0.5f;
            var outside = Vector2.Max(Vector2.Abs(direction * middle) - yard, Vector2.Zero);
            if (outside.Length() < away)
                near = middle;
            else
                far = middle;
        }
        var at = direction * far;
        return new Vector3(at.X, 0f, at.Y);
    }
}
