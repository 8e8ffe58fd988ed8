/*
 * Plays one errand of a training level through a hand-driven input source and reads the button
 * labels after each step. The constructor plugs the input into the engine, then the level is
 * chosen through saved preferences and started from its own play button. The animal is placed
 * rather than steered, and frames are run after each placement or tap so that the game can react
 * before anything is asserted.
 */
using Pawsome.Content;
using Pawsome.Content.Levels;
using Pawsome.Content.Levels.Builders;
using Pawsome.Content.Levels.Training;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Controls;
using Pawsome.Game.Core;
using Pawsome.Game.Missions;
using Pawsome.Platform;
using Pawsome.Platform.Input;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Content.Levels;

/// <summary>The garden level's pick and drop buttons in the real gameplay scene: when they show, and what a press does.</summary>
public sealed class CarryLevelButtonsTests : IDisposable
{
    private readonly Engine engine = GameSetup.CreateEngine(new GameLaunch { LogToConsole = false, ThrowComponentErrors = true });
    private readonly ManualInput input = new();

    public CarryLevelButtonsTests() => engine.Input.AddSource(input);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_pick_and_drop_buttons_show_only_where_a_press_would_do_something()
    {
        PlayGardenLevel();
        Assert.Equal((null, null), Labels());

        WalkTo(engine.FindObjectOfType<FootBallScript>()!.SceneObject);
        Assert.Equal((ActionLabels.Pick, null), Labels());
        input.Tap(CarryActionButton.PickButton);
        engine.RunFrames(3);
        Assert.True(LevelThreeScript.instance!.isPick);
        Assert.Equal((null, null), Labels());

        WalkTo(engine.Find(LevelName() + "/Errand1/" + CarryBuilder.DropZoneName(1))!);
        Assert.Equal((null, ActionLabels.Drop), Labels());
        input.Tap(CarryActionButton.DropButton);
        engine.RunFrames(5);

        Assert.Equal(1, GameStateHandler.Instance!.objectivesDone);
        Assert.Equal((null, null), Labels()); // still in the drop zone, but nothing left to drop
        // Taps the drop control while its label is gone: the count must stay at 1, so a hidden
        // button may not deliver twice.
        input.Tap(CarryActionButton.DropButton);
        engine.RunFrames(3);
        Assert.Equal(1, GameStateHandler.Instance!.objectivesDone);

        WalkTo(engine.FindObjectOfType<BrocolliScript>()!.SceneObject);
        Assert.Equal((ActionLabels.Pick, null), Labels());
    }

    private static string LevelName() => TrainingLevelFive.Record.Name;

    private void PlayGardenLevel()
    {
        // Looked up in the table, so the test still finds its level when the order changes.
        int index = Array.IndexOf(LevelCatalog.Game.Training.Levels.ToArray(), TrainingLevelFive.Record);
        engine.Prefs.SetInt("SelectedEnvironment", 0);
        engine.Prefs.SetInt("SelectedLevelWRTEnv0", index);
        // The unlock value is one above the index: a level at index 4 stores 5.
        engine.Prefs.SetInt("UnlockLevelWRTEnv0", index + 1);
        GameContent.Start(engine, GamePlayScene.Name);
        engine.RunFrames(3);
        Assert.True(engine.Ui.ClickPath(GamePlayScene.TrainingPlayButtonPath(index)));
        engine.RunFrames(3);
    }

    /// <summary>Sets the animal down in the middle of <paramref name="zone"/> and lets it settle there.</summary>
    private void WalkTo(SceneObject zone)
    {
        var player = GameObjectsContainer.Instance!.playerGameObject!;
        var at = zone.Transform.Position;
        // Only X and Z come from the zone; the height is fixed just above zero, whatever the
        // zone's own height.
        player.Transform.Position = new(at.X, 0.05f, at.Z);
        engine.RunFrames(10);
    }

    /// <summary>
    /// A null label stands for a button that is not showing. Needs the gameplay scene to be
    /// running, since the instance is used unchecked.
    /// </summary>
    private (string? Pick, string? Drop) Labels() =>
        (ActionButtons.Instance!.LabelOf(CarryActionButton.PickButton), ActionButtons.Instance!.LabelOf(CarryActionButton.DropButton));
}
