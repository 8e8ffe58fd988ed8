using Pawsome.Game.Ads;
using Pawsome.Game.Core;
using Pawsome.Platform.Ads;
using Pawsome.Platform.Devices;
using Pawsome.Platform.Net;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Promo;

/// <summary>
/// One promotion list: up to five of the publisher's games with store links, icons, and names and descriptions for
/// the first four. At start it fetches the links document, the names document and the icons side by side; the
/// addresses are the "promo.*" settings of its list (or the scene's values). Without an address, or with the network
/// unreachable, the game's own copies of the documents are read instead, and the icons stay as the scene set them.
/// A failed or malformed download is logged and changes nothing; a document is applied whole or not at all. Its own
/// icon strip cycles through the first three games. Main thread only.
/// </summary>
public sealed class JsonParsing : Component
{
    private const int NamedGames = 4;

    public CustomPrmotionalListNo customPrmotionalListNo;
    public CustomCrossPromotionalReferenceContainer? customCrossPromotionalReferenceContainer;
    public string ServerUrlForLinks = string.Empty;
    public string ServerUrlForNameAndDescription = string.Empty;
    public string Game1UrlWithoutInternet = string.Empty;
    public string Game2UrlWithoutInternet = string.Empty;
    public string Game3UrlWithoutInternet = string.Empty;
    public string Game4UrlWithoutInternet = string.Empty;
    public string Game5UrlWithoutInternet = string.Empty;
    public string[] GameImagesURLs = [];
    public UiImage?[] GameImageArray = [];
    public SceneObject? IconObject;
    public string[] gameNames = new string[NamedGames];
    public string[] gameDescriptions = new string[NamedGames];

    /// <summary>The game's own copies of the two documents, read when the server cannot be asked.</summary>
    public string defaultLinksDocument = string.Empty;
    public string defaultNamesDocument = string.Empty;

    private string GenaricURL = string.Empty;

    /// <summary>The link of the icon the strip shows now.</summary>
    public string CurrentStripLink => GenaricURL;

    /// <summary>Store links of games 1 to 5, in order.</summary>
    public string[] GameLinks => [Game1UrlWithoutInternet, Game2UrlWithoutInternet, Game3UrlWithoutInternet, Game4UrlWithoutInternet, Game5UrlWithoutInternet];

    public void DownloadImagesHandler() => StartSequence(DownloadImages());

    public void showIcons()
    {
        if (!Engine.Device.IsInternetReachable)
            return;
        IconObject?.SetActive(true);
        ChangeGame1();
    }

    public void HideIcons() => IconObject?.SetActive(false);

    public void ShowGame()
    {
        Engine.Log.Info("GenaricURL" + GenaricURL);
        Engine.Device.OpenUrl(GenaricURL);
    }

    public void ChangeGame1() => StripStep(1, nameof(ChangeGame2));

    public void ChangeGame2() => StripStep(2, nameof(ChangeGame3));

    public void ChangeGame3() => StripStep(3, nameof(ChangeGame1));

    /// <summary>Reads a links document into links 1 to 4; answers false (and changes nothing) when it cannot be read.</summary>
    public bool ApplyLinksDocument(string text)
    {
        if (!JsonRecordReader.TryFromJson<Credentials>(text, out var links, out string error))
        {
            Engine.Log.Error("The promotion links could not be read: " + error);
            return false;
        }
        Game1UrlWithoutInternet = links.Gameurl1 ?? string.Empty;
        Game2UrlWithoutInternet = links.Gameurl2 ?? string.Empty;
        Game3UrlWithoutInternet = links.Gameurl3 ?? string.Empty;
        Game4UrlWithoutInternet = links.Gameurl4 ?? string.Empty;
        Published();
        return true;
    }

