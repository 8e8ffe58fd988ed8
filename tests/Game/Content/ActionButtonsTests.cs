/*
 * Runs the whole gameplay scene on an engine without a window and reads the action buttons back
 * from the object tree. A test usually publishes key names, calls Play to get past the briefing,
 * then compares Shown with the expected words. The class is also a log sink, so warnings raised by
 * the game land in its list. Pointer input goes in through a ManualInput source, and its effect is
 * seen only when frames run.
 */
using Pawsome.Content;
using Pawsome.Content.Levels;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Controls;
using Pawsome.Game.Tests.Content.Levels;
using Pawsome.Platform;
using Pawsome.Platform.Input;
using Pawsome.Platform.Logging;
using Pawsome.Platform.UI;
using Pawsome.Platform.UI.Touch;

namespace Pawsome.Game.Tests.Content;

/// <summary>The gameplay scene's action buttons, headless: what a level gives them, what they show, and the keys beside them.</summary>
public sealed class ActionButtonsTests : IDisposable, ILogSink
{
    private static readonly string[] ActionButtonNames = ["LT", "RT", "LB", "RB"];

    /// <summary>A course that also lets the animal bite.</summary>
    private static readonly LevelCatalog BitingCatalog = new(training:
    [
        TestCourses.OneCheckpoint with { Name = "BitingCourse", Actions = [new("RT", ActionLabels.Bite)] },
    ]);

    /// <summary>
    /// xUnit builds a new instance for each test, so each has its own engine, which Dispose shuts
    /// down.
    /// </summary>
    private readonly Engine engine = GameSetup.CreateEngine(new GameLaunch { LogToConsole = false, ThrowComponentErrors = true });
    private readonly ManualInput input = new();
    private readonly List<LogEntry> warnings = new();

    public ActionButtonsTests()
    {
        engine.Input.AddSource(input);
        engine.Log.AddSink(this);
    }

    public void Dispose() => engine.Dispose();

    void ILogSink.Write(LogEntry entry)
    {
        if (entry.Level == LogLevel.Warning)
            warnings.Add(entry);
    }

    /// <summary>
    /// Stands in for a desktop host that tells the game which key is bound to which button. Tests
    /// that leave it out see buttons without a badge.
    /// </summary>
    private void PublishDesktopKeys()
    {
        foreach (var (button, key) in new[] { ("LT", "Q"), ("RT", "E"), ("LB", "R"), ("RB", "F") })
            engine.Input.BoundKeys.Set(button, key);
    }

    /// <summary>Plays level 1 of Training from the catalog given (the game's own by default), past its briefing.</summary>
    private void Play(LevelCatalog? catalog = null)
    {
        // Registered under the scene's own name before the start, so that the scene is built from
        // the given catalog.
        if (catalog is not null)
            engine.Scenes.Register(GamePlayScene.Name, scene => GamePlayScene.Build(scene, catalog));
        // The level choice must be in the preferences before the scene starts.
        engine.Prefs.SetInt("SelectedEnvironment", 0);
        engine.Prefs.SetInt("SelectedLevelWRTEnv0", 0);
        GameContent.Start(engine, GamePlayScene.Name);
        engine.RunFrames(3);
        // Asserted, so that a briefing that did not open fails here and not later as a puzzling
        // list of buttons.
        Assert.True(engine.Ui.ClickPath(GamePlayScene.TrainingPlayButtonPath(0)));
        engine.RunFrames(3);
    }

    /// <summary>The shown action buttons as "RT Bite [E]", in button order; a button without a key badge shows no brackets.</summary>
    private List<string> Shown()
    {
        var shown = new List<string>();
        foreach (var name in ActionButtonNames)
        {
            // Find gives null for a button that is not shown, and such a button is left out of the
            // list.
            if (engine.Find($"{GamePlayScene.ControlsPath}/{name}") is not { } button)
                continue;
            string key = engine.Find($"{GamePlayScene.ControlsPath}/{name}/Key/Text")?.GetComponent<UiText>()?.Text is { } text ? $" [{text}]" : "";
            shown.Add($"{name} {button.GetComponent<UiTouchButton>()!.ShownLabel}{key}");
        }
        return shown;
    }

