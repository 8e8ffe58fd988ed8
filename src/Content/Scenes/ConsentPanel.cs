using System.Numerics;
using Pawsome.Content.Scenes.Menu;
using Pawsome.Content.Ui;
using Pawsome.Game.Ads;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Scenes;

/// <summary>
/// The ad-consent question of a first start, over the splash: "ConsentCanvas/ConsentPanel" with "YesButton" and
/// "NoButton". It has no back: the game waits, time stopped, until the player picks one, by pointer, keys or pad.
/// The object "Consent" carries <see cref="SetUserAccessValueForAdNetworkds"/>, which shows the panel only while
/// no answer is stored.
/// </summary>
public static class ConsentPanel
{
    public const string CanvasName = "ConsentCanvas";
    public const string PanelPath = CanvasName + "/ConsentPanel";
    public const string YesPath = PanelPath + "/YesButton";
    public const string NoPath = PanelPath + "/NoButton";

    /// <summary>Above the splash, below the ad screen and the messages.</summary>
    private const int SortOrder = 100;

    public static void Build(Scene scene)
    {
        var canvas = scene.Add(UiFactory.Canvas(CanvasName, SortOrder));
        var panel = MenuLayout.Dialog(canvas, "ConsentPanel", new Vector2(800f, 470f));
        var consent = new SetUserAccessValueForAdNetworkds { consentPanelToEnable = panel };
        UiFactory.Label(panel, "Title", MenuLayout.Centre, new Vector2(0f, -170f), new Vector2(720f, 64f), "Ads and your data", 48);
        MenuLayout.Message(panel, "Message", new Vector2(0f, -40f), new Vector2(700f, 170f),
            "Pawsome is free because it shows ads for our other games. May our ad partners use data about how you play to pick the ads you see? Either answer is fine.", 28);
        var yes = UiFactory.Button(panel, "YesButton", MenuLayout.Centre, new Vector2(-150f, 150f), new Vector2(260f, 66f), "Yes, that's fine", consent.SetConsentToYes);
        UiFactory.Button(panel, "NoButton", MenuLayout.Centre, new Vector2(150f, 150f), new Vector2(260f, 66f), "No, thanks", consent.SetConsentToNo);
        panel.GetComponent<UiPanel>()!.FirstFocus = yes;

        // Made after the panel, so the component finds it hidden and shows it only when the question is still open.
        var owner = scene.Add("Consent");
        owner.AddComponent(consent);
    }
}
