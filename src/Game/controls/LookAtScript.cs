using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>Keeps its object facing <see cref="target"/>, upright. Every frame, main thread only.</summary>
public sealed class LookAtScript : Component
{
    public SceneObject? target;

    protected override void Update()
    {
        if (target is { IsAlive: true })
            Transform.LookAt(target.Transform.Position);
    }
}
