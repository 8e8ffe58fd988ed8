using System.Numerics;
using Pawsome.Platform.Input;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.UI;

/// <summary>
/// Works the topmost panel without a pointer, from the named UI actions of the input layer: the four directions
/// move the focus to the nearest button or slider that way (by the centres of their rectangles,
/// straight ahead preferred over sideways), <see cref="Next"/> steps through them in the panel's order and wraps,
/// submit clicks the focused button (the panel's first when nothing is focused yet; a shown button that is not
/// interactable, such as a locked level, hears a refused click), left and right move a
/// horizontal slider, and back does the panel's back. A held direction repeats. The focus is shown once an action
/// was used and hidden again when the pointer is used; while it is shown a panel that opens takes the focus at once.
/// Nothing happens while no panel is up (a level being played) or while the input is captured.
/// </summary>
internal sealed class UiNavigation
{
    private const string Up = UiActions.Up;
    private const string Down = UiActions.Down;
    private const string Left = UiActions.Left;
    private const string Right = UiActions.Right;
    private const string Next = UiActions.Next;
    private const string Submit = UiActions.Submit;
    private const string Back = UiActions.Back;

    private const float RepeatDelay = 0.4f;
    private const float RepeatInterval = 0.11f;
    private const float SliderSteps = 20f;

    private readonly Engine engine;
    private readonly UiSystem ui;
    private readonly List<(UiSelectable Selectable, UiRectangle Rect)> candidates = new();
    private UiPanel? lastPanel;
    private string? heldDirection;
    private float heldSince;
    private float lastRepeat;

    public UiNavigation(Engine engine, UiSystem ui)
    {
        this.engine = engine;
        this.ui = ui;
    }

    public UiPanel? Panel { get; private set; }

    public bool FocusShown { get; private set; }

    public UiSelectable? Focus { get; private set; }

    public UiRectangle FocusRect { get; private set; }

    public long BackFrame { get; private set; } = -1;

    /// <summary>The frame a back or a press last acted in.</summary>
    public long ActedFrame { get; private set; } = -1;

    public bool Suspended { get; set; }

    public void Process()
    {
        var input = engine.Input;
        if (input.GetPointerDown() || input.PointerMovedThisFrame)
            FocusShown = false;
        Panel = ui.TopPanel();
        Focus = null;
        if (Panel is null || Suspended)
        {
            lastPanel = Panel;
            heldDirection = null;
            return;
        }
        UiSystem.CollectSelectables(Panel.SceneObject, candidates);
        int current = IndexOf(ui.Selected);
        bool panelChanged = Panel != lastPanel;
        lastPanel = Panel;
        // While the keys are in use, a panel that opens (or whose buttons appear, as a win panel's after its count)
        // takes the focus at once.
        if ((panelChanged || current < 0) && FocusShown)
            current = TakeFocus(DefaultIndex());

        string? direction = Direction(input);
        bool next = input.GetButtonDown(Next);
        bool submit = input.GetButtonDown(Submit);
        bool back = input.GetButtonDown(Back);
        if (direction is not null || next || submit || back)
            FocusShown = true;

        if (back)
        {
            BackFrame = input.FrameCount;
            ActedFrame = input.FrameCount;
            Panel.Back(ui);
            return;
        }
        if (current < 0 && (direction is not null || next || submit))
        {
            current = TakeFocus(DefaultIndex());
            // Only a submit goes on to press: a direction's first press just shows where the focus is.
            if (!submit)
            {
                Show(current);
                return;
            }
        }
        if (current >= 0)
        {
            if (submit && candidates[current].Selectable is UiButton button)
            {
                Show(current);
                ActedFrame = input.FrameCount;
                if (button.IsInteractableNow)
                    ui.Click(button.SceneObject);
                else
                    ui.RefuseClick(button);
                return;
            }
            if (next)
                current = TakeFocus((current + 1) % candidates.Count);
            else if (direction is not null && !MovesSlider(candidates[current].Selectable, direction))
                current = TakeFocus(Nearest(current, direction));
        }
        Show(current);
    }

    private void Show(int index)
    {
        if (index < 0 || index >= candidates.Count)
            return;
        Focus = candidates[index].Selectable;
        FocusRect = candidates[index].Rect;
    }

    private int TakeFocus(int index)
    {
        if (index >= 0 && index < candidates.Count)
            ui.SetSelected(candidates[index].Selectable.SceneObject);
        return index;
    }

    private int IndexOf(SceneObject? selected)
    {
        if (selected is null)
            return -1;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates[i].Selectable.SceneObject == selected)
                return i;
        }
        return -1;
    }

    private int DefaultIndex()
    {
        if (candidates.Count == 0)
            return -1;
        if (Panel?.FirstFocus is { } first)
        {
            int at = IndexOf(first.SceneObject);
            if (at >= 0)
                return at;
        }
        return 0;
    }

    /// <summary>The direction pressed this frame, or repeating while it is held.</summary>
    private string? Direction(TouchInput input)
    {
        float now = engine.Time.UnscaledTime;
        foreach (var name in Directions)
        {
            if (input.GetButtonDown(name))
            {
                heldDirection = name;
                heldSince = now;
                lastRepeat = now;
                return name;
            }
        }
        if (heldDirection is null)
            return null;
        if (!input.GetButton(heldDirection))
        {
            heldDirection = null;
            return null;
        }
        if (now - heldSince < RepeatDelay || now - lastRepeat < RepeatInterval)
            return null;
        lastRepeat = now;
        return heldDirection;
    }

    private static readonly string[] Directions = [Up, Down, Left, Right];

    private bool MovesSlider(UiSelectable selectable, string direction)
    {
        if (selectable is not UiSlider slider || direction is Up or Down)
            return false;
        bool reversed = slider.Direction is SliderDirection.RightToLeft;
        float step = (slider.MaxValue - slider.MinValue) / SliderSteps;
        if (slider.WholeNumbers)
            step = Math.Max(1f, MathF.Round(step));
        slider.Value += (direction == Right) != reversed ? step : -step;
        return true;
    }

    /// <summary>The candidate nearest that way from <paramref name="from"/>, or <paramref name="from"/> itself when none lies that way.</summary>
    private int Nearest(int from, string direction)
    {
        var origin = candidates[from].Rect.Center;
        var axis = direction switch
        {
            Up => new Vector2(0f, -1f),
            Down => new Vector2(0f, 1f),
            Left => new Vector2(-1f, 0f),
            _ => new Vector2(1f, 0f),
        };
        int best = from;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (i == from)
                continue;
            var offset = candidates[i].Rect.Center - origin;
            float ahead = Vector2.Dot(offset, axis);
            if (ahead <= 1f)
                continue;
            float aside = MathF.Abs(offset.X * axis.Y - offset.Y * axis.X);
            float score = ahead + 2f * aside;
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }
}
