using Pawsome.Platform.Scheduling;

namespace Pawsome.Platform.Scenes;

/// <summary>
/// A scene load under way. <see cref="Progress"/> climbs to 0.9 while the scene is "loaded" in the background and
/// stays there until <see cref="AllowSceneActivation"/> is set; at the end of that frame the new scene replaces the
/// current one and the operation is done (progress 1).
/// </summary>
public sealed class SceneLoadOperation : IWaitable
{
    internal SceneLoadOperation(string sceneName, bool known)
    {
        SceneName = sceneName;
        Known = known;
    }

    public string SceneName { get; }

    /// <summary>0 to 0.9 while loading, 0.9 while waiting for activation, 1 when done.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>While false the loaded scene waits at 0.9; set it to let the scene take over.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>True when a later load took over before this one was activated; it will never activate.</summary>
    public bool Superseded { get; internal set; }

    internal bool Known { get; }
}
