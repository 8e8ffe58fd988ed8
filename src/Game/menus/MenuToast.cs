using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Menus;

/// <summary>
/// A short message over the menu's panels, such as why a locked button is locked: <see cref="Show"/> puts it up at
/// once, it stays for <see cref="showSeconds"/> and then fades out over <see cref="fadeSeconds"/> and hides itself.
/// A new message replaces the one on show and starts afresh. It counts real time, so it fades even while game
/// time stands still. It sits on its own object, which is hidden while there is nothing to say. Main thread only.
/// </summary>
public sealed class MenuToast : Component
{
    /// <summary>The message's text.</summary>
    public UiText? text;

    /// <summary>The picture behind the text, faded with it; may be left unset.</summary>
    public UiImage? background;

    public float showSeconds = 1.6f;

    public float fadeSeconds = 0.5f;

    private float shownFor;
    // The designed opacities, taken at the first message: the fade scales them down.
    private float? textAlpha;
    private float? backgroundAlpha;

    /// <summary>The message on show, or nothing once it has faded.</summary>
    public string? Message => SceneObject.ActiveSelf ? text?.Text : null;

    public void Show(string message)
    {
        textAlpha ??= text?.Color.A ?? 1f;
        backgroundAlpha ??= background?.Color.A ?? 1f;
        if (text is not null)
            text.Text = message;
        shownFor = 0f;
        SetFade(1f);
        SceneObject.SetActive(true);
    }

    protected override void Update()
    {
        shownFor += Engine.Time.UnscaledDeltaTime;
        float fading = shownFor - showSeconds;
        if (fading >= fadeSeconds)
        {
            SceneObject.SetActive(false);
            return;
        }
        SetFade(fading <= 0f ? 1f : 1f - fading / fadeSeconds);
    }

    private void SetFade(float amount)
    {
        if (text is not null)
            text.Color = text.Color.WithAlpha((textAlpha ?? 1f) * amount);
        if (background is not null)
            background.Color = background.Color.WithAlpha((backgroundAlpha ?? 1f) * amount);
    }
}
