/*
 * Gathers the race records into one array, whose positions give the order.
 */
using Pawsome.Content.Levels.Builders;

namespace Pawsome.Content.Levels.Race;

/// <summary>The Race levels in level order.</summary>
public static class RaceLevels
{
    /// <summary>
    /// Race n is at index n - 1, so RaceLevelFour.Record is All[3].
    /// </summary>
    public static readonly LevelRecord[] All =
    [
        RaceLevelOne.Record,
        RaceLevelTwo.Record,
        RaceLevelThree.Record,
        RaceLevelFour.Record,
        RaceLevelFive.Record,
        RaceLevelSix.Record,
        RaceLevelSeven.Record,
        RaceLevelEight.Record,
        RaceLevelNine.Record,
        RaceLevelTen.Record,
    ];
}
