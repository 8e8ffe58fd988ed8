using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Platform;

namespace Pawsome.Game.Missions;

/// <summary>
/// The only ways a mission reports to the level controller: one objective done, the mission failed, or the level
/// failed outright. No guard of their own: every objective-done step counts one objective, even after the level was
/// won (the remaining count then goes below zero and the controller ignores it). Main thread only.
/// </summary>
public static class MissionSteps
{
    /// <summary>One objective fewer to do, one more done, then the level controller checks for a win.</summary>
    public static void ObjectiveDone()
    {
        var state = State();
        state.objectivesRemaining--;
        state.objectivesDone++;
        GameObjectsContainer.Instance?.currentLevelController_Script?.ObjectiveDoneCallBack();
    }

    /// <summary>Raises the failure flag and lets the level's controller fail the level; the failure panel gives <paramref name="reason"/>.</summary>
    public static void MissionFailed(string? reason = null) => MissionFailed(GameObjectsContainer.Instance?.currentLevelController_Script, reason);

    /// <summary>The failure step for the missions that reach the first level controller in the scene instead.</summary>
    public static void MissionFailedAtFirstController(Engine engine, string? reason = null) =>
        MissionFailed(engine.FindObjectOfType<LevelController>(), reason);

    /// <summary>Raises the failure flag with its reason and calls <paramref name="controller"/> to fail the level.</summary>
    public static void MissionFailed(LevelController? controller, string? reason = null)
    {
        State().RaiseFailure(reason);
        controller?.PlayerDeathCallBack();
    }

    /// <summary>Fails the level at the first level controller in the scene, without raising the failure flag.</summary>
    public static void FailLevelOutright(Engine engine, string? reason = null) => engine.FindObjectOfType<LevelController>()?.LevelFail(reason);

    private static GameStateHandler State() =>
        GameStateHandler.Instance ?? throw new InvalidOperationException("A mission reported progress in a scene without its game state.");
}
