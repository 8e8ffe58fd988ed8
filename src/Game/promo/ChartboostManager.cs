using Pawsome.Game.Ads;
using Pawsome.Platform.Net;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Promo;

/// <summary>
/// A full-screen promotion of one of the publisher's games with one picture: the document names a first game and a
/// second, and a copy of the game that is itself the first promotes the second. At start it reads the document
/// ("promo.singleImageUrl.N" or the scene's address; the game's own copy without one or offline), then fetches the
/// picture. <see cref="showchartBoost"/> shows the panel once the picture is there. A failed or malformed download
/// is logged and leaves things as they were. Main thread only.
/// </summary>
public sealed class ChartboostManager : Component
{
    public CustomPrmotionalListNo customPrmotionalListNo;
    public CustomCrossPromotionalReferenceContainer? customCrossPromotionalReferenceContainer;
    public string serverlink = string.Empty;
    public string ChartboostImageLink = string.Empty;
    public string ChartboostSecondImageLink = string.Empty;
    public UiImage? ChartboostImage;
    public SceneObject? ChartboostBg;

    /// <summary>The panel's name line, and the names and house pictures of the first and the second game, by promotion.</summary>
    public UiText? ChartboostName;
    public string[] gameNames = [];
    public string[] gamePictures = [];

    /// <summary>The document the game ships, read when the server cannot be asked.</summary>
    public string defaultDocument = string.Empty;

    private string GameURL = string.Empty;
    private bool isImageDownloaded;
    private bool firstChartboostImageFlag = true;

    /// <summary>The store link of the game promoted now.</summary>
    public string PromotedLink => GameURL;

    public bool IsImageDownloaded => isImageDownloaded;

    public void showchartBoost()
    {
        if (!Engine.Device.IsInternetReachable)
        {
            Engine.Log.Info("internet is not available");
            return;
        }
        if (isImageDownloaded)
            ChartboostBg?.SetActive(true);
        else
            StartSequence(DownloadPicture());
    }

    public void GoToPlayStore()
    {
        ChartboostBg?.SetActive(false);
        Engine.Device.OpenUrl(GameURL);
    }

    public void CloseChartBoost() => ChartboostBg?.SetActive(false);

    /// <summary>Reads a promotion document; answers false (and changes nothing) when it cannot be read.</summary>
    public bool ApplyDocument(string text)
    {
        if (!JsonRecordReader.TryFromJson<ChartBoostCredentials>(text, out var credentials, out string error))
        {
            Engine.Log.Error("The promotion document could not be read: " + error);
            return false;
        }
        bool thisIsTheFirst = string.Equals(credentials.FirstGameBundleID, Engine.Device.ApplicationIdentifier, StringComparison.Ordinal);
        GameURL = (thisIsTheFirst ? credentials.Gameurl2 : credentials.Gameurl1) ?? string.Empty;
        firstChartboostImageFlag = !thisIsTheFirst;
        int game = thisIsTheFirst ? 1 : 0;
        if (ChartboostName is not null && game < gameNames.Length)
            ChartboostName.Text = gameNames[game];
        return true;
    }

    protected override void OnStart()
    {
        int list = (int)customPrmotionalListNo;
        var settings = Engine.Settings;
        serverlink = settings.Get(PromoSettings.SingleImageUrl(list), serverlink);
        ChartboostImageLink = settings.Get(PromoSettings.SingleImageFirstPicture(list), ChartboostImageLink);
        ChartboostSecondImageLink = settings.Get(PromoSettings.SingleImageSecondPicture(list), ChartboostSecondImageLink);
        StartSequence(ReadDocument());
    }

    private IEnumerator<Wait> ReadDocument()
    {
        if (string.IsNullOrWhiteSpace(serverlink) || !Engine.Device.IsInternetReachable)
        {
            if (defaultDocument.Length > 0)
                ApplyDocument(defaultDocument);
        }
        else
        {
            using var request = Engine.Http.GetText(serverlink);
            yield return Wait.For(request);
            if (!RemoteDocumentText.TryGet(request, out string text, out string error))
            {
                Engine.Log.Info(error);
                yield break;
            }
            if (!ApplyDocument(text))
                yield break;
        }
        var picture = DownloadPicture();
        while (picture.MoveNext())
            yield return picture.Current;
    }

    private IEnumerator<Wait> DownloadPicture()
    {
        if (!Engine.Device.IsInternetReachable)
        {
            Engine.Log.Info("internet is not available for images downloading");
            yield break;
        }
        string link = firstChartboostImageFlag ? ChartboostImageLink : ChartboostSecondImageLink;
        if (string.IsNullOrWhiteSpace(link))
        {
            // No address: the house picture of the promoted game serves, or else the one the scene gave the panel.
            int game = firstChartboostImageFlag ? 0 : 1;
            if (ChartboostImage is not null && game < gamePictures.Length)
                ChartboostImage.Sprite = new Sprite(gamePictures[game]);
            isImageDownloaded = ChartboostImage?.Sprite is not null;
            yield break;
        }
        using var request = Engine.Http.GetImage(link);
        yield return Wait.For(request);
        if (!request.Succeeded)
        {
            Engine.Log.Info(request.Error);
            yield break;
        }
        if (ChartboostImage is not null)
            ChartboostImage.Sprite = new Sprite(link, image: request.Bytes);
        isImageDownloaded = true;
    }
}
