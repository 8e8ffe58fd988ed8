using Pawsome.Platform.Input;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Platform.Tests.UI;

/// <summary>
/// Working the topmost panel with the menu actions: moving the focus by direction and in order, pressing, sliders,
/// back, and when the keys must leave the panel alone.
/// </summary>
public sealed class UiNavigationTests : IDisposable
{
    private readonly UiTestScene ui = new();
    private readonly List<string> clicks = new();
    private readonly SceneObject canvas;
    private readonly SceneObject panel;

    // A panel laid out as a player sees it:
    //   A   B   C
    //   D       E
    //   [ Slider ]
    //      Back
    public UiNavigationTests()
    {
        canvas = ui.Canvas("Canvas");
        panel = ui.Element(canvas, "Panel", 100, 100, 800, 500);
        var navigation = panel.AddComponent<UiPanel>();
        Button(panel, "A", 200, 150);
        Button(panel, "B", 400, 150);
        Button(panel, "C", 600, 150);
        Button(panel, "D", 200, 300);
        Button(panel, "E", 600, 310);
        ui.Image(panel, "Slider", 200, 420, 500, 30).AddComponent(new UiSlider { MinValue = 0f, MaxValue = 1f, Value = 0.5f });
        navigation.BackButton = Button(panel, "Back", 350, 500);
        ui.Engine.RunFrame();
    }

    public void Dispose() => ui.Dispose();

    private UiButton Button(SceneObject parent, string name, float x, float y)
    {
        var button = ui.Button(parent, name, x, y, 120, 60);
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    private void Do(string actions)
    {
        foreach (var action in actions.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            ui.Pointer.Tap("Ui" + action);
            ui.Engine.RunFrame();
        }
    }

    private string? Focused => ui.Engine.Ui.Focus?.SceneObject.Name;

    [Theory]
    [InlineData("Down", "A")]                 // the first press only shows where the focus is
    [InlineData("Right Right", "B")]
    [InlineData("Right Right Right Right", "C")] // nothing further right: it stays
    [InlineData("Down Down", "D")]
    [InlineData("Right Down", "D")]           // from A: straight down beats the nearer one aside
    [InlineData("Right Right Right Down", "E")]
    [InlineData("Down Down Down", "Slider")]
    [InlineData("Down Down Down Down", "Back")]
    [InlineData("Down Down Down Down Up", "Slider")]
    [InlineData("Right Right Right Left", "B")]
    [InlineData("Next Next Next", "C")]
    [InlineData("Next Next Next Next Next Next Next Next", "A")] // in the panel's order, round to the first
    public void The_focus_moves_to_the_nearest_control_that_way(string actions, string expected)
    {
        Do(actions);

        Assert.Equal(expected, Focused);
        Assert.Empty(clicks);
    }

    [Theory]
    [InlineData("Submit", "A")]                // with nothing focused, submit presses the first
    [InlineData("Right Right Submit", "B")]
    [InlineData("Right Right Right Down Submit", "E")]
    public void Submit_presses_the_focused_button(string actions, string expected)
    {
        Do(actions);

        Assert.Equal([expected], clicks);
    }

    [Fact]
    public void An_input_script_works_the_panel_by_the_actions_names()
    {
        long now = ui.Engine.Time.FrameCount;
        var script = InputScript.Parse($"{now + 1} press UiRight\n{now + 2} press UiRight\n{now + 3} press UiSubmit\n");
        ui.Engine.Input.AddSource(new ScriptedInput(ui.Engine, script));

        ui.Engine.RunFrames(4);

        Assert.Equal(["B"], clicks);
    }

    [Fact]
    public void Left_and_right_move_a_focused_slider_and_up_and_down_leave_it()
    {
        var slider = panel.Find("Slider")!.GetComponent<UiSlider>()!;
        Do("Down Down Down Right Right");
        Assert.Equal(0.6f, slider.Value, 3);
        Do("Left Left Left Left");
        Assert.Equal(0.4f, slider.Value, 3);
        Do("Down");
        Assert.Equal("Back", Focused);
    }

    [Fact]
    public void Back_clicks_the_back_button_or_does_what_the_panel_says()
    {
        Do("Back");
        Assert.Equal(["Back"], clicks);
        Assert.True(ui.Engine.Ui.BackTakenThisFrame);

        int closed = 0;
        panel.GetComponent<UiPanel>()!.OnBack.AddListener(() => closed++);
        Do("Back");
        Assert.Equal(1, closed);
        Assert.Equal(["Back"], clicks);
    }

    [Fact]
    public void Only_the_topmost_panel_is_worked_and_it_takes_the_focus_as_it_opens()
    {
        Do("Right");
        var dialog = ui.Element(canvas, "Dialog", 300, 200, 400, 200);
        dialog.AddComponent<UiPanel>();
        Button(dialog, "Yes", 350, 250);
        Button(dialog, "No", 550, 250);
        ui.Engine.RunFrame();

        Assert.Equal("Yes", Focused);
        Do("Right Submit");
        Assert.Equal(["No"], clicks);

        dialog.SetActive(false);
        ui.Engine.RunFrame();
        Assert.Equal("A", Focused); // back on the panel below, at its first
    }

    [Fact]
    public void A_held_direction_repeats_after_a_pause()
    {
        ui.Pointer.Press(UiActions.Right);
        ui.Engine.RunFrame();
        ui.Engine.RunFrame();
        Assert.Equal("A", Focused);
        ui.Engine.RunFrames(30); // half a second: past the pause, then a step every few frames
        Assert.Equal("C", Focused);
    }

    [Fact]
    public void The_keys_move_nothing_without_a_panel_or_while_suspended_and_the_pointer_hides_the_focus()
    {
        ui.Engine.Ui.NavigationSuspended = true;
        Do("Down Submit Back");
        Assert.Null(Focused);
        Assert.Empty(clicks);

        ui.Engine.Ui.NavigationSuspended = false;
        Do("Down");
        Assert.Equal("A", Focused);
        ui.PlayPointer("50,50");
        Assert.Null(ui.Engine.Ui.Focus);

        panel.SetActive(false);
        Do("Down Submit Back");
        Assert.Null(ui.Engine.Ui.ActivePanel);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_locked_button_can_be_reached_and_says_why_but_a_hidden_or_switched_off_one_is_passed_over()
    {
        var locked = panel.Find("B")!.GetComponent<UiButton>()!;
        locked.Interactable = false;
        int refused = 0;
        locked.OnRefusedClick.AddListener(() => refused++);
        panel.Find("C")!.GetComponent<UiButton>()!.Enabled = false;

        Do("Right Right Submit");
        Assert.Equal("B", Focused);
        Assert.Equal(1, refused);
        Assert.Empty(clicks);

        Do("Right");
        Assert.Equal("E", Focused); // C is switched off: the next one that way is E, below it
        // The focused button going away puts the focus back on the panel's first.
        panel.Find("E")!.SetActive(false);
        ui.Engine.RunFrame();
        Assert.Equal("A", Focused);
    }
}
