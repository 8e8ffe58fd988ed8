using Pawsome.Game.Core;

namespace Pawsome.Game.Missions;

/// <summary>
/// What the level openings share: the touch controls and the player's interface go away while the opening plays
/// (the owner speaks, the opening camera looks on) and come back for play. Main thread only.
/// </summary>
public static class LevelOpening
{
    public static void ShowControls(bool shown)
    {
        var ui = UiObjectsContainer.Instance;
        ui?.playerControlsPanel?.SetActive(shown);
        ui?.playerui?.SetActive(shown);
    }
}
