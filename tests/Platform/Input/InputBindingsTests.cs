/*
 * Checks the table of player controls and the input layer that reads it. The bindings are handed
 * to the engine's input once, and tests then change them through SetKey, SetPad or
 * ResetToDefaults, or send presses through a manual source. Input is taken in when a frame runs,
 * so a press, release or rebinding is followed by RunFrame before its effect is read. Lines are
 * found by an id, which is the label without its spaces and with each word capitalised.
 */
using System.Numerics;
using Pawsome.Platform.Input;

namespace Pawsome.Platform.Tests.Input;

/// <summary>The player's controls: giving a key or pad control to a line, what that takes from others, and the input layer following them.</summary>
public sealed class InputBindingsTests : IDisposable
{
    /// <summary>
    /// The order matters, because the tests expect some lines by index: Move back is 1 and RT is 4.
    /// Jump and Menu press share Space and pad A on purpose, as they belong to different contexts.
    /// </summary>
    private static readonly KeyBinding[] Table =
    [
        new("Move forward", BindingKind.AxisPositive, "Vertical", Key.W, Key.UpArrow),
        new("Move back", BindingKind.AxisNegative, "Vertical", Key.S, Key.DownArrow),
        new("Jump", BindingKind.Button, "Jump", Key.Space, Pad: PadControl.A),
        new("LT", BindingKind.Button, "LT", Key.Q, Pad: PadControl.LeftTrigger),
        new("RT", BindingKind.Button, "RT", Key.E, Key.T, PadControl.RightTrigger),
        new("Pause", BindingKind.Key, "P", Key.P, Pad: PadControl.Start),
        new("Menu press", BindingKind.Button, "UiSubmit", Key.Enter, Key.Space, PadControl.A, BindingContext.Menu),
    ];

    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });
    private readonly ManualInput source = new();
    private readonly InputBindings bindings = new(Table);

    public InputBindingsTests()
    {
        engine.Input.AddSource(source);
        engine.Input.Bindings = bindings;
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The line's keys as text, the first one leading and a second one after a slash.
    /// </summary>
    private string Keys(string id) => bindings.KeyText(bindings.IndexOf(id));

    /// <summary>
    /// The number is the index of the line that had to give up the key, or -1 when no other line
    /// changed. That covers a free key, a swap within the line, and a refusal alike.
    /// </summary>
    [Theory]
    [InlineData("Jump", Key.J, -1, "Jump=J")]                          // a free key: nothing else changes
    [InlineData("LT", Key.E, 4, "LT=E RT=Q / T")]                     // the owner gets the old key in its place
    [InlineData("LT", Key.T, 4, "LT=T RT=E / Q")]                     // a second key too
    [InlineData("RT", Key.T, -1, "RT=T / E")]                         // its own second key: the two change places
    [InlineData("MoveForward", Key.S, 1, "MoveForward=S / ↑ MoveBack=W / DownArrow")]
    [InlineData("Jump", Key.Enter, -1, "Jump=Enter MenuPress=Enter / Space")] // the menus' keys are of another context
    [InlineData("Jump", Key.P, -1, "Jump=Space Pause=P")]              // a key that stands for itself stays its own
    public void Giving_a_key_to_a_line_swaps_it_with_the_line_that_had_it(string id, Key key, int swapped, string expected)
    {
        bindings.HostLabels = new ArrowLabels();
        // Read after the labels are set, so the difference below is that of SetKey alone.
        int version = bindings.Version;

        Assert.Equal(swapped, bindings.SetKey(bindings.IndexOf(id), key));

        foreach (var pair in expected.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=')).Where(p => p.Length == 2))
            Assert.StartsWith(pair[1], Keys(pair[0]));
        // P belongs to a line that stands for the key itself, so the request is refused and the
        // version stays. A swap changes two lines but raises the version once.
        Assert.Equal(key == Key.P ? version : version + 1, bindings.Version);
    }

    [Fact]
    public void A_pad_control_swaps_within_its_context_and_reset_puts_everything_back()
    {
        int jump = bindings.IndexOf("Jump");
        // LT had the left trigger, so it receives Jump's old A in exchange.
        Assert.Equal(bindings.IndexOf("LT"), bindings.SetPad(jump, PadControl.LeftTrigger));
        Assert.Equal(PadControl.A, bindings[bindings.IndexOf("LT")].Pad);
        Assert.Equal(PadControl.A, bindings[bindings.IndexOf("MenuPress")].Pad); // the menus keep theirs

        bindings.ResetToDefaults();

        Assert.Equal(Table, bindings.Current);
    }

    // ---- the input layer following the bindings ----

    [Fact]
    public void Keys_and_pad_controls_work_what_they_are_bound_to_and_a_rebound_key_at_once()
    {
        // Space is bound to both Jump and the menu action, and one tap works both, since their
        // contexts differ.
        source.Tap(Key.Space);
        engine.RunFrame();
        Assert.True(engine.Input.GetButtonDown("Jump") && engine.Input.GetButtonUp("Jump")); // a tap inside the frame still counts
        Assert.True(engine.Input.GetButtonDown("UiSubmit"));

        source.Press(PadControl.Start);
        engine.RunFrame();
        Assert.True(engine.Input.GetKeyDown(Key.P)); // the pad's Start stands for P
        source.Release(PadControl.Start);
        engine.RunFrame();
        Assert.True(engine.Input.GetKeyUp(Key.P));

        source.Press(Key.E);
        engine.RunFrame();
        Assert.True(engine.Input.GetButton("RT"));
        // E is still held while its line moves to G. Since G is not pressed, the button must drop
        // in the next frame.
        bindings.SetKey(bindings.IndexOf("RT"), Key.G);
        engine.RunFrame();
        Assert.False(engine.Input.GetButton("RT")); // what the old key held is let go
        source.Tap(Key.G);
        engine.RunFrame();
        Assert.True(engine.Input.GetButtonDown("RT"));
    }

    /// <summary>
    /// The two directions add up: W and S together give 1 - 1 = 0. A line's second key pushes as
    /// hard as its first.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 1f)]
    [InlineData(new[] { Key.UpArrow }, 1f)]
    [InlineData(new[] { Key.W, Key.S }, 0f)]
    [InlineData(new[] { Key.DownArrow }, -1f)]
    public void Held_keys_push_their_axis(Key[] held, float expected)
    {
        foreach (var key in held)
            source.Press(key);
        engine.RunFrame();

        Assert.Equal(expected, engine.Input.GetAxis("Vertical"));
    }

    [Fact]
    public void A_button_held_by_two_keys_stays_held_until_both_let_go()
    {
        source.Press(Key.E);
        source.Press(Key.T);
        engine.RunFrame();
        source.Release(Key.E);
        engine.RunFrame();
        // T still holds the button, so letting go of E alone is no release.
        Assert.True(engine.Input.GetButton("RT"));
        source.Release(Key.T);
        engine.RunFrame();
        Assert.True(engine.Input.GetButtonUp("RT"));
    }

    [Fact]
    public void The_buttons_are_named_by_the_device_used_last_once_the_host_names_them()
    {
        engine.RunFrame();
        Assert.Null(engine.Input.BoundKeys.For("RT")); // no host names: a touch screen shows no keys

        bindings.HostLabels = new ArrowLabels();
        engine.RunFrame();
        // RT has two keys, E and T, and the first is the one shown.
        Assert.Equal("E", engine.Input.BoundKeys.For("RT"));

        // B is bound to no line here; any pad control is enough to make the pad the last device.
        source.Tap(PadControl.B);
        engine.RunFrame();
        Assert.Equal(InputDevice.Gamepad, engine.Input.LastDevice);
        Assert.Equal("pad RightTrigger", engine.Input.BoundKeys.For("RT"));

        // K is unbound as well, and switches the names back to the keyboard.
        source.Tap(Key.K);
        engine.RunFrame();
        Assert.Equal("E", engine.Input.BoundKeys.For("RT"));
        Assert.Null(engine.Input.BoundKeys.For("UiSubmit")); // the menus' actions have no on-screen buttons
    }

    [Fact]
    public void The_look_is_scaled_and_turned_by_the_look_scale()
    {
        engine.Input.LookScale = new Vector2(-2f, 0.5f);
        source.AddLook(new Vector2(10f, 10f));
        engine.RunFrame();

        // Each axis is multiplied by its own factor: 10 × -2 = -20 turns the look round, and 10 ×
        // 0.5 = 5 slows it.
        Assert.Equal(new Vector2(-20f, 5f), engine.Input.LookDelta);
    }

    /// <summary>
    /// Stands in for a host's names, with texts that differ from the enum's own for the up arrow
    /// and for pad controls, so a test can tell where a name came from.
    /// </summary>
    private sealed class ArrowLabels : IControlLabels
    {
        /// <summary>
        /// The enum needs its qualified name here because, inside this class, Key in an expression
        /// means this method.
        /// </summary>
        public string Key(Key key) => key == Platform.Input.Key.UpArrow ? "↑" : key.ToString();

        public string Pad(PadControl pad) => "pad " + pad;
    }
}
