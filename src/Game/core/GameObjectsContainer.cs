using Pawsome.Game.Gameplay;
using Pawsome.Platform.Characters;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Core;

/// <summary>
/// The gameplay scene's registry of live objects: the player's animal, the level being played, the camera, the
/// win cut-scene and the level assets. One per gameplay scene; a second one destroys its own object. Main thread only.
/// </summary>
public sealed class GameObjectsContainer : Component
{
    /// <summary>The registered instance; some callers read it directly.</summary>
    public static GameObjectsContainer? instance;

    /// <summary>Designer-set; nothing uses it.</summary>
    public SceneObject? confettiParticle;

    /// <summary>Designer-set; nothing uses it.</summary>
    public SceneObject? confettiParticle2;

    /// <summary>The player's camera; its audio listener goes off at the end of the win sequence.</summary>
    public SceneObject? playerCamera;

    /// <summary>The level-win cut-scene.</summary>
    public SceneObject? levelwinscene;

    public PrefabsContainer? prefabsContainer;

    /// <summary>The instantiated level being played.</summary>
    public SceneObject? currentLevelControllerGameObject;

    private LevelController? levelControllerScript_ref;

    /// <summary>The progress bar missions start.</summary>
    public fillBar? fill;

    /// <summary>The instantiated player character.</summary>
    public SceneObject? playerGameObject;

    /// <summary>The carry point on the character that carried items are attached to.</summary>
    public SceneObject? pickUpPoint;

    private ThirdPersonController? _vThirdPersonController_Script_ref;

    public static GameObjectsContainer? Instance => SceneSingleInstance.Resolve(ref instance);

    /// <summary>The level controller of the level being played, looked up again whenever the cached one is gone.</summary>
    public LevelController? currentLevelController_Script
    {
        get
        {
            if (!Live.IsAlive(levelControllerScript_ref))
                levelControllerScript_ref = currentLevelControllerGameObject?.GetComponent<LevelController>();
            return levelControllerScript_ref;
        }
    }

    /// <summary>The character controller of the player's animal, looked up again whenever the cached one is gone.</summary>
    public ThirdPersonController? player_vThirdPersonController_Script
    {
        get
        {
            if (!Live.IsAlive(_vThirdPersonController_Script_ref))
                _vThirdPersonController_Script_ref = playerGameObject?.GetComponent<ThirdPersonController>();
            return _vThirdPersonController_Script_ref;
        }
    }

    protected override void OnCreate()
    {
        SceneSingleInstance.Register(ref instance, this);
    }
}
