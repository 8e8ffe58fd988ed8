using Pawsome.Content.Levels.Builders;

namespace Pawsome.Content.Levels.CatFun;

/// <summary>The CatFun levels in level order: a cat let loose in the owner's house.</summary>
public static class CatFunLevels
{
    public static readonly LevelRecord[] All =
    [
        CatFunLevelOne.Record,
    ];
}