    [Fact]
    public void A_level_shows_only_the_buttons_it_gives_an_action_with_the_word_and_the_key()
    {
        PublishDesktopKeys();
        Play(BitingCatalog);

        Assert.Equal(["RT Bite [E]"], Shown());
        Assert.NotNull(engine.Find(GamePlayScene.ControlsPath + "/Jump"));
    }

    [Fact]
    public void A_mission_changes_its_buttons_and_the_change_shows_at_once()
    {
        PublishDesktopKeys();
        Play(BitingCatalog);
        var buttons = ActionButtons.Instance!;

        // No frame runs between a change and the Shown after it, so the buttons must update within
        // the call itself.
        buttons.Set("LT", ActionLabels.Pick);
        Assert.Equal(["LT Pick [Q]", "RT Bite [E]"], Shown());
        buttons.Set("LT", ActionLabels.Drop);
        Assert.Equal(["LT Drop [Q]", "RT Bite [E]"], Shown());
        Assert.Equal(ActionLabels.Drop, buttons.LabelOf("LT"));
        buttons.Clear("RT");
        Assert.Equal(["LT Drop [Q]"], Shown());
        Assert.Null(buttons.LabelOf("RT"));

        // "Jump" is not one of the four action buttons: the request must leave a warning and
        // change nothing. Contains is used because other warnings may be in the list.
        buttons.Set("Jump", ActionLabels.Eat);
        Assert.Contains(warnings, w => w.Text.Contains("\"Jump\""));
        Assert.Equal(["LT Drop [Q]"], Shown());
    }

    [Fact]
    public void The_first_training_course_shows_no_action_buttons()
    {
        PublishDesktopKeys();
        Play();

        Assert.Empty(Shown());
        // Finding the jump button shows that the controls were built, so the empty list above is
        // not just a scene that failed to load.
        Assert.NotNull(engine.Find(GamePlayScene.ControlsPath + "/Jump"));
    }

    [Fact]
    public void Without_a_keyboard_no_key_shows_until_the_host_binds_one()
    {
        Play(BitingCatalog);
        Assert.Equal(["RT Bite"], Shown());

        PublishDesktopKeys();
        // One frame is run here because the badge is expected by the next frame, not within the
        // call that sets the key.
        engine.RunFrame();

        Assert.Equal(["RT Bite [E]"], Shown());
    }

    [Fact]
    public void After_an_action_the_hidden_buttons_cannot_start_another_until_they_return()
    {
        Play(BitingCatalog);
        var bite = engine.Find(GamePlayScene.ControlsPath + "/RT")!;
        // Taken while the button is shown, because it cannot be found once the controls are
        // hidden.
        var centre = bite.GetComponent<UiRect>()!.Rect.Center;

        // This tap also starts the bite, which hides the controls and the HUD. The same point is
        // tapped again while they are hidden, when it must do nothing, and once more after they
        // return.
        Assert.Equal(1, TapsSeen(centre));
        Assert.Null(engine.Find(GamePlayScene.ControlsPath));
        Assert.Null(engine.Find(GamePlayScene.HudPath));

        engine.RunFrames(60);
        Assert.Equal(0, TapsSeen(centre));

        engine.RunFrames(2 * 60);
        Assert.NotNull(engine.Find(GamePlayScene.ControlsPath));
        Assert.Equal(1, TapsSeen(centre));
    }

    /// <summary>Taps the screen at <paramref name="point"/> and counts the frames in which "RT" went down.</summary>
    private int TapsSeen(System.Numerics.Vector2 point)
    {
        input.MovePointer(point);
        input.PressPointer();
        int downs = 0;
        for (int frame = 0; frame < 4; frame++)
        {
            engine.RunFrame();
            if (frame == 0)
                input.ReleasePointer();
            if (engine.Input.GetButtonDown("RT"))
                downs++;
        }
        return downs;
    }
}
