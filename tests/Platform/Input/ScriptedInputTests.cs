/*
 * Plays scripts against a running Engine and checks on which frame a component sees each input.
 * The constructor builds the engine with a capturing log and adds an InputRecorder, whose Update
 * notes frame numbers and values. A test then calls Play to parse a script and attach it as an
 * input source, runs some frames and compares the recorder's lists. Play must come before the
 * frames it is meant to affect, because script lines are tied to the engine's frame count. xUnit
 * creates the class anew for each test, so engine, log and recorder are not shared between tests.
 */
using Pawsome.Platform.Input;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Platform.Tests.Input;

public sealed class ScriptedInputTests : IDisposable
{
    private readonly CapturingLogSink log = new();
    private readonly Engine engine;
    private readonly InputRecorder recorder;

    public ScriptedInputTests()
    {
        var options = new EngineOptions { ThrowComponentErrors = true };
        // The sink is added while the options are still being filled, since the engine is built
        // from them on the next line.
        options.Log.AddSink(log);
        engine = new Engine(options);
        recorder = engine.CreateObject("Recorder").AddComponent<InputRecorder>();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// A press is a hold of one frame: LT is down and held on frame 3 and comes up on frame 4. The
    /// second line shows that two events can share a frame, and that a name which is a key reaches
    /// the key state.
    /// </summary>
    [Fact]
    public void A_press_on_frame_3_is_seen_on_frame_3_only()
    {
        Play("3 press LT\n3 press P\n");
        engine.RunFrames(6);

        Assert.Equal(new long[] { 3 }, recorder.ButtonDown);
        Assert.Equal(new long[] { 3 }, recorder.ButtonHeld);
        Assert.Equal(new long[] { 4 }, recorder.ButtonUp);
        Assert.Equal(new long[] { 3 }, recorder.KeyDown);
    }

    /// <summary>
    /// The frame count includes the first frame: 2 hold 3 covers frames 2, 3 and 4, and the release
    /// is seen on 2 + 3 = 5.
    /// </summary>
    [Fact]
    public void A_hold_keeps_the_key_down_for_its_frames()
    {
        Play("2 hold Space 3\n");
        engine.RunFrames(6);

        Assert.Equal(new long[] { 2, 3, 4 }, recorder.KeyHeld);
        Assert.Equal(new long[] { 5 }, recorder.KeyUp);
    }

    /// <summary>
    /// The list has one value a frame from frame 1, so 0.5 fills entries 2 to 4. Only the explicit
    /// 0 on frame 5 brings the axis back to the centre.
    /// </summary>
    [Fact]
    public void An_axis_is_held_until_a_later_line_changes_it()
    {
        Play("2 axis Horizontal 0.5\n5 axis Horizontal 0\n");
        engine.RunFrames(6);

        Assert.Equal(new[] { 0f, 0.5f, 0.5f, 0.5f, 0f, 0f }, recorder.Horizontal);
    }

    /// <summary>
    /// Frame 3 must read -2 and not 1 - 2 = -1, because the turn of frame 2 is not carried over.
    /// The look has no later line, yet it is back at zero on frame 3.
    /// </summary>
    [Fact]
    public void A_look_and_a_wheel_turn_last_their_one_frame()
    {
        Play("2 look 120 -10\n2 wheel 1\n3 wheel -2\n");
        engine.RunFrames(4);

        Assert.Equal(new[] { System.Numerics.Vector2.Zero, new(120f, -10f), System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero }, recorder.Look);
        Assert.Equal(new[] { 0f, 1f, -2f, 0f }, recorder.Wheel);
    }

    [Fact]
    public void A_click_runs_the_buttons_listeners_on_its_frame_and_gives_it_the_focus()
    {
        var button = BuildButton("Canvas/MainPanel/PlayButton");
        // Frames count from 1, so 0 can only mean that the listener never ran.
        long clickedOn = 0;
        button.OnClick.AddListener(() => clickedOn = engine.Time.FrameCount);
        Play("4 click Canvas/MainPanel/PlayButton\n");

        engine.RunFrames(6);

        Assert.Equal(4, clickedOn);
        Assert.Same(button.SceneObject, engine.Ui.Selected);
    }

    /// <summary>
    /// Each row spoils one thing about a button that would otherwise work. An inactive parent must
    /// give the same reason as an inactive object, so the check has to look up the hierarchy. "no
    /// button" aims at the Panel, which exists but carries no UiButton, and "missing" aims at a
    /// name that was never created.
    /// </summary>
    [Theory]
    [InlineData("inactive", "the object is inactive")]
    [InlineData("inactive parent", "the object is inactive")]
    [InlineData("not interactable", "its button is not interactable")]
    [InlineData("disabled", "its button is disabled")]
    [InlineData("no button", "the object has no button")]
    [InlineData("missing", "no such object")]
    public void A_click_that_finds_no_working_button_is_logged_and_the_run_goes_on(string setup, string reason)
    {
        var button = BuildButton("Canvas/Panel/Go");
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        string path = "Canvas/Panel/Go";
        switch (setup)
        {
            case "inactive": button.SceneObject.SetActive(false); break;
            case "inactive parent": button.SceneObject.Parent!.SetActive(false); break;
            case "not interactable": button.Interactable = false; break;
            case "disabled": button.Enabled = false; break;
            case "no button": path = "Canvas/Panel"; break;
            case "missing": path = "Canvas/Panel/Gone"; break;
        }
        // The press on frame 3 shows that the script plays on after the failed click on frame 2.
        Play($"2 click {path}\n3 press LT\n");

        engine.RunFrames(4);

        Assert.Equal(0, clicks);
        // The whole text is compared, so rewording the warning means changing the reasons listed
        // above too.
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Text == $"Click on '{path}' ignored: {reason}.");
        Assert.Equal(new long[] { 3 }, recorder.ButtonDown);
    }

