using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Gameplay;

/// <summary>The controller on every level's root object that decides whether the level is won or failed.</summary>
public class LevelController : Component
{
    /// <summary>The registered controller; missions read it directly.</summary>
    public static LevelController? instance;
}
