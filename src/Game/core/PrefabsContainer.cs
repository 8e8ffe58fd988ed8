using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Core;

/// <summary>
/// The level and character assets of the gameplay scene: a data asset, not a component. Each level list and its
/// start-pose list are parallel (entry i of both belongs to level index i); an environment has as many levels as
/// its list has entries. The start poses are detached marker objects: only their pose is read.
/// </summary>
public sealed class PrefabsContainer
{
    /// <summary>A label; nothing uses it.</summary>
    public string prefabName = string.Empty;

    /// <summary>The animals, indexed by the stored character selection 0 to 7.</summary>
    public ObjectTemplate[] playerPrefabs = [];

    /// <summary>Nothing uses it.</summary>
    public ObjectTemplate[] environmentPrefabs = [];

    public ObjectTemplate[] CarrierLevels = [];
    public SceneObject[] CarrierLevelsSpawnPosition = [];
    public ObjectTemplate[] TrainingLevels = [];
    public SceneObject[] TrainingLevelsSpawnPosition = [];
    public ObjectTemplate[] RaceLevels = [];
    public SceneObject[] RaceLevelsSpawnPosition = [];
    public ObjectTemplate[] ParkDestructionLevels = [];
    public SceneObject[] ParkDestructionLevelsSpawnPosition = [];
    public ObjectTemplate[] CityDestructionLevels = [];
    public SceneObject[] CityDestructionLevelsSpawnPosition = [];
    public ObjectTemplate[] CatFunLevels = [];
    public SceneObject[] CatFunLevelsSpawnPosition = [];
}
