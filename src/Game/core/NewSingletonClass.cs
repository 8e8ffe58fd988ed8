using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Core;

/// <summary>
/// Keeps its object (and whatever hangs below it) alive and single across scene loads: a copy that a later scene
/// brings along destroys its own object. Either way the object is marked to survive scene loads.
/// </summary>
public sealed class NewSingletonClass : Component
{
    private static NewSingletonClass? instance;

    // Nothing calls it; kept so the single instance can be reached the same way as the others.
    private static NewSingletonClass? Instance => SceneSingleInstance.Resolve(ref instance);

    protected override void OnCreate()
    {
        if (Live.IsAlive(instance) && instance != this)
            Engine.Destroy(SceneObject);
        else
            instance = this;
        Engine.DontDestroyOnLoad(SceneObject);
    }
}
