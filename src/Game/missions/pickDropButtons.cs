using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>A plain pick button: hangs <see cref="toy"/> at the carry point as it is, keeping its world pose; nothing else.</summary>
public sealed class pickDropButtons : Component
{
    public SceneObject? toy;

    public void pickup()
    {
        if (toy is { IsAlive: true } item && GameObjectsContainer.Instance?.pickUpPoint is { IsAlive: true } mouth)
            item.SetParent(mouth, keepWorldPose: true);
    }
}
