using Pawsome.Content.Levels.Builders;

namespace Pawsome.Content.Levels.CatFun;

/// <summary>The CatFun levels in level order. None are built yet.</summary>
public static class CatFunLevels
{
    public static readonly LevelRecord[] All = [];
}
