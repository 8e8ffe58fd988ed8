/*
 * Gathers the separately declared level records into one shared array, whose order is the level
 * order.
 */
using Pawsome.Content.Levels.Builders;

namespace Pawsome.Content.Levels.Training;

/// <summary>The Training levels in level order.</summary>
public static class TrainingLevels
{
    /// <summary>
    /// Don't derive an index from a level's number: All[3] is level four, but All[4] is six and
    /// All[5] ten.
    /// </summary>
    public static readonly LevelRecord[] All =
    [
        TrainingLevelOne.Record,
        TrainingLevelTwo.Record,
        TrainingLevelThree.Record,
        TrainingLevelFour.Record,
        TrainingLevelSix.Record,
        TrainingLevelTen.Record,
    ];
}
