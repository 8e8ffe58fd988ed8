using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Core;

/// <summary>A destroyed component counts as nothing, as the game's single-instance checks expect.</summary>
public static class Live
{
    public static bool IsAlive(Component? component) => component is not null && component.IsAlive;

    public static bool IsAlive(SceneObject? obj) => obj is not null && obj.IsAlive;
}
