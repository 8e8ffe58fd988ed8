using Pawsome.Platform;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Core;

/// <summary>
/// A line of text on a long-lived canvas that shows for a while and hides by itself: the toasts and the captions.
/// The first copy registers as <see cref="Instance"/>, lives for the whole run and listens for what it tells
/// (<see cref="Listen"/>); a copy that a later visit to the start-up scene brings removes itself. The time is
/// unscaled, so a message still goes away while the game is paused. Main thread only.
/// </summary>
public abstract class TimedMessage<TSelf> : Component where TSelf : TimedMessage<TSelf>
{
    /// <summary>What is shown and hidden: the text and its backing.</summary>
    public SceneObject? panel;

    public UiText? text;

    /// <summary>A rough average letter width, in font sizes, to fit the backing to the text.</summary>
    private const float LetterWidth = 0.58f;
    private const float Padding = 56f;

    private static TSelf? instance;
    private double hideAt;
    private float widest = -1f;

    /// <summary>The live copy of the running engine (not a leftover of an earlier one), if there is one.</summary>
    public static TSelf? Instance =>
        Live.IsAlive(instance) && instance!.SceneObject.Engine is { } engine && engine == Engine.Current ? instance : null;

    /// <summary>The text on screen now, or empty while nothing shows.</summary>
    public string ShownText => panel is { ActiveSelf: true } && text is not null ? text.Text : string.Empty;

    public void Hide() => panel?.SetActive(false);

    protected void Display(string message, float seconds)
    {
        if (text is not null)
        {
            text.Text = message;
            FitBacking(message.Length * text.FontSize * LetterWidth + Padding);
        }
        panel?.SetActive(true);
        hideAt = Engine.Time.UnscaledTimeAsDouble + seconds;
    }

    /// <summary>Narrows the backing to about the text's width; a text wider than the backing as built wraps inside it.</summary>
    private void FitBacking(float width)
    {
        if (panel?.GetComponent<UiRect>() is not { } rect)
            return;
        if (widest < 0f)
            widest = rect.SizeDelta.X;
        rect.SizeDelta = new System.Numerics.Vector2(Math.Min(widest, width), rect.SizeDelta.Y);
    }

    /// <summary>Starts (true) or stops (false) listening to what the message tells; only the registered copy listens.</summary>
    protected abstract void Listen(bool on);

    protected override void OnCreate()
    {
        foreach (var other in Engine.FindObjectsOfType<TSelf>())
        {
            if (other != this)
            {
                Engine.Destroy(SceneObject);
                return;
            }
        }
        Engine.DontDestroyOnLoad(SceneObject);
        instance = (TSelf)this;
        Listen(true);
    }

    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        Listen(false);
        instance = null;
    }

    protected override void Update()
    {
        if (panel is { ActiveSelf: true } && Engine.Time.UnscaledTimeAsDouble >= hideAt)
            panel.SetActive(false);
    }
}
