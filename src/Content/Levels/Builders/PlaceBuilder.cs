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
            LevelProps.Model(yard, $"Tuft{i}", "scenery.grasstuft", at, TuftSize, random.Range(0f, 360f), castShadows: false);
        }
    }

    /// <summary>Draws a model's own shape stretched; its drawn size stays the prop's size, so its bounds and shadow fit.</summary>
    private static void StretchAsAsked(SceneObject obj, ModelProp model)
    {
        if (model.Stretch is not { } stretch || obj.GetComponent<MeshRenderer>() is not { } renderer)
            return;
        renderer.meshScale = stretch;
        renderer.modelSize = model.Size / stretch;
    }
}
