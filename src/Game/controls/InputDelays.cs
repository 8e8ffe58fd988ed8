using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;

namespace Pawsome.Game.Controls;

/// <summary>
/// The action gate of the gameplay scene: each press of an action button ("LT", "RT", "RB", "LB") hides the touch
/// controls and the head-up display for 3 seconds of game time, so that the player watches the action instead of
/// pressing again. On start and every frame a check runs through the four buttons in that order; a button that went
/// down hides both panels, waits, shows them again and lets the check go on to the next button in the frame it has
/// reached. Checks overlap: the first whose wait ends shows the panels. A level that has been won or failed
/// meanwhile keeps them hidden, as its ending wants. Main thread only.
/// </summary>
public sealed class InputDelays : Component
{
    /// <summary>The order in which a check looks at the buttons; an array, so walking it each frame boxes nothing.</summary>
    private static readonly string[] CheckedButtons = ["LT", "RT", "RB", "LB"];

    public const float HideSeconds = 3f;

    protected override void OnStart() => StartCheck();

    protected override void Update() => StartCheck();

    private void StartCheck()
    {
        // A check in which no button went down ends where it began and changes nothing, so none is started for it.
        if (AnyWentDown())
            StartSequence(Check());
    }

    private bool AnyWentDown()
    {
        foreach (var button in CheckedButtons)
        {
            if (Engine.Input.GetButtonDown(button))
                return true;
        }
        return false;
    }

    private IEnumerator<Wait> Check()
    {
        foreach (var button in CheckedButtons)
        {
            if (!Engine.Input.GetButtonDown(button))
                continue;
            SetPanels(false);
            yield return Wait.ForSeconds(HideSeconds);
            if (!LevelEnded())
                SetPanels(true);
        }
    }

    private static void SetPanels(bool shown)
    {
        var ui = UiObjectsContainer.Instance;
        ui?.playerControlsPanel?.SetActive(shown);
        ui?.gamePlayHudPanel?.SetActive(shown);
    }

    private static bool LevelEnded() => GameObjectsContainer.Instance?.currentLevelController_Script is { IsCompleted: true };
}
