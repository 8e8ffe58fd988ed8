using Pawsome.Content.Levels.Builders;

namespace Pawsome.Content.Levels.ParkDestruction;

/// <summary>The ParkDestruction levels in level order.</summary>
public static class ParkDestructionLevels
{
    public static readonly LevelRecord[] All =
    [
        ParkDestructionLevelOne.Record,
    ];
}
