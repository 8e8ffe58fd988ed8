/*
 * Plays pointer scripts against a button and checks its clicks, refused clicks, visual state,
 * focus and listener list. The constructor places the button and adds one listener that counts
 * into a shared field, so that listener comes first in the list and is part of the listener counts
 * below. Pointer position and a press carry over from one script call to the next, which lets a
 * test hide or change the button in the middle of a press. Some tests skip the pointer and click
 * by path or invoke the event directly.
 */
using Pawsome.Platform.Logging;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Platform.Tests.UI;

public sealed class UiButtonTests : IDisposable
{
    private readonly UiTestScene scene = new();
    private readonly SceneObject canvas;
    private readonly UiButton button;
    private int clicks;

    public UiButtonTests()
    {
        canvas = scene.Canvas("Canvas");
        button = scene.Button(canvas, "Play", 100, 100, 200, 100);
        button.OnClick.AddListener(() => clicks++);
    }

    public void Dispose() => scene.Dispose();

    // Pointer frames: "x,y" moves, D down, U up; '|' starts the next frame. The button covers (100,100)-(300,200).
    [Theory]
    [InlineData("150,150 | D | U", 1)]
    [InlineData("150,150 D | U", 1)]
    [InlineData("150,150 D U", 1)]                          // a tap between two frames
    [InlineData("150,150 | D | 400,400 | U", 0)]           // released outside
    [InlineData("150,150 | D | 400,400 | 150,150 | U", 1)] // dragged off and back before release
    [InlineData("400,400 | D | 150,150 | U", 0)]           // went down elsewhere
    [InlineData("150,150 | D | U | D | U", 2)]
    [InlineData("150,150 | D | D | 400,400 | U", 0)]
    public void A_click_needs_the_pointer_to_go_down_and_up_over_the_button(string pointer, int expectedClicks)
    {
        scene.PlayPointer(pointer);

        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_is_not_clicked_and_blocks_what_lies_under_it()
    {
        // Lies on a lower canvas with the same rectangle as the button, so a click that fell
        // through the disabled button would be counted here.
        var under = scene.Button(scene.Canvas("Below", sortOrder: -1), "Under", 100, 100, 200, 100);
        int underClicks = 0;
        under.OnClick.AddListener(() => underClicks++);
        button.Interactable = false;

        scene.PlayPointer("150,150 | D | U");

        Assert.Equal(0, clicks);
        Assert.Equal(0, underClicks);
        Assert.Equal(SelectionState.Disabled, button.State);
        Assert.Same(button, scene.Engine.Ui.Hovered);
    }

    [Theory]
    [InlineData("150,150 | D | U", 1)]
    [InlineData("150,150 D U", 1)]
    [InlineData("150,150 | D | 400,400 | U", 0)] // released outside
    [InlineData("400,400 | D | 150,150 | U", 0)] // went down elsewhere
    [InlineData("150,150 | D | U | D | U", 2)]
    [InlineData("150,150 | D | hide | U", 0)]    // hidden while pressed
    public void A_button_that_is_not_interactable_hears_a_click_as_refused(string pointer, int expectedRefused)
    {
        int refused = 0;
        button.OnRefusedClick.AddListener(() => refused++);
        button.Interactable = false;

        // Splitting on "hide" plays the script up to that word, hides the button, then plays the
        // rest: "150,150 | D | hide | U" is released over a hidden button. Rows without the word
        // are one piece, and the button is hidden only after their clicks have been counted.
        foreach (var frame in pointer.Split("hide"))
        {
            scene.PlayPointer(frame);
            button.SceneObject.SetActive(false);
        }
        button.SceneObject.SetActive(true);

        Assert.Equal(expectedRefused, refused);
        Assert.Equal(0, clicks);
        // A refused click must not leave the button with the focus.
        Assert.Null(scene.Engine.Ui.Selected);
    }

    [Fact]
    public void A_scripted_click_on_a_button_that_is_not_interactable_is_refused_and_heard_as_such()
    {
        int refused = 0;
        button.OnRefusedClick.AddListener(() => refused++);

        Assert.True(scene.Engine.Ui.ClickPath("Canvas/Play"));
        button.Interactable = false;
        Assert.False(scene.Engine.Ui.ClickPath("Canvas/Play"));

        // The first scripted click counts as a click and the second as a refusal; neither may
        // count as both.
        Assert.Equal((1, 1), (clicks, refused));
        Assert.Contains(scene.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("not interactable", StringComparison.Ordinal));
    }

    [Fact]
    public void The_state_follows_the_pointer()
    {
        var states = new List<SelectionState>();
        // Each entry is one frame, and the state is read after it. While the press is held, moving
        // off shows Normal and coming back shows Pressed again, not Highlighted, because the
        // button still owns the press.
        foreach (var frame in new[] { "400,400", "150,150", "D", "400,400", "150,150", "U" })
        {
            scene.PlayPointer(frame);
            states.Add(button.State);
        }

        Assert.Equal(
            new[] { SelectionState.Normal, SelectionState.Highlighted, SelectionState.Pressed, SelectionState.Normal, SelectionState.Pressed, SelectionState.Highlighted },
            states);
    }

    [Fact]
    public void A_click_gives_the_focus_first_and_a_press_on_nothing_takes_it_away()
    {
        SceneObject? focusedDuringClick = null;
        // Reads the focus inside the listener, since a check after the click could not tell
        // whether the focus came before or after it.
        button.OnClick.AddListener(() => focusedDuringClick = scene.Engine.Ui.Selected);

        scene.PlayPointer("150,150 | D | U");
        Assert.Same(button.SceneObject, focusedDuringClick);
        Assert.Same(button.SceneObject, scene.Engine.Ui.Selected);

        scene.PlayPointer("600,600 | D | U");
        Assert.Null(scene.Engine.Ui.Selected);
    }

    [Fact]
    public void A_button_hidden_while_pressed_is_not_clicked_on_release()
    {
        scene.PlayPointer("150,150 | D");
        button.SceneObject.SetActive(false);
        scene.PlayPointer("U");
        button.SceneObject.SetActive(true);
        // The pointer still rests at 150,150 and the button is visible again, so this is a full
        // new click. A count of 1 shows both that the interrupted press gave nothing and that the
        // button works afterwards.
        scene.PlayPointer("| D | U");

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Listeners_changed_during_a_click_count_from_the_next_click()
    {
        var calls = new List<string>();
        // Declared before it is assigned so that the lambda can name itself when it removes its
        // own listener.
        Action? once = null;
        once = () =>
        {
            calls.Add("once");
            button.OnClick.RemoveListener(once!);
            button.OnClick.AddListener(() => calls.Add("added"));
        };
        button.OnClick.AddListener(once);
        button.OnClick.AddListener(() => calls.Add("always"));

        button.OnClick.Invoke();
        // The first call runs "once" and "always"; "added" joins during it and must wait. The
        // second runs "always" and "added", as "once" is gone.
        button.OnClick.Invoke();

        Assert.Equal(new[] { "once", "always", "always", "added" }, calls);
        // The three are the constructor's counter, "always" and "added".
        Assert.Equal(3, button.OnClick.ListenerCount);
        button.OnClick.RemoveAllListeners();
        Assert.Equal(0, button.OnClick.ListenerCount);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_others_still_run()
    {
        // Needs a scene of its own with component errors not thrown, so that the exception ends up
        // in the log instead of leaving PlayPointer and failing the test.
        using var forgiving = new UiTestScene(throwComponentErrors: false);
        var go = forgiving.Button(forgiving.Canvas("Canvas"), "Go", 0, 0, 100, 100);
        int after = 0;
        // The failing listener is added first, so the second one runs only if the call goes on
        // past the exception.
        go.OnClick.AddListener(() => throw new InvalidOperationException("broken"));
        go.OnClick.AddListener(() => after++);

        forgiving.PlayPointer("50,50 D U");

        Assert.Equal(1, after);
        Assert.Contains(forgiving.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("broken", StringComparison.Ordinal));
    }

    [Fact]
    public void A_copied_button_starts_with_the_originals_listeners_but_keeps_its_own_list()
    {
        var copy = scene.Engine.Instantiate(button.SceneObject).GetComponent<UiButton>()!;
        int copyOnly = 0;
        copy.OnClick.AddListener(() => copyOnly++);

        copy.OnClick.Invoke();
        button.OnClick.Invoke();

        // The copied listener adds to the same counter, so one invocation of each button makes 2.
        // The listener added to the copy runs once, and the first button's list still holds 1.
        Assert.Equal(2, clicks);
        Assert.Equal(1, copyOnly);
        Assert.Equal(1, button.OnClick.ListenerCount);
    }
}
