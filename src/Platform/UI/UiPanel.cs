using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.UI;

/// <summary>
/// Marks a panel, dialog or screen the player can work without a pointer. The topmost active one (drawn last) owns
/// the keyboard and pad: the focus moves over its interactable buttons and sliders, and back does what
/// <see cref="OnBack"/> says, or clicks <see cref="BackButton"/> as the player would; a panel with neither ignores
/// back (a loading panel). <see cref="FirstFocus"/> is where the focus starts; by default the first button or slider
/// in its hierarchy.
/// </summary>
public sealed class UiPanel : Component
{
    private UiEvent onBack;

    public UiPanel() => onBack = new UiEvent { Owner = this };

    /// <summary>What back does here, when it is more than clicking a button.</summary>
    public UiEvent OnBack => onBack;

    /// <summary>The button back clicks (Close, Back, No) when <see cref="OnBack"/> has no listeners.</summary>
    public UiButton? BackButton { get; set; }

    public UiSelectable? FirstFocus { get; set; }

    /// <summary>Whether back does anything on this panel.</summary>
    public bool HasBack => onBack.ListenerCount > 0 || BackButton is { IsInteractableNow: true };

    protected override void OnCreate()
    {
        if (!ReferenceEquals(onBack.Owner, this))
            onBack = onBack.CopyFor(this);
    }

    internal void Back(UiSystem ui)
    {
        if (onBack.ListenerCount > 0)
            onBack.InvokeReporting(Engine, this, "back");
        else if (BackButton is { IsInteractableNow: true } button)
            ui.Click(button.SceneObject);
    }
}
