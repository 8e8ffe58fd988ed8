/*
 * Builds the quit dialog on a panel that starts hidden, and wires both answers straight to the
 * menu controller, which does the actual quitting or closing.
 */
using System.Numerics;
using Pawsome.Content.Ui;
using Pawsome.Game.Menus;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Scenes.Menu;

/// <summary>The quit question, "QuitPanel": "YesButton" ends the game, "NoButton" goes back.</summary>
public static class QuitPanelBuilder
{
    public const string PanelName = "QuitPanel";

    public static SceneObject Build(SceneObject canvas, MainMenuController menu)
    {
        var panel = MenuLayout.Dialog(canvas, PanelName, new Vector2(600f, 320f));
        MenuLayout.Message(panel, "Message", new Vector2(0f, -60f), new Vector2(520f, 120f), "Leaving the yard already?", 44);
        // Offsets are from the panel's centre, not the box's corner: 220-wide buttons at -130 and
        // 130 leave a 40 gap inside the 600-wide box.
        UiFactory.SilentButton(panel, "YesButton", MenuLayout.Centre, new Vector2(-130f, 80f), MenuLayout.ButtonSize, "Yes", menu.QuitButtonClickedYes);
        UiFactory.SilentButton(panel, "NoButton", MenuLayout.Centre, new Vector2(130f, 80f), MenuLayout.ButtonSize, "No", menu.QuitButtonClickedNO);
        return panel;
    }
}
