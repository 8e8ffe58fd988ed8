using Pawsome.Content.Levels.Builders;

namespace Pawsome.Content.Levels.CityDestruction;

/// <summary>The CityDestruction levels in level order. None are built yet.</summary>
public static class CityDestructionLevels
{
    public static readonly LevelRecord[] All = [];
}
