using Pawsome.Content.Levels;
using Pawsome.Content.Levels.Builders;
using Xunit.Abstractions;

namespace Pawsome.Game.Tests.Content.Levels;

/// <summary>
/// One level of a catalog, as a test case: the game's levels and the test's own courses, each named so the case
/// reads well in a test report. Serialisable, so every level shows as a test of its own.
/// </summary>
public sealed class LevelCase : IXunitSerializable
{
    public const string GameCatalog = "game";
    public const string TestCatalog = "test courses";

    public LevelCase()
    {
    }

    private LevelCase(string catalog, int environment, int index)
    {
        CatalogName = catalog;
        Environment = environment;
        Index = index;
    }

    public string CatalogName { get; private set; } = GameCatalog;

    public int Environment { get; private set; }

    public int Index { get; private set; }

    public LevelCatalog Catalog => CatalogName == TestCatalog ? TestCourses.Catalog : LevelCatalog.Game;

    public LevelTable Table => Catalog.For(Environment)!;

    public LevelRecord Record => Table[Index];

    /// <summary>Every level of the game's tables, then the test's courses.</summary>
    public static IEnumerable<LevelCase> All()
    {
        foreach (var (name, catalog) in new[] { (GameCatalog, LevelCatalog.Game), (TestCatalog, TestCourses.Catalog) })
        {
            foreach (var table in catalog.Tables)
            {
                for (int i = 0; i < table.Count; i++)
                    yield return new LevelCase(name, table.Environment, i);
            }
        }
    }

    public void Deserialize(IXunitSerializationInfo info)
    {
        CatalogName = info.GetValue<string>(nameof(CatalogName));
        Environment = info.GetValue<int>(nameof(Environment));
        Index = info.GetValue<int>(nameof(Index));
    }

    public void Serialize(IXunitSerializationInfo info)
    {
        info.AddValue(nameof(CatalogName), CatalogName);
        info.AddValue(nameof(Environment), Environment);
        info.AddValue(nameof(Index), Index);
    }

    public override string ToString() => CatalogName == GameCatalog ? Record.Name : $"{Record.Name} ({CatalogName})";
}
