using Pawsome.Game.Analytics;
using Pawsome.Game.Core;
using Pawsome.Game.Missions;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;

namespace Pawsome.Game.Gameplay;

/// <summary>
/// The controller on every level's root object: the one place that decides whether the level is won or failed.
/// On creation (while the gameplay controller instantiates the level, after the character exists) it copies the
/// level's targets into <see cref="GameStateHandler"/> and reports the level start. Missions, breakable objects and
/// races lower the counters and call <see cref="ObjectiveDoneCallBack"/>; failures raise the failure flag and call
/// <see cref="PlayerDeathCallBack"/> (or <see cref="LevelFail"/> directly). Every frame a raised failure flag fails
/// the level. The first ending, win or failure, is final and is reported to the gameplay controller's overlay; a
/// failure hands its reason to the failure panel. All waits are game time. Main thread only.
/// </summary>
public class LevelController : Component
{
    /// <summary>What the failure panel says when the failure gave no reason of its own.</summary>
    public const string DefaultFailureReason = "That didn't go to plan";

    public bool isBottleDestroy, isCupDestroy, isWaterMellonDestroy, isPlantsDestroy, isTVdestroy, isWoodenBoxesDestroy,
        isWoodenBarrelsDestroy, isWoodenPaletsDestroy, isVaseDestroy, isStatuesToDestroy, isPlatesDestroy;

    /// <summary>Mission objectives required to win.</summary>
    public int objectivesToDo;

    public int WaterMellonsToDestroy, PlantsToDestroy, BottlesToDestroy, WoodenBoxesToDestroy, WoodenBarrelsToDestroy,
        WoodenPaletsToDestroy, TvToDestroy, VaseToDestroy, PlatesToDestroy, CupsToDestroy, StatuesToDestroy;

    /// <summary>The registered controller; missions read it directly.</summary>
    public static LevelController? instance;

    /// <summary>Checkpoints a checkpoint course must collect.</summary>
    public int points;

    public int levelCompleteReward = 1000;

    public int objectiveDoneReward = 200;

    public int WaterMellonsDestroyedReward = 200, PlantsDestroyedReward = 200, BottlesDestroyedReward = 200,
        WoodenBarrelsDestroyedReward = 200, WoodenBoxesDestroyedReward = 200, WoodenPaletsDestroyedReward = 200,
        TvDestroyedReward = 200, VaseDestroyedReward = 200, CupsDestroyedReward = 200, PlatesDestroyedReward = 200,
        StatuesDestroyedReward = 200;

    /// <summary>Checkpoints collected so far; the checkpoint markers add themselves.</summary>
    public List<PointsTriggerScript> point = new();

    private bool isCompleted;

    /// <summary>True once the level has been won or failed.</summary>
    public bool IsCompleted => isCompleted;

    /// <summary>Checks for a win after an objective was done or an object destroyed; wins when every target is met.</summary>
    public void ObjectiveDoneCallBack()
    {
        if (!CheckIfLevelWin())
            return;
        StopLevelSound();
        LevelWin();
    }

    /// <summary>Fails the level when the failure flag is raised and the level is not won.</summary>
    public void PlayerDeathCallBack()
    {
        if (CheckIfLevelFailed())
            LevelFail();
    }

    /// <summary>Unlocks the next level when this was the highest unlocked one, reports it and runs the win sequence; once.</summary>
    public void LevelWin()
    {
        if (isCompleted)
            return;
        isCompleted = true;

        int played = PlayerPrefsHandler.SelectedLevelWRTEnv;
        int unlocked = PlayerPrefsHandler.SelectedUnlockedLevelWRTEnv;
        if (unlocked == played + 1)
            PlayerPrefsHandler.SelectedUnlockedLevelWRTEnv = unlocked + 1;

        int environment = PlayerPrefsHandler.SelectedEnvironment;
        GameAnalyticsController.Instance?.LevelCompleteEvent(environment, environment, PlayerPrefsHandler.SelectedUnlockedLevelWRTEnv);
        GameController.Instance?.Overlay.LevelEnded(won: true);
        StartSequence(WinSequence());
    }

    /// <summary>Reports the failure and runs the failure sequence, unless the level already ended.</summary>
    public void LevelFail() => LevelFail(null);

    /// <summary>
    /// <see cref="LevelFail()"/> with the reason the failure panel gives; without one it gives the reason raised with
    /// the failure flag, or else <see cref="DefaultFailureReason"/>.
    /// </summary>
    public void LevelFail(string? reason)
    {
        if (isCompleted)
            return;
        isCompleted = true;
        StopLevelSound();
        GameController.Instance?.Overlay.LevelEnded(won: false);
        StartSequence(FailSequence(reason ?? GameStateHandler.Instance?.failureReason ?? DefaultFailureReason));
    }

