using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Core;

/// <summary>
/// The single-instance base of the controllers that outlive scenes (the coin container, the ad and store controllers).
/// The first created instance registers itself; a later one destroys its own object at the end of the frame. With
/// <see cref="dontDestroyOnLoad"/> the object becomes a root that survives scene loads. <see cref="Instance"/> finds
/// the live instance by type when none is registered. Main thread only.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    /// <summary>Designer-set: the instance survives scene changes.</summary>
    public bool dontDestroyOnLoad;

    private static T? instance;

    public static T? Instance
    {
        get
        {
            if (!Live.IsAlive(instance))
                instance = CurrentEngine.Get().FindObjectOfType<T>();
            return instance;
        }
    }

    /// <summary>Registers this instance; derived classes that override it call the base first.</summary>
    protected override void OnCreate()
    {
        if (!Live.IsAlive(instance))
            instance = (T)this;
        else if (instance != this)
            Engine.Destroy(SceneObject); // Carried out at the end of the frame; the steps below still run.

        if (dontDestroyOnLoad)
            Engine.DontDestroyOnLoad(SceneObject);
    }

    /// <summary>
    /// The registered instance going away clears the registration. A copy going away leaves it alone: clearing it
    /// then would let the copy that the next scene brings register itself beside the first, and two ad or store
    /// controllers would run at once.
    /// </summary>
    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }
}
