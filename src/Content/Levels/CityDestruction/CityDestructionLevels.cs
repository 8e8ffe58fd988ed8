using Pawsome.Content.Levels.Builders;

namespace Pawsome.Content.Levels.CityDestruction;

/// <summary>The CityDestruction levels in level order, from the high street to the great market day.</summary>
public static class CityDestructionLevels
{
    public static readonly LevelRecord[] All =
    [
        CityDestructionLevelOne.Record,
        CityDestructionLevelTwo.Record,
        CityDestructionLevelThree.Record,
        CityDestructionLevelFour.Record,
        CityDestructionLevelFive.Record,
        CityDestructionLevelSix.Record,
        CityDestructionLevelSeven.Record,
        CityDestructionLevelEight.Record,
        CityDestructionLevelNine.Record,
        CityDestructionLevelTen.Record,
    ];
}
