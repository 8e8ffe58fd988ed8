using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>Breaks its own object apart as soon as it starts, like <see cref="TestExplode"/>. Main thread only.</summary>
public sealed class QuickStart2 : Component
{
    protected override void OnStart() => Engine.Fracture.Fracture(SceneObject);
}
