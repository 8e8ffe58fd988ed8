using Pawsome.Game.Core;
using Pawsome.Platform.Input;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Gameplay;

/// <summary>
/// The level briefing. When enabled (once per load of the gameplay scene) it hides the touch controls and the
/// head-up display and, a hundredth of a second later, shows the stored level's briefing panel and stops time; the
/// panel's close button (<see cref="exitobjectives"/>), Enter, Space or the pad's A (the menus' press) show the controls again and let time run.
/// It tells the gameplay controller's overlay when it opens and closes, and it does not open once something else
/// took the scene over (a load started, the level ended). The Race environment has no briefing. Main thread only.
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

    /// <summary>Briefings of the ParkDestruction environment.</summary>
    public SceneObject[] Panel3 = [];

    /// <summary>Briefings of the CityDestruction environment.</summary>
    public SceneObject[] Panel4 = [];

    /// <summary>Briefings of the CatFun environment.</summary>
    public SceneObject[] Panel5 = [];

    /// <summary>Not used.</summary>
    public int totalPanels = 10;

    // The briefing on screen, for the keys that close it.
    private SceneObject? shown;

    /// <summary>
    /// The close button of a briefing panel passes its own panel. When a load or the level's end has taken over
    /// meanwhile the panel only goes away: the controls stay hidden and the time scale is left to what took over.
    /// </summary>
    public void exitobjectives(SceneObject panel)
    {
        panel.SetActive(false);
        var overlay = Overlay;
        if (overlay is { Top: not GameplayPanel.Briefing and not GameplayPanel.Playing })
            return;
        cf2?.SetActive(true);
        ui?.SetActive(true);
        Engine.Time.TimeScale = 1f;
        overlay?.BriefingClosed();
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
            // Each destruction environment has its own list: shared, a city level would show the park level's text.
            EnvironmentLevels.ParkDestruction => Panel3,
            EnvironmentLevels.CityDestruction => Panel4,
            EnvironmentLevels.CatFun => Panel5,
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

    protected override void Update()
    {
        if (shown is not { ActiveSelf: true } panel)
            return;
        var input = Engine.Input;
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetButtonDown(UiActions.Submit))
            exitobjectives(panel);
    }

    private static GameplayOverlay? Overlay => GameController.Instance?.Overlay;

    private IEnumerator<Wait> Briefing(SceneObject panel)
    {
        yield return Wait.ForSeconds(0.01f);
        // Stopping time under a loading panel would hold the load for good, and a level that already ended has
        // nothing left to brief.
        if (Overlay is { } overlay)
        {
            // A pause in the moment before the briefing opens holds it back until the resume.
            if (overlay.IsPaused)
                yield return Wait.Until(() => !overlay.IsPaused);
            if (overlay.Top != GameplayPanel.Playing)
                yield break;
            overlay.BriefingShown();
        }
        panel.SetActive(true);
        shown = panel;
        Engine.Time.TimeScale = 0f;
    }
}