    /// <summary>Reads a names document into names and descriptions 1 to 4; answers false (and changes nothing) when it cannot be read.</summary>
    public bool ApplyNamesDocument(string text)
    {
        if (!JsonRecordReader.TryFromJson<NamesAndDescription>(text, out var names, out string error))
        {
            Engine.Log.Error("The promotion names could not be read: " + error);
            return false;
        }
        // Arrays shorter than four would take the document only in part.
        if (gameNames.Length < NamedGames)
            Array.Resize(ref gameNames, NamedGames);
        if (gameDescriptions.Length < NamedGames)
            Array.Resize(ref gameDescriptions, NamedGames);
        string?[] readNames = [names.GameName1, names.GameName2, names.GameName3, names.GameName4];
        string?[] readDescriptions = [names.GameDesc1, names.GameDesc2, names.GameDesc3, names.GameDesc4];
        for (int i = 0; i < NamedGames; i++)
        {
            gameNames[i] = readNames[i] ?? string.Empty;
            gameDescriptions[i] = readDescriptions[i] ?? string.Empty;
        }
        Published();
        return true;
    }

    /// <summary>Adds this list's games that have a link the browser may open, with their name, description and icon.</summary>
    internal void AddPromotionCards(List<PromotionCard> cards)
    {
        string[] links = GameLinks;
        for (int i = 0; i < links.Length; i++)
        {
            if (OpenableUrl.Check(links[i], out _) is null)
                continue;
            string name = i < gameNames.Length ? gameNames[i] ?? string.Empty : string.Empty;
            string description = i < gameDescriptions.Length ? gameDescriptions[i] ?? string.Empty : string.Empty;
            var icon = i < GameImageArray.Length ? GameImageArray[i]?.Sprite : null;
            cards.Add(new PromotionCard(name, description, icon, links[i]));
        }
    }

    protected override void OnStart()
    {
        Engine.Log.Info("start from json parsing");
        int list = (int)customPrmotionalListNo;
        var settings = Engine.Settings;
        ServerUrlForLinks = settings.Get(PromoSettings.LinksUrl(list), ServerUrlForLinks);
        ServerUrlForNameAndDescription = settings.Get(PromoSettings.NamesUrl(list), ServerUrlForNameAndDescription);
        if (settings.Has(PromoSettings.ImageUrls(list)))
            GameImagesURLs = settings.Get(PromoSettings.ImageUrls(list), string.Empty).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        StartSequence(ReadDocument(ServerUrlForLinks, defaultLinksDocument, ApplyLinksDocument));
        StartSequence(ReadDocument(ServerUrlForNameAndDescription, defaultNamesDocument, ApplyNamesDocument));
        StartSequence(DownloadImages());
    }

    private IEnumerator<Wait> ReadDocument(string address, string defaultDocument, Func<string, bool> apply)
    {
        if (string.IsNullOrWhiteSpace(address) || !Engine.Device.IsInternetReachable)
        {
            if (defaultDocument.Length > 0)
                apply(defaultDocument);
            yield break;
        }
        using var request = Engine.Http.GetText(address);
        yield return Wait.For(request);
        if (RemoteDocumentText.TryGet(request, out string text, out string error))
            apply(text);
        else
            Engine.Log.Info(error);
    }

    private IEnumerator<Wait> DownloadImages()
    {
        if (GameImagesURLs.Length == 0)
            yield break;
        if (!Engine.Device.IsInternetReachable)
        {
            Engine.Log.Info("internet is not available for images downloading");
            yield break;
        }
        for (int i = 0; i < GameImagesURLs.Length; i++)
        {
            if (i >= GameImageArray.Length)
            {
                Engine.Log.Error($"There is no image for the promotion icon {i + 1}.");
                yield break;
            }
            using var request = Engine.Http.GetImage(GameImagesURLs[i]);
            yield return Wait.For(request);
            if (!request.Succeeded)
            {
                Engine.Log.Info(request.Error);
                continue;
            }
            if (GameImageArray[i] is { } slot)
            {
                slot.Sprite = new Sprite(GameImagesURLs[i], image: request.Bytes) { Pivot = new(0.5f, 0.5f), PixelsPerUnit = 32f };
                Published();
            }
        }
    }

    private void StripStep(int game, string next)
    {
        Engine.Log.Info("ChangeGame" + game.ToString(System.Globalization.CultureInfo.InvariantCulture));
        GenaricURL = GameLinks[game - 1];
        for (int i = 0; i < GameImageArray.Length; i++)
            GameImageArray[i]?.SceneObject.SetActive(i == game - 1);
        Invoke(next, 4f);
    }

    private void Published() => CustomCrossPromotionalReferenceContainer.Instance?.PublishPromotions();
}
