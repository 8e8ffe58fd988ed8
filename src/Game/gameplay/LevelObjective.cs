using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Gameplay;

/// <summary>
/// A level's objective, on its root: the briefing's text, which the objective line starts at and the pause panel
/// repeats (<see cref="PauseObjective"/>).
/// </summary>
public sealed class LevelObjective : Component
{
    public string briefing = string.Empty;

    /// <summary>The objective of the level being played, or empty.</summary>
    public static string OfCurrentLevel =>
        Core.GameObjectsContainer.Instance?.currentLevelControllerGameObject?.GetComponent<LevelObjective>()?.briefing ?? string.Empty;

    protected override void OnStart() => ObjectiveLine.Show(briefing);
}
