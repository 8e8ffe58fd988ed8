using System.Numerics;
using Pawsome.Platform;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// Builds a level's place under its root: the fenced yard, then its props in order, then the grass tufts, and the
/// land round the yard (<see cref="Surroundings"/>).
/// </summary>
public static class PlaceBuilder
{
    private static readonly Vector3 TuftSize = new(0.3f, 0.3f, 0.3f);

    public static SceneObject Build(SceneObject root, LevelPlace place)
    {
        var yard = LevelProps.Yard(root, place.HalfWidth, place.HalfDepth, place.Lawn);
        foreach (var prop in place.Props)
            Add(yard, prop);
        AddTufts(yard, place);
        Surroundings.Build(root, place.HalfWidth, place.HalfDepth, place.Lawn);
        return yard;
    }

    private static void Add(SceneObject yard, LevelProp prop)
    {
        switch (prop)
        {
            case ModelProp { Solid: true } model:
                StretchAsAsked(LevelProps.SolidModel(yard, model.Name, model.Model, model.At, model.Size, model.Yaw, model.CastShadows), model);
                break;
            case ModelProp model:
                StretchAsAsked(LevelProps.Model(yard, model.Name, model.Model, model.At, model.Size, model.Yaw, model.CastShadows), model);
                break;
            case FenceProp fence:
                LevelProps.Fence(yard, fence.Name, fence.From.OnGround, fence.To.OnGround, fence.Height);
                break;
            case CrateRowProp row:
                LevelProps.CrateRow(yard, row.Name, row.At.OnGround, row.Count, row.Layers, row.Yaw);
                break;
            case CompoundProp compound:
                LevelProps.Compound(yard, compound.Name, compound.At.OnGround, compound.Yaw, compound.Parts, compound.SolidSize);
                break;
            default:
                // A prop kind nobody builds yet leaves a gap in the place rather than no level at all.
                Engine.Current?.Log.Error($"No builder for the prop {prop.Name} ({prop.GetType().Name}); it is left out.");
                break;
        }
    }

    private static void AddTufts(SceneObject yard, LevelPlace place)
    {
        float halfWidth = place.HalfWidth - 1f;
        float halfDepth = place.HalfDepth - 1f;
        var random = new GameRandom(place.Tufts.Seed);
        for (int i = 0; i < place.Tufts.Count; i++)
        {
            var at = new Vector3(random.Range(-halfWidth, halfWidth), 0f, random.Range(-halfDepth, halfDepth));
            float yaw = random.Range(0f, 360f);
            // Grass grows on the lawn only: not through a floor, a road or a path, nor out of a wall.
            if (!place.Props.Any(prop => Covers(prop, at)))
                LevelProps.Model(yard, $"Tuft{i}", "scenery.grasstuft", at, TuftSize, yaw, castShadows: false);
        }
    }

    /// <summary>Whether a point on the ground lies under a prop: within its bounds, or its shapes' for one with no solid box.</summary>
    private static bool Covers(LevelProp prop, Vector3 at) => prop switch
    {
        ModelProp model => Within(Local(at, model.At, model.Yaw), model.Size),
        CrateRowProp row => Within(Local(at, row.At.OnGround, row.Yaw), new Vector3(row.Count * 0.8f, 0f, 0.8f)),
        CompoundProp { SolidSize: var solid } compound when solid != Vector3.Zero => Within(Local(at, compound.At.OnGround, compound.Yaw), solid),
        CompoundProp compound => compound.Parts.Any(part => Within(Local(at, compound.At.OnGround, compound.Yaw) - part.At, part.Scale)),
        _ => false,
    };

    /// <summary>Where a point on the ground lies in a prop's own frame, standing at <paramref name="centre"/> turned by <paramref name="yaw"/>.</summary>
    private static Vector3 Local(Vector3 at, Vector3 centre, float yaw) =>
        Vector3.Transform(at - centre, Quaternion.Inverse(EulerAngles.ToQuaternion(0f, yaw, 0f)));

    private static bool Within(Vector3 local, Vector3 size) => MathF.Abs(local.X) <= size.X * 0.5f && MathF.Abs(local.Z) <= size.Z * 0.5f;

    /// <summary>Draws a model's own shape stretched; its drawn size stays the prop's size, so its bounds and shadow fit.</summary>
    private static void StretchAsAsked(SceneObject obj, ModelProp model)
    {
        if (model.Stretch is not { } stretch || obj.GetComponent<MeshRenderer>() is not { } renderer)
            return;
        renderer.meshScale = stretch;
        renderer.modelSize = model.Size / stretch;
    }
}
