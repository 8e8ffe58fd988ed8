using Pawsome.Content.Levels.Builders;

namespace Pawsome.Content.Levels.Carrier;

/// <summary>The Carrier levels in level order.</summary>
public static class CarrierLevels
{
    public static readonly LevelRecord[] All = [CarrierLevelOne.Record, CarrierLevelTwo.Record, CarrierLevelFour.Record, CarrierLevelFive.Record];
}
