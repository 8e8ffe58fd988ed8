using Pawsome.Content.Levels.Builders;

namespace Pawsome.Content.Levels.Carrier;

/// <summary>The Carrier levels in level order.</summary>
public static class CarrierLevels
{
    public static readonly LevelRecord[] All =
    [
        CarrierLevelOne.Record,
        CarrierLevelTwo.Record,
        CarrierLevelThree.Record,
        CarrierLevelFour.Record,
        CarrierLevelFive.Record,
        CarrierLevelSix.Record,
        CarrierLevelSeven.Record,
        CarrierLevelEight.Record,
        CarrierLevelNine.Record,
        CarrierLevelTen.Record,
    ];
}
