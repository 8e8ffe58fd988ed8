using Pawsome.Content.Levels.Builders;

namespace Pawsome.Content.Levels.Race;

/// <summary>The Race levels in level order. None are built yet.</summary>
public static class RaceLevels
{
    public static readonly LevelRecord[] All = [];
}
