using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Core;

/// <summary>
/// The counters and flags of the level being played. The level controller fills the totals and remaining counts
/// when the level is created; missions and breakable objects lower the remaining counts and raise the done counts;
/// the reward panels read the done counts. Everything starts at zero with each load of the gameplay scene.
/// On creation it starts the gameplay music. One per gameplay scene. Main thread only.
/// </summary>
public sealed class GameStateHandler : Component
{
    private static GameStateHandler? instance;

    public int objectivesRemaining, objectivesTotal, objectivesDone;
    public int WaterMellonsRemaining, WaterMellons_To_DestroyTotal, WaterMellonsDestroyed;
    public int PlantsRemaining, Plants_To_DestroyTotal, PlantsDestroyed;
    public int BottlesRemaining, Bottles_To_DestroyTotal, BottlesDestroyed;
    public int WoodenBoxesRemaining, WoodenBoxes_To_DestroyTotal, WoodenBoxesDestroyed;
    public int WoodenBarrelsRemaining, WoodenBarrels_To_DestroyTotal, WoodenBarrelsDestroyed;
    public int WoodenPaletsRemaining, WoodenPalets_To_DestroyTotal, WoodenPaletsDestroyed;
    public int TvRemaining, Tv_To_DestroyTotal, TvDestroyed;
    public int VaseRemaining, Vase_To_DestroyTotal, VaseDestroyed;
    public int PlatesRemaining, Plates_To_DestroyTotal, PlatesDestroyed;
    public int CupsRemaining, Cups_To_DestroyTotal, CupsDestroyed;
    public int StatuesRemaining, Statues_To_DestroyTotal, StatuesDestroyed;

    /// <summary>Never set by the game.</summary>
    public bool isGameStarted;

    /// <summary>True while the pause panel is open.</summary>
    public bool isGameInPauseState;

    /// <summary>Set once the level is won.</summary>
    public bool isGameWin;

    /// <summary>Raised by missions and modes to report failure.</summary>
    public bool isGameFailed;

    /// <summary>Why the level failed, in the player's words; the first reason given counts. Nothing when none was given.</summary>
    public string? failureReason;

    public static GameStateHandler? Instance => SceneSingleInstance.Resolve(ref instance);

    /// <summary>Raises the failure flag with the reason the failure panel will give, unless an earlier failure gave one.</summary>
    public void RaiseFailure(string? reason)
    {
        isGameFailed = true;
        failureReason ??= reason;
    }

    protected override void OnCreate()
    {
        Engine.Audio.PlayMusic("BackGroundSound");
        SceneSingleInstance.Register(ref instance, this);
    }
}
