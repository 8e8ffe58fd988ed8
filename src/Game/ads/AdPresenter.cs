using System.Globalization;
using Pawsome.Game.Core;
using Pawsome.Platform.Ads;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Ads;

/// <summary>
/// Draws the house network's full-screen ad on the top canvas: the promoted game's icon, name and description with
/// a button to its store page, a countdown and a progress bar, and a close button once the ad may be closed (at
/// once for a video, which pays only when it runs out). The first instance registers and survives scene loads.
/// With no ad on screen a frame only checks that nothing is shown. Main thread only.
/// </summary>
public sealed class AdPresenter : Component
{
    private static AdPresenter? instance;

    public SceneObject? screen;
    public UiText? title;
    public UiText? description;
    public UiText? countdown;
    public UiImage? icon;
    public UiImage? progressFill;
    public SceneObject? closeButton;
    public SceneObject? storeButton;

    private AdPresentation? shown;
    private int shownSecondsLeft = -1;

    public static AdPresenter? Instance => Live.IsAlive(instance) ? instance : null;

    /// <summary>Bound to the close button.</summary>
    public void Close() => AdMediationService.For(Engine).Presentation?.Close();

    /// <summary>Bound to the store button and the icon.</summary>
    public void OpenStore() => AdMediationService.For(Engine).Presentation?.OpenStoreLink();

    protected override void OnCreate()
    {
        if (SceneSingleInstance.Register(ref instance, this))
            Engine.DontDestroyOnLoad(SceneObject);
        screen?.SetActive(false);
    }

    protected override void Update()
    {
        var presentation = AdMediationService.For(Engine).Presentation;
        if (presentation is null)
        {
            if (shown is not null)
            {
                shown = null;
                screen?.SetActive(false);
            }
            return;
        }
        if (!ReferenceEquals(presentation, shown))
            Begin(presentation);
        if (progressFill is not null)
            progressFill.FillAmount = presentation.Progress;
        closeButton?.SetActive(presentation.CanClose);
        int secondsLeft = presentation.SecondsLeft;
        if (secondsLeft != shownSecondsLeft && countdown is not null)
        {
            shownSecondsLeft = secondsLeft;
            countdown.Text = Countdown(presentation, secondsLeft);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    private void Begin(AdPresentation presentation)
    {
        shown = presentation;
        shownSecondsLeft = -1;
        var card = presentation.Card;
        if (title is not null)
            title.Text = card?.Name is { Length: > 0 } name ? name : "A game from our studio";
        if (description is not null)
            description.Text = card?.Description ?? string.Empty;
        if (icon is not null)
        {
            icon.Sprite = card?.Icon;
            icon.SceneObject.SetActive(card?.Icon is not null);
        }
        storeButton?.SetActive(card is not null);
        screen?.SetActive(true);
    }

    private static string Countdown(AdPresentation presentation, int secondsLeft)
    {
        string seconds = secondsLeft.ToString(CultureInfo.InvariantCulture);
        if (presentation.IsRewarded)
            return secondsLeft > 0 ? "Your reward in " + seconds + " s" : "Reward earned!";
        return secondsLeft > 0 ? "You can close this in " + seconds + " s" : "Close it to carry on";
    }
}
