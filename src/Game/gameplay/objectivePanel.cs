using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;

namespace Pawsome.Game.Gameplay;

/// <summary>
/// The level briefing. When enabled (once per load of the gameplay scene) it hides the touch controls and the
/// head-up display and, a hundredth of a second later, shows the stored level's briefing panel and stops time; the
/// panel's close button (<see cref="exitobjectives"/>) shows the controls again and lets time run. The Race
/// environment has no briefing. Main thread only.
/// </summary>
public sealed class objectivePanel : Component
{
    /// <summary>Root of the touch controls.</summary>
    public SceneObject? cf2;

    /// <summary>Root of the head-up display.</summary>
    public SceneObject? ui;

    /// <summary>Briefings of the Carrier environment, one per level index.</summary>
    public SceneObject[] Panel = [];

    /// <summary>Briefings of the Training environment.</summary>
    public SceneObject[] Panel2 = [];

    /// <summary>Briefings shared by the ParkDestruction, CityDestruction and CatFun environments.</summary>
    public SceneObject[] Panel3 = [];

    /// <summary>Not used.</summary>
    public int totalPanels = 10;

    /// <summary>The close button of a briefing panel passes its own panel.</summary>
    public void exitobjectives(SceneObject panel)
    {
        cf2?.SetActive(true);
        ui?.SetActive(true);
        Engine.Time.TimeScale = 1f;
        panel.SetActive(false);
    }

    /// <summary>The same as <see cref="exitobjectives"/>; some panels' buttons are bound to this one.</summary>
    public void exitobjective(SceneObject panel) => exitobjectives(panel);

    protected override void OnEnable()
    {
        StoredSelection.Correct(Engine.Log);
        int environment = PlayerPrefsHandler.SelectedEnvironment;
        var list = environment switch
        {
            EnvironmentLevels.Training => Panel2,
            EnvironmentLevels.Carrier => Panel,
            EnvironmentLevels.ParkDestruction or EnvironmentLevels.CityDestruction or EnvironmentLevels.CatFun => Panel3,
            _ => null,
        };
        if (list is null)
            return;

        // Without a panel to close, stopping time would freeze the level for good: play on without a briefing.
        int level = PlayerPrefsHandler.SelectedLevelWRTEnv;
        if ((uint)level >= (uint)list.Length)
        {
            Engine.Log.Warning($"No briefing panel for level {level} of environment {environment}; playing without one.");
            return;
        }
        StartSequence(Briefing(list[level]));
        cf2?.SetActive(false);
        ui?.SetActive(false);
    }

    private IEnumerator<Wait> Briefing(SceneObject panel)
    {
        yield return Wait.ForSeconds(0.01f);
        panel.SetActive(true);
        Engine.Time.TimeScale = 0f;
    }
}
