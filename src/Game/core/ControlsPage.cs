using Pawsome.Platform.Input;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Core;

/// <summary>
/// The settings' Controls page: one row per line of the player's controls, with a button for its keys and one for
/// its pad control. Pressing either waits for the next key (or pad control) and gives it to that line; the line that
/// had it gets the old one (a swap), and both rows are marked and the swap said in the status line. Escape cancels
/// the wait. While it waits the menus' keys move nothing, so arrows, Enter and Space can be chosen too. Reset puts
/// every control back. Every change is stored at once (<see cref="StoredBindings"/>). Main thread only.
/// </summary>
public sealed class ControlsPage : Component
{
    public const string ResetText = "Every control is back as it came.";

    /// <summary>Per line of the controls, the label of its key button and of its pad button (nothing for a line without a row).</summary>
    public UiText?[] keyLabels = [];

    public UiText?[] padLabels = [];

    /// <summary>The rows' key and pad buttons, marked when a swap touched them.</summary>
    public SceneObject?[] keyButtons = [];

    public SceneObject?[] padButtons = [];

    /// <summary>What is going on: waiting for a key, the swap just made.</summary>
    public UiText? status;

    private static readonly Key[] Keys = [.. Enum.GetValues<Key>().Where(k => k != Key.None)];
    private static readonly PadControl[] Pads = [.. Enum.GetValues<PadControl>().Where(p => p != PadControl.None)];

    private int waitingLine = -1;
    private bool waitingForPad;
    private long waitingSince;

    /// <summary>The line waiting for its new key or pad control, or -1.</summary>
    public int WaitingLine => waitingLine;

    public void ChooseKey(int line) => Wait(line, pad: false);

    public void ChoosePad(int line) => Wait(line, pad: true);

    public void ResetToDefaults()
    {
        StopWaiting();
        if (Bindings is not { } bindings)
            return;
        bindings.ResetToDefaults();
        StoredBindings.Save(bindings, Engine.Prefs);
        Refresh();
        Say(ResetText);
    }

    protected override void OnEnable()
    {
        Refresh();
        Say(string.Empty);
    }

    protected override void OnDisable() => StopWaiting();

    protected override void Update()
    {
        // The press that chose the row is still down in the frame it was chosen in; the new key comes after it.
        if (waitingLine < 0 || Engine.Input.FrameCount <= waitingSince || Bindings is not { } bindings)
            return;
        var input = Engine.Input;
        if (input.GetKeyDown(Key.Escape))
        {
            StopWaiting();
            Say("Nothing changed.");
            return;
        }
        if (waitingForPad)
        {
            foreach (var pad in Pads)
            {
                if (input.GetPadDown(pad))
                {
                    Apply(bindings, pad.ToString(), bindings.SetPad(waitingLine, pad), padButtons);
                    return;
                }
            }
            return;
        }
        foreach (var key in Keys)
        {
            if (!input.GetKeyDown(key))
                continue;
            int reserved = bindings.ReservedBy(waitingLine, key);
            if (reserved >= 0)
            {
                Say($"{bindings.Labels.Key(key)} is kept for {bindings[reserved].Label}; choose another key.");
                return;
            }
            Apply(bindings, bindings.Labels.Key(key), bindings.SetKey(waitingLine, key), keyButtons);
            return;
        }
    }

    private void Wait(int line, bool pad)
    {
        if (Bindings is not { } bindings || (uint)line >= (uint)bindings.Count)
            return;
        if (!pad && !bindings[line].KeysCanChange)
        {
            Say($"{bindings[line].Label} is the {bindings.KeyText(line)} key itself; only its pad button can change.");
            return;
        }
        waitingLine = line;
        waitingForPad = pad;
        waitingSince = Engine.Input.FrameCount;
        Engine.Ui.NavigationSuspended = true;
        ClearMarks();
        Say(pad ? $"Press a pad button for {bindings[line].Label} (Esc cancels)" : $"Press a key for {bindings[line].Label} (Esc cancels)");
    }

    private void Apply(InputBindings bindings, string chosen, int swappedWith, SceneObject?[] buttons)
    {
        int line = waitingLine;
        StopWaiting();
        StoredBindings.Save(bindings, Engine.Prefs);
        Refresh();
        Mark(buttons, line);
        if (swappedWith >= 0)
        {
            Mark(buttons, swappedWith);
            string given = waitingForPad ? bindings.PadText(swappedWith) : bindings.KeyText(swappedWith);
            Say($"{bindings[line].Label}: {chosen}. {bindings[swappedWith].Label} had it and now has {given}.");
        }
        else
        {
            Say($"{bindings[line].Label}: {chosen}.");
        }
    }

    private void StopWaiting()
    {
        // Also on the way out of the scene: the menu keys must never stay switched off.
        if (waitingLine >= 0 && SceneObject.Engine is { } engine)
            engine.Ui.NavigationSuspended = false;
        waitingLine = -1;
    }

    private void Refresh()
    {
        if (Bindings is not { } bindings)
            return;
        for (int i = 0; i < bindings.Count; i++)
        {
            if (i < keyLabels.Length && keyLabels[i] is { } key)
                key.Text = bindings.KeyText(i);
            if (i < padLabels.Length && padLabels[i] is { } pad)
                pad.Text = bindings.PadText(i);
        }
        ClearMarks();
    }

    private void ClearMarks()
    {
        foreach (var buttons in new[] { keyButtons, padButtons })
        {
            foreach (var button in buttons)
            {
                if (button?.GetComponent<SelectedHighlight>() is { } mark)
                    mark.Enabled = false;
            }
        }
    }

    private static void Mark(SceneObject?[] buttons, int line)
    {
        if ((uint)line < (uint)buttons.Length && buttons[line]?.GetComponent<SelectedHighlight>() is { } mark)
            mark.Enabled = true;
    }

    private void Say(string text)
    {
        if (status is not null)
            status.Text = text;
    }

    private InputBindings? Bindings => Engine.Input.Bindings;
}
