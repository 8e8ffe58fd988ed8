namespace Pawsome.Content.Levels.Builders;

/// <summary>Groups of targets for destruction records: stacks, pyramids, rows, rings and the load of a table.</summary>
public static class DestructionLayout
{
    /// <summary>A column of <paramref name="layers"/> targets, one on top of the other.</summary>
    public static IEnumerable<DestructionTarget> Stack(TargetKind kind, GroundPoint at, int layers, float yaw = 0f)
    {
        float height = TargetKinds.Of(kind).Size.Y;
        for (int layer = 0; layer < layers; layer++)
            yield return new(kind, at, yaw + layer * 15f, layer * height);
    }

    /// <summary>A pyramid along X (turned by <paramref name="yaw"/>): <paramref name="bottom"/> side by side, one fewer on each layer up.</summary>
    public static IEnumerable<DestructionTarget> Pyramid(TargetKind kind, GroundPoint at, int bottom, float yaw = 0f)
    {
        var size = TargetKinds.Of(kind).Size;
        float step = size.X * 1.02f;
        float radians = yaw * MathF.PI / 180f;
        for (int layer = 0; layer < bottom; layer++)
        {
            int count = bottom - layer;
            for (int i = 0; i < count; i++)
            {
                float along = (i - (count - 1) * 0.5f) * step;
                yield return new(kind, (at.X + along * MathF.Cos(radians), at.Z - along * MathF.Sin(radians)), yaw, layer * size.Y);
            }
        }
    }

    /// <summary><paramref name="count"/> targets evenly from <paramref name="from"/> to <paramref name="to"/>, both ends included.</summary>
    public static IEnumerable<DestructionTarget> Row(TargetKind kind, GroundPoint from, GroundPoint to, int count, float yaw = 0f, float height = 0f)
    {
        for (int i = 0; i < count; i++)
        {
            float t = count == 1 ? 0.5f : i / (float)(count - 1);
            yield return new(kind, (from.X + (to.X - from.X) * t, from.Z + (to.Z - from.Z) * t), yaw, height);
        }
    }

    /// <summary><paramref name="count"/> targets round a circle of <paramref name="radius"/> metres.</summary>
    public static IEnumerable<DestructionTarget> Ring(TargetKind kind, GroundPoint centre, float radius, int count, float startDegrees = 0f)
    {
        for (int i = 0; i < count; i++)
        {
            float angle = (startDegrees + 360f * i / count) * MathF.PI / 180f;
            float yaw = startDegrees + 360f * i / count;
            yield return new(kind, (centre.X + radius * MathF.Sin(angle), centre.Z + radius * MathF.Cos(angle)), yaw);
        }
    }

    /// <summary>A grid of <paramref name="across"/> by <paramref name="along"/> targets <paramref name="spacing"/> metres apart, centred on <paramref name="centre"/>.</summary>
    public static IEnumerable<DestructionTarget> Grid(TargetKind kind, GroundPoint centre, int across, int along, float spacing, int layers = 1)
    {
        for (int x = 0; x < across; x++)
        {
            for (int z = 0; z < along; z++)
            {
                var at = new GroundPoint(centre.X + (x - (across - 1) * 0.5f) * spacing, centre.Z + (z - (along - 1) * 0.5f) * spacing);
                foreach (var target in Stack(kind, at, layers))
                    yield return target;
            }
        }
    }

    /// <summary><paramref name="count"/> targets along the top of <paramref name="table"/>, spread over its length.</summary>
    public static IEnumerable<DestructionTarget> OnTable(TableTop table, TargetKind kind, int count)
    {
        float radians = table.Yaw * MathF.PI / 180f;
        float half = table.Length * 0.5f - 0.2f;
        var from = new GroundPoint(table.At.X - half * MathF.Cos(radians), table.At.Z + half * MathF.Sin(radians));
        var to = new GroundPoint(table.At.X + half * MathF.Cos(radians), table.At.Z - half * MathF.Sin(radians));
        return Row(kind, from, to, count, table.Yaw, DestructionBuilder.TableHeight);
    }
}
