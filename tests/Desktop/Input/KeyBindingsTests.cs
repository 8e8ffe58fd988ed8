/*
 * Guards the default key table against edits that would leave a button or direction without a key,
 * bind one key twice, or use a key that raylib cannot report. It also pins the text shown for a
 * binding and the key names passed to the game. Several tests find their line in
 * KeyBindings.Default by kind and target or by label, so renaming one of these means changing the
 * rows here too.
 */
using Pawsome.Desktop.Input;
using Pawsome.Game.Controls;
using Pawsome.Platform.Input;
using Raylib_cs;

namespace Pawsome.Desktop.Tests.Input;

public sealed class KeyBindingsTests
{
    [Theory]
    [InlineData("Jump")]
    [InlineData("Run")]
    [InlineData("LT")]
    [InlineData("RT")]
    [InlineData("LB")]
    [InlineData("RB")]
    public void Every_action_button_has_a_key_and_a_gamepad_control(string button)
    {
        // Assert.Single fails on two matches as well as on none, so a button has exactly one line
        // in the table, and a second key for it goes into AlternateKey.
        var binding = Assert.Single(KeyBindings.Default, b => b.Kind == BindingKind.Button && b.Target == button);

        Assert.NotEqual(Key.None, binding.Key);
        Assert.NotEqual(PadControl.None, binding.Pad);
    }

    [Theory]
    [InlineData(KeyBindings.Horizontal, BindingKind.AxisPositive)]
    [InlineData(KeyBindings.Horizontal, BindingKind.AxisNegative)]
    [InlineData(KeyBindings.Vertical, BindingKind.AxisPositive)]
    [InlineData(KeyBindings.Vertical, BindingKind.AxisNegative)]
    public void Both_directions_of_both_axes_have_keys(string axis, BindingKind direction)
    {
        // An axis has one line for each direction, so the kind is needed beside the target to find
        // a single line.
        var binding = Assert.Single(KeyBindings.Default, b => b.Kind == direction && b.Target == axis);

        Assert.NotEqual(Key.None, binding.Key);
    }

    [Fact]
    public void No_key_and_no_gamepad_control_is_bound_twice()
    {
        var keys = new List<Key>();
        var pads = new List<PadControl>();
        foreach (var binding in KeyBindings.Default)
        {
            // Main and alternate keys share one list, so a key that is main on one line and
            // alternate on another counts as a duplicate. Empty alternates and pads are skipped,
            // since several lines may lack them.
            keys.Add(binding.Key);
            if (binding.AlternateKey != Key.None)
                keys.Add(binding.AlternateKey);
            if (binding.Pad != PadControl.None)
                pads.Add(binding.Pad);
        }

        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Equal(pads.Count, pads.Distinct().Count());
    }

    [Fact]
    public void Every_bound_key_is_one_the_keyboard_can_give()
    {
        foreach (var binding in KeyBindings.Default)
        {
            foreach (var key in new[] { binding.Key, binding.AlternateKey })
            {
                if (key == Key.None)
                    continue;
                var raylibKey = RaylibKeys.ToRaylib(key);
                Assert.NotEqual(KeyboardKey.Null, raylibKey);
                // The way back is checked too: if two game keys led to the same raylib key, only
                // one of them could come back as itself.
                Assert.True(RaylibKeys.TryToGame(raylibKey, out var back) && back == key, $"{binding.Label}: {key}");
            }
        }
    }

    [Fact]
    public void Every_game_key_has_a_keyboard_key()
    {
        // This walks the whole enum and not the table, so a new key without a raylib counterpart
        // fails even before anything is bound to it.
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key != Key.None)
                Assert.NotEqual(KeyboardKey.Null, RaylibKeys.ToRaylib(key));
        }
    }

    [Theory]
    [InlineData("LT", false, "LT: Q")]
    [InlineData("Move forward", false, "Move forward: W / ↑")]
    [InlineData("Jump", true, "Jump: Space  (pad A)")]
    [InlineData("Run", false, "Run: Shift / Right Shift")]
    public void The_controls_panel_shows_each_line_plainly(string label, bool withPad, string expected)
    {
        var binding = Assert.Single(KeyBindings.Default, b => b.Label == label);

        // An alternate key follows a slash, and the pad control appears only on request: Run has
        // one, but its line without pads leaves it out.
        Assert.Equal(expected, binding.Describe(withPad));
    }

    [Theory]
    [InlineData("LT", "Q")]
    [InlineData("RT", "E")]
    [InlineData("LB", "R")]
    [InlineData("RB", "F")]
    [InlineData("Jump", "Space")]
    [InlineData(SetFire.FireButton, "G")]
    [InlineData(SetFire.StopFireButton, "H")]
    public void The_game_is_told_the_key_of_every_button(string button, string key)
    {
        var names = new BoundKeyNames();

        KeyBindings.Publish(KeyBindings.Default, names);

        Assert.Equal(key, names.For(button));
    }

    [Fact]
    public void Only_buttons_are_told_and_the_first_line_for_a_button_wins()
    {
        var names = new BoundKeyNames();

        // Two lines share RT, so their order decides: E stays and T is ignored. The axis and plain
        // key lines have keys as well, yet For gives null for them.
        KeyBindings.Publish(
        [
            new("Bite", BindingKind.Button, "RT", Key.E),
            new("Bite again", BindingKind.Button, "RT", Key.T),
            new("Move forward", BindingKind.AxisPositive, KeyBindings.Vertical, Key.W),
            new("K", BindingKind.Key, "K", Key.K),
        ], names);

        Assert.Equal("E", names.For("RT"));
        Assert.Null(names.For(KeyBindings.Vertical));
        Assert.Null(names.For("K"));
    }
}
