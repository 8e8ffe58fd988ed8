using Pawsome.Content;
using Pawsome.Content.Promo;
using Pawsome.Content.Scenes;
using Pawsome.Game.Tests.Menus;
using Pawsome.Platform;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Content;

/// <summary>
/// The main panel's "More games" in play, headless, with the game's own promotion documents: it shows the first
/// list's promoted game with its picture and name; "Get it" opens the game's store link and closes the panel, and
/// without a connection nothing is shown.
/// </summary>
public sealed class PromotionPlayTests : IDisposable
{
    private const string Promotion = AdScreenBuilder.CanvasName + "/Promotion1";

    private readonly Engine engine = GameSetup.CreateEngine(new GameLaunch { LogToConsole = false, ThrowComponentErrors = true });
    private readonly RecordingUrlOpener opener = new();
    private bool reachable = true;

    public PromotionPlayTests()
    {
        engine.Device.ReachabilityProbe = () => reachable;
        engine.Device.UrlOpener = opener;
    }

    public void Dispose() => engine.Dispose();

    private void Click(string path) => Assert.True(engine.Ui.ClickPath(path), $"'{path}' could not be clicked.");

    private void ToTheMenu()
    {
        StartupConsent.StartAndAnswer(engine);
        Assert.True(AdFrames.RunUntil(engine, () => engine.Scenes.ActiveSceneName == MainMenuScene.Name, 2000));
        Click("Canvas/PrivacyPolicyPanel/AcceptButton");
    }

    [Fact]
    public void More_games_shows_the_promoted_game_and_its_button_opens_the_store_link()
    {
        ToTheMenu();
        Click("Canvas/MainPanel/MoreGamesButton");
        engine.RunFrame();
        var panel = engine.Find(Promotion);
        Assert.NotNull(panel);
        Assert.Equal(HouseDocuments.GameName(0, 0), panel.Find("Name")!.GetComponent<UiText>()!.Text);
        Assert.Equal(HouseDocuments.IconSprite(0, 0), panel.Find("Picture")!.GetComponent<UiImage>()!.Sprite!.Name);

        Click(Promotion + "/InstallButton");
        Assert.Single(opener.Opened);
        Assert.StartsWith("https://", opener.Opened[0], StringComparison.Ordinal);
        Assert.Null(engine.Find(Promotion));
    }

    [Fact]
    public void Offline_more_games_shows_nothing()
    {
        ToTheMenu();
        reachable = false;
        engine.RunFrames(2);
        Click("Canvas/MainPanel/MoreGamesButton");
        engine.RunFrame();
        Assert.Null(engine.Find(Promotion));
    }
}
