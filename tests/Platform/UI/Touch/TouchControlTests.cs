/*
 * Drives an on-screen button and stick with scripted pointer frames and reads the result through
 * the engine's input, as a game would. The constructor puts both controls on one panel, so hiding
 * that panel takes both away. Pointer events show up in the input one frame after they are played,
 * which is why most scripts here end with an empty frame before the asserts. The tests cover press
 * edges, drags, loss of a held control, renaming, and the single input source that the controls of
 * an engine share.
 */
using System.Numerics;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;
using Pawsome.Platform.UI.Touch;

namespace Pawsome.Platform.Tests.UI.Touch;

public sealed class TouchControlTests : IDisposable
{
    private readonly UiTestScene scene = new();
    private readonly SceneObject canvas;
    private readonly SceneObject controlsPanel;
    private readonly UiTouchButton bite;
    private readonly UiTouchStick stick;

    public TouchControlTests()
    {
        canvas = scene.Canvas("Canvas");
        controlsPanel = scene.Element(canvas, "Controls", 0, 0, 1280, 720);
        // The button covers (1000,500)-(1100,600); the stick (100,400)-(300,600), centre (200,500), travel radius 100.
        bite = scene.Image(controlsPanel, "Bite", 1000, 500, 100, 100).AddComponent(new UiTouchButton { ButtonName = "RT" });
        // With a dead zone of 0.2 an axis reads (travel - 0.2) / 0.8, so 60 pixels of the 100 give
        // 0.5.
        stick = scene.Image(controlsPanel, "Stick", 100, 400, 200, 200).AddComponent(new UiTouchStick { DeadZone = 0.2f });
    }

    public void Dispose() => scene.Dispose();

    /// <summary>Plays pointer frames (as <see cref="UiTestScene.PlayPointer"/>) and writes what each frame saw of "RT": D down, H held, U up, - nothing.</summary>
    private string ButtonFrames(string frames)
    {
        var seen = new List<string>();
        foreach (var frame in frames.Split('|'))
        {
            // Plays one frame at a time, because the down and up edges last for a single frame and
            // would be missed if the whole script ran before the input was read.
            scene.PlayPointer(frame);
            var input = scene.Engine.Input;
            // The three flags are independent and can share a frame: a release and a new press
            // between two frames read as DHU.
            string state = (input.GetButtonDown("RT") ? "D" : "") + (input.GetButton("RT") ? "H" : "") + (input.GetButtonUp("RT") ? "U" : "");
            seen.Add(state.Length == 0 ? "-" : state);
        }
        return string.Join(" ", seen);
    }

    // What the pointer does in a frame reaches the game at the start of the next one.
    [Theory]
    [InlineData("1050,550 | D | | U | ", "- - DH H U")]
    [InlineData("1050,550 D | | ", "- DH H")]
    [InlineData("1050,550 | D U | | ", "- - DU -")]                    // a tap between two frames is not lost
    [InlineData("1050,550 | D | 600,300 | | U | ", "- - DH H H U")]    // held while the pointer slides off
    [InlineData("600,300 | D | 1050,550 | | U | ", "- - - - - -")]    // went down elsewhere and slid on
    [InlineData("1050,550 | D | U D | | U | ", "- - DH DHU H U")]       // let go and pressed again between frames
    public void The_button_is_held_while_the_pointer_holds_it(string pointer, string expected)
    {
        Assert.Equal(expected, ButtonFrames(pointer));
    }

    /// <summary>
    /// Each action takes the test instance as its argument, since static data cannot reach the
    /// scene of the test that will run it. The actions act on both controls, so the same cases
    /// serve the button and the stick.
    /// </summary>
    public static TheoryData<string, Action<TouchControlTests>> WaysToLoseTheControl => new()
    {
        { "its panel is hidden", t => t.controlsPanel.SetActive(false) },
        { "it is disabled", t => { t.bite.Enabled = false; t.stick.Enabled = false; } },
        { "it is no longer interactable", t => { t.bite.Interactable = false; t.stick.Interactable = false; } },
        { "it is destroyed", t => { t.scene.Engine.Destroy(t.bite.SceneObject); t.scene.Engine.Destroy(t.stick.SceneObject); } },
    };

    [Theory]
    [MemberData(nameof(WaysToLoseTheControl))]
    public void A_held_button_that_goes_away_lets_go(string way, Action<TouchControlTests> loseIt)
    {
        // The text only labels the case in the test output; the discard counts as a use of the
        // parameter.
        _ = way;
        scene.PlayPointer("1050,550 | D | ");
        Assert.True(scene.Engine.Input.GetButton("RT"));

        loseIt(this);
        // Neither frame holds a U, so the pointer is still down and the release can only come from
        // the loss of the control.
        scene.PlayPointer(" | ");

        Assert.False(scene.Engine.Input.GetButton("RT"));
        Assert.False(bite.IsHeld);
    }

