using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>A bench scene's button: <see cref="LoadExampleLevel"/> replaces the current scene with the named one. Main thread only.</summary>
public sealed class LoadExample : Component
{
    public void LoadExampleLevel(string name) => Engine.Scenes.LoadScene(name);
}