    protected override void OnCreate()
    {
        if (!Live.IsAlive(instance))
            instance = this;

        if (GameStateHandler.Instance is { } state)
        {
            state.objectivesTotal = state.objectivesRemaining = objectivesToDo;
            state.WaterMellons_To_DestroyTotal = state.WaterMellonsRemaining = WaterMellonsToDestroy;
            state.Plants_To_DestroyTotal = state.PlantsRemaining = PlantsToDestroy;
            state.Bottles_To_DestroyTotal = state.BottlesRemaining = BottlesToDestroy;
            state.WoodenBoxes_To_DestroyTotal = state.WoodenBoxesRemaining = WoodenBoxesToDestroy;
            state.WoodenBarrels_To_DestroyTotal = state.WoodenBarrelsRemaining = WoodenBarrelsToDestroy;
            state.WoodenPalets_To_DestroyTotal = state.WoodenPaletsRemaining = WoodenPaletsToDestroy;
            state.Tv_To_DestroyTotal = state.TvRemaining = TvToDestroy;
            state.Vase_To_DestroyTotal = state.VaseRemaining = VaseToDestroy;
            state.Plates_To_DestroyTotal = state.PlatesRemaining = PlatesToDestroy;
            state.Cups_To_DestroyTotal = state.CupsRemaining = CupsToDestroy;
            state.Statues_To_DestroyTotal = state.StatuesRemaining = StatuesToDestroy;
        }

        int environment = PlayerPrefsHandler.SelectedEnvironment;
        GameAnalyticsController.Instance?.LevelStartEvent(environment, environment, PlayerPrefsHandler.SelectedUnlockedLevelWRTEnv);
    }

    protected override void Update()
    {
        if (GameStateHandler.Instance is { isGameFailed: true } && CheckIfLevelFailed())
            LevelFail();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    /// <summary>Won when every counter is met (below zero counts as met) and the level is neither failed nor won yet.</summary>
    private bool CheckIfLevelWin()
    {
        var s = GameStateHandler.Instance;
        if (s is null || s.isGameFailed || s.isGameWin)
            return false;
        bool met = s.objectivesRemaining <= 0 && s.WaterMellonsRemaining <= 0 && s.PlantsRemaining <= 0
            && s.BottlesRemaining <= 0 && s.WoodenBoxesRemaining <= 0 && s.WoodenBarrelsRemaining <= 0
            && s.WoodenPaletsRemaining <= 0 && s.TvRemaining <= 0 && s.VaseRemaining <= 0 && s.PlatesRemaining <= 0
            && s.CupsRemaining <= 0 && s.StatuesRemaining <= 0;
        if (met)
            s.isGameWin = true;
        return met;
    }

    private static bool CheckIfLevelFailed() => GameStateHandler.Instance is { isGameFailed: true, isGameWin: false };

    private void StopLevelSound() => GetComponent<AudioSource>()?.Stop();

    private IEnumerator<Wait> WinSequence()
    {
        int environment = PlayerPrefsHandler.SelectedEnvironment;
        yield return Wait.ForSeconds(1f);

        var objects = GameObjectsContainer.Instance;
        var ui = UiObjectsContainer.Instance;
        objects?.levelwinscene?.SetActive(true);
        ui?.playerControlsPanel?.SetActive(false);
        ui?.gamePlayHudPanel?.SetActive(false);
        objects?.playerGameObject?.SetActive(false);
        yield return Wait.ForSeconds(5f);

        EnvironmentLevels.WinPanel(ui, environment)?.SetActive(true);
        objects?.levelwinscene?.SetActive(false);
        yield return Wait.ForSeconds(3f);

        if (objects?.playerCamera?.GetComponent<Camera>() is { } camera)
            camera.AudioListenerEnabled = false;
    }

    private IEnumerator<Wait> FailSequence(string reason)
    {
        if (GameStateHandler.Instance is { } state)
            state.isGameFailed = false;
        int environment = PlayerPrefsHandler.SelectedEnvironment;
        GameAnalyticsController.Instance?.LevelFailEvent(environment, environment, PlayerPrefsHandler.SelectedUnlockedLevelWRTEnv);
        yield return Wait.ForSeconds(1f);

        var ui = UiObjectsContainer.Instance;
        ui?.playerControlsPanel?.SetActive(false);
        ui?.gamePlayHudPanel?.SetActive(false);
        yield return Wait.ForSeconds(1f);

        ui?.levelFailPanel?.GetComponent<LevelFailReason>()?.Show(reason);
        ui?.levelFailPanel?.SetActive(true);
        GameObjectsContainer.Instance?.currentLevelControllerGameObject?.SetActive(false);
    }
}
