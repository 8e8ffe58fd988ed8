using Pawsome.Content.Levels;
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Modes;

namespace Pawsome.Game.Tests.Content.Levels;

/// <summary>
/// The loose bodies of the destruction levels: the house fills up with clutter as the CatFun levels go on, and no level
/// holds more bodies than the physics keeps smooth.
/// </summary>
public sealed class LooseBodiesTests
{
    /// <summary>Targets, clutter and tables together: the heaviest levels were tuned to about this many.</summary>
    private const int MostLooseBodies = 330;

    private static IEnumerable<(LevelRecord Record, DestructionMission Mission)> Levels(int environment)
    {
        var table = LevelCatalog.Game.For(environment)!;
        for (int i = 0; i < table.Count; i++)
        {
            if (table[i].Mission is DestructionMission mission)
                yield return (table[i], mission);
        }
    }

    [Fact]
    public void Every_CatFun_level_has_household_clutter_and_each_has_more_than_the_one_before()
    {
        int before = 0;
        foreach (var (record, mission) in Levels(EnvironmentLevels.CatFun))
        {
            Assert.True(mission.Clutter.Count > before, $"{record.Name} has {mission.Clutter.Count} loose things, the level before {before}");
            Assert.All(mission.Clutter, thing => Assert.Equal(DestructibleTags.Destruct, thing.Look.Tag));
            before = mission.Clutter.Count;
        }
    }

    [Theory]
    [InlineData(EnvironmentLevels.ParkDestruction)]
    [InlineData(EnvironmentLevels.CityDestruction)]
    [InlineData(EnvironmentLevels.CatFun)]
    public void No_level_holds_more_loose_bodies_than_the_heaviest_were_tuned_for(int environment)
    {
        foreach (var (record, mission) in Levels(environment))
        {
            int bodies = mission.Targets.Count + mission.Clutter.Count + mission.Tables.Count;
            Assert.True(bodies <= MostLooseBodies, $"{record.Name} holds {bodies} loose bodies");
        }
    }
}
