using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>Breaks its own object apart as soon as it starts: a bench for the fracture effect. Main thread only.</summary>
public sealed class TestExplode : Component
{
    protected override void OnStart() => Engine.Fracture.Fracture(SceneObject);
}
