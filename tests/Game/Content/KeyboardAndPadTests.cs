using System.Numerics;
using Pawsome.Content;
using Pawsome.Content.Scenes;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Missions;
using Pawsome.Platform;
using Pawsome.Platform.Input;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Content;

/// <summary>
/// The game played with no pointer at all, from a fresh data folder: the menus by keyboard or pad up to a won
/// level and the next one, the controls rebound on the Controls page and still rebound after a restart, and the
/// camera's sensitivity and inversion applied to the look.
/// </summary>
public sealed class KeyboardAndPadTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("pawsome-keys-").FullName;
    private Engine engine;
    private ManualInput keys = new();

    public KeyboardAndPadTests() => engine = NewEngine();

    public void Dispose()
    {
        engine.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    private Engine NewEngine()
    {
        var made = GameSetup.CreateEngine(new GameLaunch { DataDirectory = dataDir, LogToConsole = false, ThrowComponentErrors = true });
        keys = new ManualInput();
        made.Input.AddSource(keys);
        // The menu's cross-promotion, a stop of the focus, shows only while the network is reachable.
        made.Device.ReachabilityProbe = static () => true;
        return made;
    }

    public enum Device
    {
        Keyboard,
        KeyboardWithSpace,
        Pad,
    }

    // Tokens: a menu action (Up, Down, Left, Right, Next, Submit, Back); "@Name" waits until that panel is on top;
    // "play" lets the autopilot win the level whose briefing was closed. Each starts on a first start's consent
    // question, which back does not leave.
    public static TheoryData<Device, string> Journeys() => new()
    {
        { Device.Keyboard, "@ConsentPanel Submit @PrivacyPolicyPanel Submit @MainPanel Down Submit @CharacterPanel Submit @EnvironmentPanel Submit @LevelPanel Submit @Training1 Submit play @LevelWinPanel Submit @Training2" },
        { Device.KeyboardWithSpace, "@ConsentPanel Submit @PrivacyPolicyPanel Submit @MainPanel Down Submit @CharacterPanel Submit @EnvironmentPanel Submit @LevelPanel Submit @Training1 Submit play @LevelWinPanel Submit @Training2" },
        { Device.Pad, "@ConsentPanel Submit @PrivacyPolicyPanel Submit @MainPanel Down Submit @CharacterPanel Submit @EnvironmentPanel Submit @LevelPanel Submit @Training1 Submit play @LevelWinPanel Submit @Training2" },
        // Back closes each panel in turn, asks to quit on the main panel, and No returns; the policy's back asks
        // whether to play without it, and back again returns to it.
        { Device.Keyboard, "@ConsentPanel Back @ConsentPanel Right Submit @PrivacyPolicyPanel Back @Warning Back @PrivacyPolicyPanel Submit @MainPanel Back @QuitPanel Back @MainPanel Down Submit @CharacterPanel Back @MainPanel Down Submit @CharacterPanel Submit @EnvironmentPanel Back @CharacterPanel Submit @EnvironmentPanel Submit @LevelPanel Back @EnvironmentPanel Submit @LevelPanel Submit @Training1 Submit play @LevelWinPanel" },
        { Device.Pad, "@ConsentPanel Submit @PrivacyPolicyPanel Submit @MainPanel Back @QuitPanel Back @MainPanel Down Submit @CharacterPanel Back @MainPanel Down Submit @CharacterPanel Submit @EnvironmentPanel Submit @LevelPanel Submit @Training1 Submit play @LevelWinPanel" },
        // Tab steps through the main panel in its order (the cross-promotion's icon and cross too) and wraps round
        // to Continue, which plays at once.
        { Device.Keyboard, "@ConsentPanel Submit @PrivacyPolicyPanel Submit @MainPanel Next Next Next Next Next Next Next Next Next Next Next Next Submit @Training1 Back play @LevelWinPanel" },
    };

    [Theory]
    [MemberData(nameof(Journeys))]
    public void The_menus_and_a_level_are_played_without_a_pointer(Device device, string journey)
    {
        GameContent.Start(engine);
        foreach (var token in journey.Split(' '))
        {
            if (token.StartsWith('@'))
                AwaitPanel(token[1..]);
            else if (token == "play")
                WinTheLevel();
            else
                Act(device, token);
        }
        Assert.False(engine.Input.HasPointer);
    }

    [Fact]
    public void Back_on_the_pause_resumes_without_pausing_again_and_the_pointer_is_never_needed()
    {
        StartTheFirstLevel();
        var animal = GameObjectsContainer.Instance!.playerGameObject!.Transform;
        engine.RunFrames(30);
        float standing = animal.Position.Y;
        Act(Device.KeyboardWithSpace, "Submit");
        AwaitPanel(null);
        Assert.Equal(1f, engine.Time.TimeScale);
        float highest = standing;
        for (int i = 0; i < 30; i++)
        {
            engine.RunFrame();
            highest = Math.Max(highest, animal.Position.Y);
        }
        Assert.True(highest - standing < 0.1f, $"the Space that closed the briefing also jumped ({highest - standing:0.00} m)");

        keys.Tap(Key.Escape);
        engine.RunFrame();
        AwaitPanel("PausePanel");
        Assert.Equal(0f, engine.Time.TimeScale);

        Act(Device.Pad, "Back");
        engine.RunFrame();
        Assert.Equal(GameplayPanel.Playing, GameController.Instance!.Overlay.Top);
        Assert.Equal(1f, engine.Time.TimeScale);

        // While a level is played no panel is up, so Space jumps and the menu keys move nothing.
        keys.Tap(Key.Space);
        engine.RunFrame();
        Assert.True(engine.Input.GetButtonDown("Jump"));
        Assert.Null(engine.Ui.ActivePanel);
        Assert.Null(engine.Ui.Focus);
    }

    [Fact]
    public void A_key_rebound_on_the_controls_page_swaps_with_its_owner_and_works_after_a_restart()
    {
        OpenSettingsPage("ControlsTab");
        const string page = "Canvas/SettingsPanel/ControlsPage/";

        Click(page + "KeyJump");
        engine.RunFrame();
        Assert.True(engine.Ui.NavigationSuspended);
        keys.Tap(Key.J);
        engine.RunFrame();
        Assert.Equal("J", Label(page + "KeyJump"));
        Assert.False(engine.Ui.NavigationSuspended);

        // E belongs to RT: LT takes it and RT gets LT's Q, and the page says so and marks both.
        Click(page + "KeyLT");
        engine.RunFrame();
        keys.Tap(Key.E);
        engine.RunFrame();
        Assert.Equal("E", Label(page + "KeyLT"));
        Assert.Equal("Q", Label(page + "KeyRT"));
        Assert.Contains("RT had it", Label(page + "Status"));
        Assert.True(Marked(page + "KeyLT") && Marked(page + "KeyRT"));

        // A pad button the same way; Escape leaves the line as it was.
        Click(page + "PadJump");
        engine.RunFrame();
        keys.Tap(PadControl.Y);
        engine.RunFrame();
        Assert.Equal("Y", Label(page + "PadJump"));
        Click(page + "KeyRun");
        engine.RunFrame();
        keys.Tap(Key.Escape);
        engine.RunFrame();
        Assert.Equal("LeftShift / RightShift", Label(page + "KeyRun"));
        Assert.NotNull(engine.Find("Canvas/SettingsPanel"));

        engine.SavePrefsIfWritten();
        engine.Dispose();
        engine = NewEngine();

        foreach (var (press, button, expected) in new[]
        {
            (Key.J, "Jump", true), (Key.Space, "Jump", false), (Key.E, "LT", true), (Key.Q, "RT", true), (Key.Q, "LT", false),
        })
        {
            keys.Tap(press);
            engine.RunFrame();
            Assert.True(expected == engine.Input.GetButtonDown(button), $"{press} → {button}");
        }
        keys.Tap(PadControl.Y);
        engine.RunFrame();
        Assert.True(engine.Input.GetButtonDown("Jump"));
        // The pad's Y was N's: N got the Jump's old A.
        keys.Tap(PadControl.A);
        engine.RunFrame();
        Assert.True(engine.Input.GetKeyDown(Key.N));

        OpenSettingsPage("ControlsTab");
        Click(page + "ResetButton");
        keys.Tap(Key.Space);
        engine.RunFrame();
        Assert.True(engine.Input.GetButtonDown("Jump"));
        Assert.False(engine.Prefs.HasKey("Binding.Jump.Key"));
    }

    [Fact]
    public void A_key_that_stands_for_itself_cannot_be_given_to_another_action()
    {
        OpenSettingsPage("ControlsTab");
        const string page = "Canvas/SettingsPanel/ControlsPage/";
        Click(page + "KeyJump");
        engine.RunFrame();
        keys.Tap(Key.P);
        engine.RunFrame();

        Assert.Equal("Space", Label(page + "KeyJump"));
        Assert.Contains("kept for Pause", Label(page + "Status"));
        Assert.True(engine.Ui.NavigationSuspended); // still waiting for a key it can take
    }

    public static TheoryData<bool, bool, float, Vector2> CameraChoices() => new()
    {
        { false, false, 1f, new Vector2(10f, 4f) },
        { true, false, 1f, new Vector2(-10f, 4f) },
        { false, true, 2f, new Vector2(20f, -8f) },
        { true, true, 0.5f, new Vector2(-5f, -2f) },
    };

    [Theory]
    [MemberData(nameof(CameraChoices))]
    public void The_camera_page_sets_how_far_and_which_way_the_look_turns_and_it_is_kept(bool invertX, bool invertY, float sensitivity, Vector2 expected)
    {
        OpenSettingsPage("CameraTab");
        const string page = "Canvas/SettingsPanel/CameraPage/";
        Assert.Equal(1f, engine.Find(page + "SensitivitySlider")!.GetComponent<UiSlider>()!.Value); // opening the page changes nothing
        Assert.Equal(Vector2.One, engine.Input.LookScale);
        if (invertX)
            Click(page + "InvertXButton");
        if (invertY)
            Click(page + "InvertYButton");
        engine.Find(page + "SensitivitySlider")!.GetComponent<UiSlider>()!.Value = sensitivity;
        Assert.Equal(invertX ? "On" : "Off", Label(page + "InvertXButton/Label"));

        Assert.Equal(expected, LookAfter(new Vector2(10f, 4f)));

        engine.SavePrefsIfWritten();
        engine.Dispose();
        engine = NewEngine();
        Assert.Equal(expected, LookAfter(new Vector2(10f, 4f)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    public void The_objective_line_follows_the_course_and_the_pause_repeats_the_briefing(int level, int checkpoints)
    {
        engine.Prefs.SetInt("SelectedEnvironment", 0);
        engine.Prefs.SetInt("SelectedLevelWRTEnv0", level);
        GameContent.Start(engine, GamePlayScene.Name);
        AwaitPanel("Training" + (level + 1));
        Act(Device.Pad, "Submit");
        AwaitPanel(null);
        Assert.Equal(CourseObjective.StartLine, ObjectiveLine.Current);

        keys.Tap(Key.P);
        AwaitPanel("PausePanel");
        Assert.StartsWith("Run through the start gate, ", Label(GamePlayScene.PausePanelPath + "/Objective"));
        Assert.Equal(LevelObjective.OfCurrentLevel, Label(GamePlayScene.PausePanelPath + "/Objective"));
        keys.Tap(Key.P);
        AwaitPanel(null);

        var seen = new List<string> { ObjectiveLine.Current };
        var autopilot = AutopilotAfterTheBriefing();
        Assert.True(engine.RunUntil(() =>
        {
            if (seen[^1] != ObjectiveLine.Current)
                seen.Add(ObjectiveLine.Current);
            return autopilot.Finished || autopilot.Failure is not null;
        }, 60 * 90));

        string[] expected =
        [
            CourseObjective.StartLine,
            .. Enumerable.Range(1, checkpoints).Select(i => CourseObjective.CheckpointLine(i, checkpoints)),
            CourseObjective.FinishLine,
        ];
        Assert.Equal(expected, seen);
    }

    // ---- helpers ----

    private Vector2 LookAfter(Vector2 moved)
    {
        keys.AddLook(moved);
        engine.RunFrame();
        return engine.Input.LookDelta;
    }

    private void StartTheFirstLevel()
    {
        StartupConsent.StartAndAnswer(engine);
        AwaitPanel("PrivacyPolicyPanel");
        Act(Device.Keyboard, "Submit");
        AwaitPanel("MainPanel");
        Act(Device.Keyboard, "Submit"); // Continue: "Play" on a fresh install starts the first Training level
        AwaitPanel("Training1");
    }

    private void OpenSettingsPage(string tab)
    {
        StartupConsent.StartAndAnswer(engine);
        engine.RunUntil(() => engine.Scenes.ActiveSceneName == MainMenuScene.Name, 2000);
        if (engine.Find("Canvas/PrivacyPolicyPanel") is not null)
            Click("Canvas/PrivacyPolicyPanel/AcceptButton");
        Click("Canvas/MainPanel/SettingsButton");
        Click("Canvas/SettingsPanel/" + tab);
        engine.RunFrame();
    }

    private void WinTheLevel()
    {
        var autopilot = AutopilotAfterTheBriefing();
        Assert.True(engine.RunUntil(() => autopilot.Finished || autopilot.Failure is not null, 60 * 90));
        Assert.Null(autopilot.Failure);
        engine.Input.RemoveSource(autopilot);
    }

    /// <summary>The briefing was closed by a key: the autopilot plays the rest of the solution.</summary>
    private Autopilot AutopilotAfterTheBriefing()
    {
        var solution = engine.FindObjectOfType<LevelSolution>()!;
        solution.steps.RemoveAll(step => step is ClickStep || step.Describe().Contains("briefing", StringComparison.Ordinal));
        var autopilot = new Autopilot(engine);
        engine.Input.AddSource(autopilot);
        return autopilot;
    }

    /// <summary>Runs until the named panel is on top with something to press (a win panel's buttons come after its count).</summary>
    private void AwaitPanel(string? name) =>
        Assert.True(engine.RunUntil(() => engine.Ui.ActivePanel?.SceneObject.Name == name && (name is null || HasSomethingToPress(engine.Ui.ActivePanel!)), 3000),
            $"'{name ?? "no panel"}' never came on top; on top: {engine.Ui.ActivePanel?.SceneObject.Path ?? "nothing"}");

    private static bool HasSomethingToPress(UiPanel panel) => panel.SceneObject.GetComponentsInChildren<UiButton>().Any(b => b.IsInteractableNow);

    private void Act(Device device, string action)
    {
        switch (device, action)
        {
            case (Device.Pad, _):
                keys.Tap(action switch
                {
                    "Up" => PadControl.DPadUp,
                    "Down" => PadControl.DPadDown,
                    "Left" => PadControl.DPadLeft,
                    "Right" => PadControl.DPadRight,
                    "Next" => PadControl.Back,
                    "Submit" => PadControl.A,
                    "Back" => PadControl.B,
                    _ => throw new ArgumentException(action),
                });
                break;
            default:
                keys.Tap(action switch
                {
                    "Up" => Key.UpArrow,
                    "Down" => Key.DownArrow,
                    "Left" => Key.LeftArrow,
                    "Right" => Key.RightArrow,
                    "Next" => Key.Tab,
                    "Submit" => device == Device.KeyboardWithSpace ? Key.Space : Key.Enter,
                    "Back" => Key.Escape,
                    _ => throw new ArgumentException(action),
                });
                break;
        }
        engine.RunFrame();
    }

    private void Click(string path) => Assert.True(engine.Ui.ClickPath(path), $"'{path}' could not be clicked.");

    private string Label(string path) =>
        (engine.Find(path)?.GetComponent<UiText>() ?? engine.Find(path + "/Label")?.GetComponent<UiText>())?.Text ?? throw new InvalidOperationException($"no text at {path}");

    private bool Marked(string path) => engine.Find(path)!.GetComponent<SelectedHighlight>()!.Enabled;
}
