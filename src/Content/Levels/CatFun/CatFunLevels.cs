using Pawsome.Content.Levels.Builders;

namespace Pawsome.Content.Levels.CatFun;

/// <summary>The CatFun levels in level order: a cat let loose in the owner's house, from a handful of cups to a kitchen full of crockery.</summary>
public static class CatFunLevels
{
    public static readonly LevelRecord[] All =
    [
        CatFunLevelOne.Record,
        CatFunLevelTwo.Record,
        CatFunLevelThree.Record,
        CatFunLevelFour.Record,
        CatFunLevelFive.Record,
        CatFunLevelSix.Record,
        CatFunLevelSeven.Record,
        CatFunLevelEight.Record,
        CatFunLevelNine.Record,
        CatFunLevelTen.Record,
    ];
}
