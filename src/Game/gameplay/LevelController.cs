using Pawsome.Game.Core;
using Pawsome.Game.Missions;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Gameplay;

/// <summary>The controller on every level's root object that decides whether the level is won or failed.</summary>
public class LevelController : Component
{
    /// <summary>The registered controller; missions read it directly.</summary>
    public static LevelController? instance;

    /// <summary>Designer-set: how many checkpoint registrations a checkpoint course needs at its end point.</summary>
    public int points;

    /// <summary>The checkpoints registered so far in this level; empty at level start.</summary>
    public List<PointsTriggerScript> point = new();

    // The first ending (win or failure) is final.
    private bool isCompleted;

    /// <summary>Wins the level when every target is met and it is neither failed nor won yet.</summary>
    public void ObjectiveDoneCallBack()
    {
        if (CheckIfLevelWin())
            LevelWin();
    }

    /// <summary>Fails the level when the failure flag is raised and the level is not won.</summary>
    public void PlayerDeathCallBack()
    {
        if (CheckIfLevelFailed())
            LevelFail();
    }

    /// <summary>Ends the level as failed unless it already ended.</summary>
    public void LevelFail()
    {
        if (isCompleted)
            return;
        isCompleted = true;
    }

    protected override void OnCreate()
    {
        if (!Live.IsAlive(instance))
            instance = this;
    }

    private void LevelWin()
    {
        if (isCompleted)
            return;
        isCompleted = true;
    }

    private static bool CheckIfLevelWin()
    {
        if (GameStateHandler.Instance is not { } state || state.isGameFailed || state.isGameWin || state.objectivesRemaining > 0)
            return false;
        state.isGameWin = true;
        return true;
    }

    private static bool CheckIfLevelFailed() =>
        GameStateHandler.Instance is { } state && state.isGameFailed && !state.isGameWin;
}
