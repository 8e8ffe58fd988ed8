using Pawsome.Game.Core;
using Pawsome.Game.Menus;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Scenes.Menu;

/// <summary>
/// Fits the level panel to the chosen environment: it shows one button per level the environment has and hides the
/// rest, and tells the level handler how many to draw. It sits on the level panel before the handler, so on enable
/// it runs first and the handler redraws only buttons that exist. Main thread only.
/// </summary>
public sealed class LevelPanelFitter : Component
{
    public LevelSelectionHandler? levels;

    protected override void OnEnable()
    {
        if (levels is null)
            return;
        int count = Math.Min(MenuEnvironments.LevelCount(PlayerPrefsHandler.SelectedEnvironment), levels.levelsButtons.Length);
        levels.totalNoOfLevels = count;
        for (int i = 0; i < levels.levelsButtons.Length; i++)
            levels.levelsButtons[i]?.SetActive(i < count);
    }
}
