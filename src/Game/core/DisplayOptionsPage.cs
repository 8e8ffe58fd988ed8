using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Core;

/// <summary>
/// The settings' Display page: Window or Borderless, the window sizes of <see cref="DisplayOptions.Sizes"/>, vertical
/// sync on or off, the frame caps of <see cref="DisplayOptions.FrameCaps"/>, the automatic render scale on or off and
/// 4× multisampling on or off; the chosen buttons are marked. The choices are stored, and the desktop window follows
/// the store at once (multisampling at the next start).
/// </summary>
public sealed class DisplayOptionsPage : Component
{
    /// <summary>The Window and Borderless buttons.</summary>
    public SceneObject?[] modeButtons = new SceneObject?[2];

    /// <summary>One button per size, in the order of <see cref="DisplayOptions.Sizes"/>.</summary>
    public SceneObject?[] sizeButtons = [];

    /// <summary>One button per cap, in the order of <see cref="DisplayOptions.FrameCaps"/>.</summary>
    public SceneObject?[] capButtons = [];

    public UiText? vsyncLabel;

    public UiText? autoScaleLabel;

    public UiText? multisamplingLabel;

    public void SetWindowed() => SetFullscreen(false);

    public void SetBorderless() => SetFullscreen(true);

    public void SetSize(int index)
    {
        if ((uint)index >= (uint)DisplayOptions.Sizes.Count)
            return;
        DisplayOptions.Size = DisplayOptions.Sizes[index];
        // A size is a window's: choosing one leaves fullscreen.
        DisplayOptions.Fullscreen = false;
        ShowChoices();
    }

    public void SetFrameCap(int index)
    {
        if ((uint)index >= (uint)DisplayOptions.FrameCaps.Count)
            return;
        DisplayOptions.FrameCap = DisplayOptions.FrameCaps[index];
        ShowChoices();
    }

    public void ToggleVSync()
    {
        DisplayOptions.VSync = !DisplayOptions.VSync;
        ShowChoices();
    }

    public void ToggleAutoRenderScale()
    {
        DisplayOptions.AutoRenderScale = !DisplayOptions.AutoRenderScale;
        ShowChoices();
    }

    public void ToggleMultisampling()
    {
        DisplayOptions.Multisampling = !DisplayOptions.Multisampling;
        ShowChoices();
    }

    protected override void OnEnable() => ShowChoices();

    private void SetFullscreen(bool on)
    {
        DisplayOptions.Fullscreen = on;
        ShowChoices();
    }

    private void ShowChoices()
    {
        Mark(modeButtons, DisplayOptions.Fullscreen ? 1 : 0);
        int size = -1;
        for (int i = 0; i < DisplayOptions.Sizes.Count; i++)
        {
            if (DisplayOptions.Sizes[i] == DisplayOptions.Size)
                size = i;
        }
        Mark(sizeButtons, DisplayOptions.Fullscreen ? -1 : size);
        Mark(capButtons, IndexOf(DisplayOptions.FrameCaps, DisplayOptions.FrameCap));
        OnOff.Show(vsyncLabel, DisplayOptions.VSync);
        OnOff.Show(autoScaleLabel, DisplayOptions.AutoRenderScale);
        OnOff.Show(multisamplingLabel, DisplayOptions.Multisampling);
    }

    private static int IndexOf(IReadOnlyList<int> list, int value)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] == value)
                return i;
        }
        return -1;
    }

    private static void Mark(SceneObject?[] buttons, int chosen) => SelectedHighlight.MarkChosen(buttons, chosen);
}