    [Fact]
    public void Quit_asks_the_device_to_quit_on_its_frame()
    {
        var scripted = Play("3 quit\n");

        // Two frames stop just short of the quit on frame 3, which proves that it is not requested
        // early.
        engine.RunFrames(2);
        Assert.False(engine.Device.QuitRequested);
        engine.RunFrame();
        Assert.True(engine.Device.QuitRequested);
        Assert.True(scripted.IsFinished);
    }

    [Fact]
    public void A_script_file_is_read_and_its_errors_name_the_file()
    {
        // The random part of the name keeps test runs that overlap from sharing a folder.
        string folder = Path.Combine(Path.GetTempPath(), "pawsome-input-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string good = Path.Combine(folder, "good.txt");
            File.WriteAllText(good, "# menu run\n2 press RB\n");
            // FromFile only builds the source. It has no effect on the engine's input until it is
            // added.
            engine.Input.AddSource(ScriptedInput.FromFile(engine, good));
            engine.RunFrames(3);
            Assert.Equal(new long[] { 2 }, recorder.RbDown);

            string bad = Path.Combine(folder, "bad.txt");
            File.WriteAllText(bad, "2 press\n");
            // The bad file fails while the source is being built, so there is nothing to add or
            // remove afterwards.
            var ex = Assert.Throws<InputScriptException>(() => ScriptedInput.FromFile(engine, bad));
            Assert.Contains($"{bad}: line 1: ", ex.Message, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Attaches a new source built from the text. A script with errors throws here, in the
    /// ScriptedInput constructor, before the engine's input is touched.
    /// </summary>
    private ScriptedInput Play(string text)
    {
        var scripted = new ScriptedInput(engine, InputScript.Parse(text));
        engine.Input.AddSource(scripted);
        return scripted;
    }

    /// <summary>
    /// Creates one object for each part of the path, each a child of the one before.
    /// "Canvas/Panel/Go" gives three objects, with the Canvas component on the first and the button
    /// on the last. Call it once per path, as existing objects are not looked up or reused.
    /// </summary>
    private UiButton BuildButton(string path)
    {
        var names = path.Split('/');
        SceneObject? parent = null;
        foreach (var name in names)
            parent = engine.CreateObject(name, parent);
        // The parent is set by now, because Split returns at least one part even for an empty
        // path.
        parent!.Root.AddComponent<Canvas>();
        return parent.AddComponent<UiButton>();
    }

    /// <summary>
    /// Edge and held lists store the frame numbers on which something was true, while Horizontal,
    /// Look and Wheel get an entry on every update. As the recorder exists before the first frame
    /// runs, entry i of those three belongs to frame i + 1.
    /// </summary>
    private sealed class InputRecorder : Component
    {
        public List<long> ButtonDown { get; } = new();
        public List<long> ButtonHeld { get; } = new();
        public List<long> ButtonUp { get; } = new();
        public List<long> RbDown { get; } = new();
        public List<long> KeyDown { get; } = new();
        public List<long> KeyHeld { get; } = new();
        public List<long> KeyUp { get; } = new();
        public List<float> Horizontal { get; } = new();
        public List<System.Numerics.Vector2> Look { get; } = new();
        public List<float> Wheel { get; } = new();

        protected override void Update()
        {
            var input = Engine.Input;
            long frame = Engine.Time.FrameCount;
            // The names are fixed, so a script has to use LT, RB, P, Space or Horizontal for its
            // effect to show up in these lists.
            Record(ButtonDown, input.GetButtonDown("LT"));
            Record(ButtonHeld, input.GetButton("LT"));
            Record(ButtonUp, input.GetButtonUp("LT"));
            Record(RbDown, input.GetButtonDown("RB"));
            Record(KeyDown, input.GetKeyDown(Key.P));
            Record(KeyHeld, input.GetKey(Key.Space));
            Record(KeyUp, input.GetKeyUp(Key.Space));
            Horizontal.Add(input.GetAxis("Horizontal"));
            Look.Add(input.LookDelta);
            Wheel.Add(input.WheelDelta);

            void Record(List<long> frames, bool happened)
            {
                if (happened)
                    frames.Add(frame);
            }
        }
    }
}
