using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Promo;

/// <summary>
/// The full cross-promotion panel: every promoted game of one list at once, with icon, name and description, each
/// opening its store link. It is opened from the small promotion, so it does not ask the ad flags. One second after
/// each enable, and every second after that while any of the first four icons is still missing, it copies the
/// parser's data again and shows the icons that have arrived. Disabling stops the rechecks. Main thread only.
/// </summary>
public sealed class CustomNativeAdvanceAdAutoLoader : CustomNativePromotion
{
    public const float RecheckSeconds = 1f;

    public UiText?[] GameNamesArray = [];
    public UiText?[] GameDescriptionArray = [];

    public void showIcons()
    {
        if (!Engine.Device.IsInternetReachable)
            return;
        IconObject?.SetActive(true);
        for (int i = 0; i < GameImageArray.Length; i++)
        {
            if (HasIcon(i))
                GameImageArray[i]!.SceneObject.SetActive(true);
        }
    }

    public void HideIcons() => IconObject?.SetActive(false);

    /// <summary>A delayed call: refresh and show, and look again in a second while the first four icons are not all there.</summary>
    public void CheckForAllImagesToDownload()
    {
        bool allThere = FirstFourIconsArrived();
        RecheckForData();
        showIcons();
        if (!allThere)
            Invoke(nameof(CheckForAllImagesToDownload), RecheckSeconds);
    }

    protected override void OnEnable()
    {
        if (!TakeListAndFill())
            return;
        showIcons();
        Invoke(nameof(CheckForAllImagesToDownload), RecheckSeconds);
    }

    protected override void OnDisable() => CancelInvoke();

    protected override bool CopyMore(JsonParsing parser)
    {
        int names = Math.Min(GameNamesArray.Length, parser.gameNames.Length);
        for (int i = 0; i < names; i++)
        {
            if (GameNamesArray[i] is { } name)
                name.Text = parser.gameNames[i] ?? string.Empty;
        }
        int descriptions = Math.Min(GameDescriptionArray.Length, parser.gameDescriptions.Length);
        for (int i = 0; i < descriptions; i++)
        {
            if (GameDescriptionArray[i] is { } description)
                description.Text = parser.gameDescriptions[i] ?? string.Empty;
        }
        return true;
    }

    private bool FirstFourIconsArrived()
    {
        var parsers = CustomCrossPromotionalReferenceContainer.Instance?.jsonParsersArray;
        if (parsers is null || ListInUse >= parsers.Length || parsers[ListInUse] is not { } parser)
            return false;
        for (int i = 0; i < 4; i++)
        {
            if (i >= parser.GameImageArray.Length || parser.GameImageArray[i]?.Sprite is null)
                return false;
        }
        return true;
    }
}
