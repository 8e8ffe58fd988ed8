/*
 * Gathers the park's level records into one array, whose order sets the level numbering.
 */
using Pawsome.Content.Levels.Builders;

namespace Pawsome.Content.Levels.ParkDestruction;

/// <summary>The ParkDestruction levels in level order.</summary>
public static class ParkDestructionLevels
{
    /// <summary>
    /// LevelTable uses a record's position as its level index, so level 1 is index 0 and level 10
    /// is index 9; inserting or swapping entries renumbers levels.
    /// </summary>
    public static readonly LevelRecord[] All =
    [
        ParkDestructionLevelOne.Record,
        ParkDestructionLevelTwo.Record,
        ParkDestructionLevelThree.Record,
        ParkDestructionLevelFour.Record,
        ParkDestructionLevelFive.Record,
        ParkDestructionLevelSix.Record,
        ParkDestructionLevelSeven.Record,
        ParkDestructionLevelEight.Record,
        ParkDestructionLevelNine.Record,
        ParkDestructionLevelTen.Record,
    ];
}
