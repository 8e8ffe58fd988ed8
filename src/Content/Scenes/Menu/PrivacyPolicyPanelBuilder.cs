using System.Numerics;
using Pawsome.Content.Ui;
using Pawsome.Game.Menus;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Scenes.Menu;

/// <summary>
/// The privacy-policy panel, "PrivacyPolicyPanel", shown instead of the main panel until the player accepts:
/// "AcceptButton" remembers the answer, "ReadButton" opens the policy page, "DeclineButton" opens "Warning". The
/// warning's "AcceptButton" lets the player in for this visit only; its "QuitButton" ends the game.
/// </summary>
public static class PrivacyPolicyPanelBuilder
{
    public const string PanelName = "PrivacyPolicyPanel";

    public static SceneObject Build(SceneObject canvas, MainMenuController menu, SceneObject mainPanel)
    {
        var panel = MenuLayout.Dialog(canvas, PanelName, new Vector2(760f, 460f));
        var policy = panel.AddComponent(new PrivacyPolicyController { mainMenuPannel = mainPanel });
        UiFactory.Label(panel, "Title", MenuLayout.Centre, new Vector2(0f, -165f), new Vector2(680f, 64f), "Privacy policy", 48);
        MenuLayout.Message(panel, "Message", new Vector2(0f, -45f), new Vector2(660f, 150f),
            "We store your progress on this device and count levels played to make the game better. Please read and accept our privacy policy to play.", 28);
        UiFactory.SilentButton(panel, "ReadButton", MenuLayout.Centre, new Vector2(0f, 65f), new Vector2(260f, 50f), "Read policy", menu.PrivacyPolicyButtonClicked);

        SceneObject? warning = null;
        UiFactory.Button(panel, "AcceptButton", MenuLayout.Centre, new Vector2(-140f, 160f), MenuLayout.ButtonSize, "Accept", policy.AcceptPrivacyPolicy);
        UiFactory.Button(panel, "DeclineButton", MenuLayout.Centre, new Vector2(140f, 160f), MenuLayout.ButtonSize, "Decline", () => warning?.SetActive(true));

        // Made last, so while it is shown it lies over the two answers.
        warning = MenuLayout.Dialog(panel, "Warning", new Vector2(640f, 340f));
        MenuLayout.Message(warning, "Message", new Vector2(0f, -60f), new Vector2(560f, 140f),
            "Without the privacy policy the game cannot start. Continue for now, or quit?", 30);
        UiFactory.Button(warning, "AcceptButton", MenuLayout.Centre, new Vector2(-130f, 90f), MenuLayout.ButtonSize, "Continue", policy.AcceptPrivacyPolicyFromWarning);
        UiFactory.Button(warning, "QuitButton", MenuLayout.Centre, new Vector2(130f, 90f), MenuLayout.ButtonSize, "Quit", policy.DeclinedPrivacyPolicy);
        return panel;
    }
}
