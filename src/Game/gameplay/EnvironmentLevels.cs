using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Gameplay;

/// <summary>
/// The per-environment choices of the gameplay scene, keyed by the stored environment: 0 Training, 1 Carrier,
/// 2 Race, 3 ParkDestruction, 4 CityDestruction, 5 CatFun. Any other value has no levels.
/// </summary>
public static class EnvironmentLevels
{
    public const int Training = 0;
    public const int Carrier = 1;
    public const int Race = 2;
    public const int ParkDestruction = 3;
    public const int CityDestruction = 4;
    public const int CatFun = 5;

    public static ObjectTemplate[]? Levels(PrefabsContainer? prefabs, int environment) => prefabs is null ? null : environment switch
    {
        Training => prefabs.TrainingLevels,
        Carrier => prefabs.CarrierLevels,
        Race => prefabs.RaceLevels,
        ParkDestruction => prefabs.ParkDestructionLevels,
        CityDestruction => prefabs.CityDestructionLevels,
        CatFun => prefabs.CatFunLevels,
        _ => null,
    };

    public static SceneObject[]? StartPoses(PrefabsContainer? prefabs, int environment) => prefabs is null ? null : environment switch
    {
        Training => prefabs.TrainingLevelsSpawnPosition,
        Carrier => prefabs.CarrierLevelsSpawnPosition,
        Race => prefabs.RaceLevelsSpawnPosition,
        ParkDestruction => prefabs.ParkDestructionLevelsSpawnPosition,
        CityDestruction => prefabs.CityDestructionLevelsSpawnPosition,
        CatFun => prefabs.CatFunLevelsSpawnPosition,
        _ => null,
    };

    /// <summary>The win panel the environment shows, or nothing for an unknown environment.</summary>
    public static SceneObject? WinPanel(UiObjectsContainer? ui, int environment) => ui is null ? null : environment switch
    {
        Training or Carrier or Race => ui.levelWinPanel,
        ParkDestruction or CityDestruction => ui.levelWinPark_CityPanel,
        CatFun => ui.levelWinCatFunPanel,
        _ => null,
    };
}
