using Pawsome.Content.Levels.Builders;
using Pawsome.Content.Levels.CatFun;
using Pawsome.Content.Levels.Carrier;
using Pawsome.Content.Levels.CityDestruction;
using Pawsome.Content.Levels.ParkDestruction;
using Pawsome.Content.Levels.Race;
using Pawsome.Content.Levels.Training;
using Pawsome.Game.Gameplay;

namespace Pawsome.Content.Levels;

/// <summary>The level tables of the six environments, by environment number.</summary>
public sealed class LevelCatalog
{
    public const int EnvironmentCount = 6;

    private readonly LevelTable[] tables;

    public LevelCatalog(
        IReadOnlyList<LevelRecord>? training = null,
        IReadOnlyList<LevelRecord>? carrier = null,
        IReadOnlyList<LevelRecord>? race = null,
        IReadOnlyList<LevelRecord>? parkDestruction = null,
        IReadOnlyList<LevelRecord>? cityDestruction = null,
        IReadOnlyList<LevelRecord>? catFun = null)
    {
        tables =
        [
            new(EnvironmentLevels.Training, training ?? []),
            new(EnvironmentLevels.Carrier, carrier ?? []),
            new(EnvironmentLevels.Race, race ?? []),
            new(EnvironmentLevels.ParkDestruction, parkDestruction ?? []),
            new(EnvironmentLevels.CityDestruction, cityDestruction ?? []),
            new(EnvironmentLevels.CatFun, catFun ?? []),
        ];
    }

    /// <summary>The game's levels.</summary>
    public static LevelCatalog Game { get; } = new(
        TrainingLevels.All, CarrierLevels.All, RaceLevels.All, ParkDestructionLevels.All, CityDestructionLevels.All, CatFunLevels.All);

    public IReadOnlyList<LevelTable> Tables => tables;

    public LevelTable Training => tables[EnvironmentLevels.Training];

    public LevelTable Carrier => tables[EnvironmentLevels.Carrier];

    public LevelTable Race => tables[EnvironmentLevels.Race];

    public LevelTable ParkDestruction => tables[EnvironmentLevels.ParkDestruction];

    public LevelTable CityDestruction => tables[EnvironmentLevels.CityDestruction];

    public LevelTable CatFun => tables[EnvironmentLevels.CatFun];

    /// <summary>The table of <paramref name="environment"/>, or nothing for a number that is no environment.</summary>
    public LevelTable? For(int environment) => (uint)environment < EnvironmentCount ? tables[environment] : null;

    /// <summary>
    /// The briefing texts of one list of briefing panels, by level index. Several environments can share a list:
    /// entry i is the briefing of level i of the first of them that has one.
    /// </summary>
    public string[] Briefings(params int[] environments)
    {
        int count = 0;
        foreach (int environment in environments)
            count = Math.Max(count, tables[environment].Count);
        var texts = new string[count];
        for (int i = 0; i < count; i++)
        {
            foreach (int environment in environments)
            {
                if (i < tables[environment].Count)
                {
                    texts[i] = tables[environment][i].Briefing;
                    break;
                }
            }
        }
        return texts;
    }
}
