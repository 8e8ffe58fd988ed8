using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Core;

/// <summary>Marks its own object to survive scene loads; no check for copies.</summary>
public sealed class DontDestroyOnLoadInstance : Component
{
    protected override void OnCreate() => Engine.DontDestroyOnLoad(SceneObject);
}