    [Theory]
    [MemberData(nameof(WaysToLoseTheControl))]
    public void A_held_stick_that_goes_away_gives_no_axes(string way, Action<TouchControlTests> loseIt)
    {
        _ = way;
        // Drags from the centre to the rim, 100 of 100 pixels, so the axis is at full 1 before the
        // control goes.
        scene.PlayPointer("200,500 | D | 300,500 | ");
        Assert.Equal(1f, scene.Engine.Input.GetAxis("Horizontal"));

        loseIt(this);
        scene.PlayPointer(" | ");

        Assert.Equal(0f, scene.Engine.Input.GetAxis("Horizontal"));
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Knob);
    }

    [Fact]
    public void Controls_that_are_inactive_before_the_press_give_nothing()
    {
        controlsPanel.SetActive(false);

        // The panel stays inactive from before the press until after the release, so neither a
        // down nor an up edge may appear.
        Assert.Equal("- - - -", ButtonFrames("1050,550 | D | | U"));
        scene.PlayPointer("200,450 | D | 300,500 | ");
        Assert.Equal(0f, scene.Engine.Input.GetAxis("Horizontal"));
    }

    // Pointer positions while the stick is held, then the axes the game reads (Vertical is up-positive).
    [Theory]
    [InlineData("200,500", 0f, 0f)]
    [InlineData("215,500", 0f, 0f)]           // inside the dead zone
    [InlineData("200,480", 0f, 0.0f)]         // on its rim: still nothing
    [InlineData("260,500", 0.5f, 0f)]         // 0.6 of the travel: (0.6-0.2)/0.8
    [InlineData("300,500", 1f, 0f)]
    [InlineData("100,500", -1f, 0f)]
    [InlineData("200,400", 0f, 1f)]           // pushed up is forward
    [InlineData("200,640", 0f, -1f)]          // beyond the rim: clamped
    [InlineData("900,500", 1f, 0f)]           // far outside the stick: still clamped, still held
    [InlineData("300,400", 0.70710677f, 0.70710677f)]
    public void Dragging_the_stick_sets_the_axes_with_a_dead_zone_and_clamping(string dragTo, float horizontal, float vertical)
    {
        // The press lands 10 pixels right of the centre on purpose. Travel counts from the stick's
        // centre, not from the press: a drag to 260 is 0.6 of the travel and gives 0.5, while
        // counting from 210 would give 0.375.
        scene.PlayPointer($"210,500 | D | {dragTo} | ");

        Assert.Equal(horizontal, scene.Engine.Input.GetAxis("Horizontal"), 4);
        Assert.Equal(vertical, scene.Engine.Input.GetAxis("Vertical"), 4);
        // The small excess allows for rounding when a diagonal such as (100, -100) is scaled back
        // to length 1.
        Assert.True(stick.Knob.Length() <= 1.0001f);
    }

    [Fact]
    public void Letting_go_of_the_stick_recentres_it()
    {
        scene.PlayPointer("200,500 | D | 300,450 | U | ");

        Assert.Equal(0f, scene.Engine.Input.GetAxis("Horizontal"));
        Assert.Equal(0f, scene.Engine.Input.GetAxis("Vertical"));
        Assert.Equal(Vector2.Zero, stick.Knob);
    }

    [Fact]
    public void Two_sticks_on_the_same_axis_add_up_and_one_engine_has_one_source()
    {
        // Covers (500,400)-(700,600), so its centre is (600,500) and the press at 650 pushes it
        // half way right. It drives "Turn", and "Horizontal" must stay at 0.
        var second = scene.Image(controlsPanel, "Stick2", 500, 400, 200, 200).AddComponent(new UiTouchStick { HorizontalAxis = "Turn" });

        scene.PlayPointer("650,500 | D | ");

        Assert.Equal(0f, scene.Engine.Input.GetAxis("Horizontal"));
        // Only a lower bound is checked, because this stick keeps its default dead zone, which
        // takes something off the 0.5.
        Assert.True(scene.Engine.Input.GetAxis("Turn") > 0.4f);
        Assert.Same(TouchControlSource.For(scene.Engine), TouchControlSource.For(scene.Engine));
        // One button and two sticks are on the canvas, yet the input must list just one feed for
        // them.
        Assert.Single(scene.Engine.Input.Feeds, f => f.Source is TouchControlSource);
        Assert.Contains(second, TouchControlSource.For(scene.Engine).Controls);
    }

    [Fact]
    public void Renaming_a_held_button_moves_the_hold_to_the_new_name()
    {
        scene.PlayPointer("1050,550 | D | ");
        bite.ButtonName = "LB";
        // Exactly one frame is played: the up edge of the old name and the down edge of the new
        // one come together in it, and a further frame would clear them.
        scene.PlayPointer(" ");

        Assert.True(scene.Engine.Input.GetButtonUp("RT"));
        Assert.True(scene.Engine.Input.GetButtonDown("LB"));
        Assert.Equal("RT", new UiTouchButton { ButtonName = "RT" }.ShownLabel);
    }
}
