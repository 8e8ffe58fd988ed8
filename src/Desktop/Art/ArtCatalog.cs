using Pawsome.Desktop.Art.Models;

namespace Pawsome.Desktop.Art;

/// <summary>
/// Every model the game can draw, by string id ("animal.0" .. "animal.7", "person.owner",
/// "breakable.vase" ...). <see cref="Get"/> builds a model the first time it is asked for
/// and then hands out the same instance, so its meshes upload once. Safe on any thread.
/// </summary>
public static class ArtCatalog
{
    private static readonly Dictionary<string, Func<ProceduralModel>> Builders = CreateBuilders();
    private static readonly Dictionary<string, ProceduralModel> Built = [];
    private static readonly Lock BuiltLock = new();

    /// <summary>All model ids, in catalog order.</summary>
    public static IReadOnlyList<string> Ids { get; } = [.. Builders.Keys];

    /// <summary>The id of the playable animal with character index 0 to 7.</summary>
    public static string AnimalId(int characterIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(characterIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(characterIndex, AnimalModels.Names.Length - 1);
        return $"animal.{characterIndex}";
    }

    public static bool Contains(string id) => id is not null && Builders.ContainsKey(id);

    /// <summary>The shared model for <paramref name="id"/>; throws <see cref="KeyNotFoundException"/> for an unknown id.</summary>
    public static ProceduralModel Get(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        lock (BuiltLock)
        {
            if (!Built.TryGetValue(id, out var model))
            {
                model = Build(id);
                Built.Add(id, model);
            }
            return model;
        }
    }

    /// <summary>A freshly built model for <paramref name="id"/>, not shared.</summary>
    public static ProceduralModel Build(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        if (!Builders.TryGetValue(id, out var build))
        {
            throw new KeyNotFoundException($"No model has the id '{id}'.");
        }
        return build();
    }

    private static Dictionary<string, Func<ProceduralModel>> CreateBuilders()
    {
        var builders = new Dictionary<string, Func<ProceduralModel>>(StringComparer.Ordinal);
        for (var i = 0; i < AnimalModels.Names.Length; i++)
        {
            var index = i;
            builders.Add($"animal.{i}", () => AnimalModels.Animal(index));
        }
        builders.Add("creature.rat", AnimalModels.Rat);
        builders.Add("creature.enemydog", AnimalModels.EnemyDog);
        foreach (var (id, build) in PeopleModels.All)
        {
            builders.Add(id, build);
        }
        foreach (var (id, build) in PropModels.All)
        {
            builders.Add(id, build);
        }
        foreach (var (id, build) in ItemModels.All)
        {
            builders.Add(id, build);
        }
        foreach (var (id, build) in SceneryModels.All)
        {
            builders.Add(id, build);
        }
        return builders;
    }
}
