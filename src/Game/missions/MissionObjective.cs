using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>One thing to do in a mission, as the objective line says it, and how to tell it is done.</summary>
public readonly record struct ObjectiveStep(string Line, Func<bool> Done)
{
    /// <summary>A step done once <paramref name="count"/> of the level's objectives are.</summary>
    public static Func<bool> ObjectivesDone(int count) => () => GameStateHandler.Instance is { } state && state.objectivesDone >= count;

    /// <summary>A step that stays until the level ends.</summary>
    public static Func<bool> Never { get; } = () => false;
}

/// <summary>
/// Keeps the objective line on a mission's next step, on the level's root: the steps come in playing order and the
/// line names the first one not done yet. Steps only ever move on, so a mission that slips back (a dropped toy)
/// keeps its later line. The lines are made when the level is built; a frame only asks the current step.
/// Main thread only.
/// </summary>
public sealed class MissionObjective : Component
{
    public ObjectiveStep[] steps = [];

    private int shown = -1;

    /// <summary>The index of the step the line shows, or -1 before the first frame.</summary>
    public int Shown => shown;

    // The first frame call comes after every start call, so the line moves off the briefing the level opened with.
    protected override void Update()
    {
        int next = Math.Max(shown, 0);
        while (next < steps.Length - 1 && steps[next].Done())
            next++;
        if (next == shown || next >= steps.Length)
            return;
        shown = next;
        ObjectiveLine.Show(steps[next].Line);
    }
}
