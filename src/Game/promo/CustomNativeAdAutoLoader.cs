using Pawsome.Game.Ads;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Promo;

/// <summary>
/// The small cross-promotion of a menu or gameplay screen: one game's icon at a time, each shown 4 s of game time,
/// with a close button and a label, only while the ad flags switch custom promotions on and the network was
/// reachable when it was shown. Icons not downloaded yet are passed after 0.2 s, the screen keeping the icon before;
/// the fourth and fifth steps look for missing icons again. The steps are timed in the frame call rather than as
/// delayed calls, so a menu showing it for minutes makes no garbage. Disabling stops the rotation; the next enable
/// starts again at game 1. Main thread only.
/// </summary>
public sealed class CustomNativeAdAutoLoader : CustomNativePromotion
{
    /// <summary>How long an icon stays on screen, and how soon a missing one is passed, in seconds of game time.</summary>
    public const float ShownSeconds = 4f;
    public const float SkipSeconds = 0.2f;

    public SceneObject? crossButton;
    public SceneObject? label;

    private int nextStep;
    private double nextStepAt;

    /// <summary>The step (1 to 5) the rotation runs next, or 0 while it is stopped.</summary>
    public int NextStep => nextStep;

    public void showIcons()
    {
        if (!Engine.Device.IsInternetReachable)
            return;
        IconObject?.SetActive(true);
        crossButton?.SetActive(true);
        label?.SetActive(true);
        ChangeGame1();
    }

    public void HideIcons()
    {
        IconObject?.SetActive(false);
        crossButton?.SetActive(false);
        label?.SetActive(false);
    }

    /// <summary>Bound to the icon: opens the game on screen.</summary>
    public void ShowGame() => OpenCurrent();

    /// <summary>Bound in the scene: opens the full promotion panel of this list, with its single-image promotion.</summary>
    public void CustomNativeIconClicked() =>
        CustomCrossPromotionalReferenceContainer.Instance?.ShowCustomNativePanel(customPrmotionalListNo);

    public void ChangeGame1() => Step(1);

    public void ChangeGame2() => Step(2);

    public void ChangeGame3() => Step(3);

    public void ChangeGame4() => Step(4);

    public void ChangeGame5() => Step(5);

    protected override void OnEnable()
    {
        nextStep = 0;
        if (!TakeListAndFill())
            return;
        if (ShowAdsController.Instance is { showCustomNativeAdsFlag: true })
            showIcons();
    }

    protected override void OnDisable()
    {
        nextStep = 0;
        HideIcons();
    }

    protected override void Update()
    {
        if (nextStep != 0 && Engine.Time.TimeAsDouble >= nextStepAt)
            Step(nextStep);
    }

    private void Step(int game)
    {
        float wait = SkipSeconds;
        if (HasIcon(game - 1))
        {
            PointAt(game);
            ShowOnly(game - 1);
            wait = ShownSeconds;
        }
        else if (game >= 4)
        {
            RecheckForData();
        }
        nextStep = game % 5 + 1;
        nextStepAt = Engine.Time.TimeAsDouble + wait;
    }

    private void ShowOnly(int slot)
    {
        for (int i = 0; i < GameImageArray.Length; i++)
            GameImageArray[i]?.SceneObject.SetActive(i == slot);
    }
}
