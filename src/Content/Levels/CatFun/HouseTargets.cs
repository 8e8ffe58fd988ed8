using Pawsome.Content.Levels.Builders;
using static Pawsome.Content.Levels.Builders.HouseInterior;

namespace Pawsome.Content.Levels.CatFun;

/// <summary>
/// Where the CatFun levels put things on the house's furniture: single things, rows along a top's middle line,
/// stacks and tightly packed groups of crockery, each standing on the top of its <see cref="Surface"/>.
/// </summary>
public static class HouseTargets
{
    /// <summary>One thing on a surface at (x, z).</summary>
    public static DestructionTarget On(Surface surface, TargetKind kind, float x, float z, float yaw = 0f) => new(kind, (x, z), yaw, surface.Top);

    /// <summary><paramref name="count"/> things along the middle line of a surface that runs along X.</summary>
    public static IEnumerable<DestructionTarget> RowAlongX(Surface surface, TargetKind kind, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var at = surface.AlongX(count == 1 ? 0.5f : i / (float)(count - 1));
            yield return new(kind, (at.X, at.Z), i * 25f, surface.Top);
        }
    }

    /// <summary><paramref name="count"/> things along the middle line of a surface that runs along Z.</summary>
    public static IEnumerable<DestructionTarget> RowAlongZ(Surface surface, TargetKind kind, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var at = surface.AlongZ(count == 1 ? 0.5f : i / (float)(count - 1));
            yield return new(kind, (at.X, at.Z), i * 25f, surface.Top);
        }
    }

    /// <summary>A pile of <paramref name="layers"/> things (plates, cups) one on another, standing on a surface, or the floor with none.</summary>
    public static IEnumerable<DestructionTarget> Pile(TargetKind kind, float x, float z, int layers, Surface? surface = null)
    {
        float bottom = surface?.Top ?? 0f;
        float height = TargetKinds.Of(kind).Size.Y;
        for (int layer = 0; layer < layers; layer++)
            yield return new(kind, (x, z), layer * 20f, bottom + layer * height);
    }

    /// <summary>
    /// Piles of crockery in a grid <paramref name="spacing"/> metres apart filling a surface, kept
    /// <paramref name="margin"/> in from its edges.
    /// </summary>
    public static IEnumerable<DestructionTarget> Crowd(TargetKind kind, Surface surface, float spacing, int layers, float margin = 0.2f)
    {
        float width = surface.MaxX - surface.MinX - margin * 2f;
        float depth = surface.MaxZ - surface.MinZ - margin * 2f;
        int across = Math.Max(1, (int)(width / spacing) + 1);
        int along = Math.Max(1, (int)(depth / spacing) + 1);
        float startX = surface.CentreX - (across - 1) * spacing * 0.5f;
        float startZ = surface.CentreZ - (along - 1) * spacing * 0.5f;
        for (int i = 0; i < across; i++)
        {
            for (int j = 0; j < along; j++)
            {
                foreach (var target in Pile(kind, startX + i * spacing, startZ + j * spacing, layers, surface))
                    yield return target;
            }
        }
    }
}
