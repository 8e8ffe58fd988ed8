/*
 * Feeds ManualInput sources between frames and checks what engine.Input reports once the next
 * frame has run. The main theory writes events and results as short strings: Send turns each
 * letter into a call on the source, and Observe turns the frame's state back into letters. Other
 * tests attach a second source to see how several are combined, or take one away while it still
 * holds a key. The constructor attaches the shared source to a fresh engine, so each test starts
 * with nothing pressed. Key names are tested on their own, without running a frame.
 */
using System.Numerics;
using Pawsome.Platform.Input;

namespace Pawsome.Platform.Tests.Input;

public sealed class TouchInputTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });
    private readonly ManualInput source = new();

    public TouchInputTests() => engine.Input.AddSource(source);

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Buttons, keys and the pointer must follow the same edge rules, so each value is run through
    /// the whole table of cases.
    /// </summary>
    public enum Control
    {
        Button,
        Key,
        Pointer,
    }

    // Each frame's events before it begins ("P" press, "R" release, in order) and what that frame sees:
    // D went down, H held, U went up, "-" nothing.
    public static TheoryData<Control, string, string> EdgeCases()
    {
        // Commas separate frames and an empty part is a frame without events. "P,,R," is four
        // frames: press, nothing, release, nothing, which gives DH, H, U and "-". The comma at the
        // end adds a frame that shows the last edge has gone.
        var cases = new (string Events, string Expected)[]
        {
            ("P,,R,", "DH,H,U,-"),
            ("PR,", "DU,-"),          // a press and a release between two frames still count once
            ("P,PR,", "DH,U,-"),      // pressing a held button changes nothing
            ("P,RP,", "DH,DHU,H"),    // up and down again between two frames
            ("R,", "-,-"),            // releasing what is not held
            ("P,P,", "DH,H,H"),
        };
        var data = new TheoryData<Control, string, string>();
        // Pairs 3 controls with 6 cases, which makes 18 rows.
        foreach (var control in Enum.GetValues<Control>())
        {
            foreach (var (events, expected) in cases)
                data.Add(control, events, expected);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EdgeCases))]
    public void Edges_last_one_frame_and_levels_last_until_changed(Control control, string events, string expected)
    {
        var frames = events.Split(',');
        var seen = new List<string>();
        foreach (var frame in frames)
        {
            // Sends all of this frame's events before it runs, in the order written, so PR is a
            // press and a release that the same frame sees. Any letter other than P counts as a
            // release.
            foreach (char e in frame)
                Send(control, press: e == 'P');
            engine.RunFrame();
            seen.Add(Observe(control));
        }
        Assert.Equal(expected, string.Join(',', seen));
    }

    [Fact]
    public void A_button_stays_held_while_any_source_holds_it()
    {
        var second = new ManualInput();
        engine.Input.AddSource(second);
        source.Press("LT");
        engine.RunFrame();
        // A tap is a press and a release before the next frame. It gives both edges, although the
        // button never stops being held by the first source.
        second.Tap("LT");
        engine.RunFrame();

        Assert.True(engine.Input.GetButton("LT"));
        Assert.True(engine.Input.GetButtonDown("LT"));
        Assert.True(engine.Input.GetButtonUp("LT"));

        // The second source let go with its tap, so this release takes away the last hold.
        source.Release("LT");
        engine.RunFrame();
        Assert.False(engine.Input.GetButton("LT"));
    }

    [Fact]
    public void An_axis_holds_its_value_until_changed_and_sources_add_up_within_range()
    {
        source.SetAxis("Horizontal", 0.5f);
        engine.RunFrame();
        Assert.Equal(0.5f, engine.Input.GetAxis("Horizontal"));
        engine.RunFrames(3);
        Assert.Equal(0.5f, engine.Input.GetAxis("Horizontal"));
        Assert.Equal(0f, engine.Input.GetAxis("Vertical"));

        var stick = new ManualInput();
        engine.Input.AddSource(stick);
        // The sum 0.5 + 0.8 = 1.3 is cut to the upper limit of 1.
        stick.SetAxis("Horizontal", 0.8f);
        engine.RunFrame();
        Assert.Equal(1f, engine.Input.GetAxis("Horizontal"));

        source.SetAxis("Horizontal", -3f);
        // A NaN must not get into the sum, since any sum with NaN is NaN and the axis would lose
        // its value.
        stick.SetAxis("Horizontal", float.NaN);
        engine.RunFrame();
        Assert.Equal(-1f, engine.Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void The_look_delta_and_the_wheel_are_this_frames_movement_and_the_pointer_stays_where_it_was_put()
    {
        Assert.False(engine.Input.HasPointer);
        var stick = new ManualInput();
        engine.Input.AddSource(stick);
        // Movement adds up within a frame: the looks give (2 + 3, 1 - 1) = (5, 0), and the wheels
        // of both sources give 1 - 0.5 = 0.5 with the NaN left out.
        source.AddLook(new Vector2(2, 1));
        source.AddLook(new Vector2(3, -1));
        source.AddWheel(1f);
        stick.AddWheel(-0.5f);
        stick.AddWheel(float.NaN);
        source.MovePointer(640, 360);
        engine.RunFrame();
        Assert.Equal(new Vector2(5, 0), engine.Input.LookDelta);
        Assert.Equal(0.5f, engine.Input.WheelDelta);
        Assert.True(engine.Input.HasPointer);

        // A frame with no new input clears the movement but keeps the pointer's position, which is
        // a state and not a change.
        engine.RunFrame();
        Assert.Equal(Vector2.Zero, engine.Input.LookDelta);
        Assert.Equal(0f, engine.Input.WheelDelta);
        Assert.Equal(new Vector2(640, 360), engine.Input.PointerPosition);
    }

    [Fact]
    public void A_removed_source_holds_nothing_any_more()
    {
        source.Press(Key.Space);
        engine.RunFrame();
        // The key is still pressed in the source here, so its hold has to end with the removal and
        // not with a release.
        engine.Input.RemoveSource(source);
        engine.RunFrame();
        Assert.False(engine.Input.GetKey(Key.Space));
    }

    /// <summary>
    /// Case is ignored and a single digit stands for its digit key. "12" has to be refused
    /// explicitly if enum parsing is used, because Enum.TryParse accepts numbers. None is a member
    /// of Key, yet its name counts as not found.
    /// </summary>
    [Theory]
    [InlineData("P", Key.P)]
    [InlineData("space", Key.Space)]
    [InlineData("F12", Key.F12)]
    [InlineData("7", Key.Digit7)]
    [InlineData("UpArrow", Key.UpArrow)]
    [InlineData("12", Key.None)]   // a number is not a key slot
    [InlineData("LT", Key.None)]
    [InlineData("None", Key.None)]
    [InlineData("", Key.None)]
    public void Key_names_resolve_by_name_only(string name, Key expected)
    {
        bool found = KeyNames.TryParse(name, out var key);
        // The result and the key must agree: false goes with Key.None and true with a real key.
        Assert.Equal(expected != Key.None, found);
        Assert.Equal(expected, key);
    }

    private void Send(Control control, bool press)
    {
        // The order of the cases matters. The one with "when press" is tried first, so the plain
        // one below it is reached only for a release.
        switch (control)
        {
            case Control.Button when press: source.Press("LT"); break;
            case Control.Button: source.Release("LT"); break;
            case Control.Key when press: source.Press(Key.K); break;
            case Control.Key: source.Release(Key.K); break;
            case Control.Pointer when press: source.PressPointer(); break;
            case Control.Pointer: source.ReleasePointer(); break;
        }
    }

    private string Observe(Control control)
    {
        var input = engine.Input;
        (bool down, bool held, bool up) = control switch
        {
            Control.Button => (input.GetButtonDown("LT"), input.GetButton("LT"), input.GetButtonUp("LT")),
            Control.Key => (input.GetKeyDown(Key.K), input.GetKey(Key.K), input.GetKeyUp(Key.K)),
            _ => (input.GetPointerDown(), input.GetPointer(), input.GetPointerUp()),
        };
        // The letters come in the fixed order D, H, U that the table uses. Nothing at all becomes
        // "-", which keeps an idle frame visible in the joined string.
        string flags = $"{(down ? "D" : "")}{(held ? "H" : "")}{(up ? "U" : "")}";
        return flags.Length == 0 ? "-" : flags;
    }
}
