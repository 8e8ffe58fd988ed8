using System.Numerics;
using Pawsome.Content.Ui;
using Pawsome.Game.Menus;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Scenes.Menu;

/// <summary>
/// The environment panel, "EnvironmentPanel": six buttons in two rows, "TrainingButton", "CarrierButton",
/// "RaceButton", "ParkDestructionButton", "CityDestructionButton" and "CatFunButton"; each stores its environment and
/// opens the level panel. An environment without levels shows "Coming soon" on its button and cannot be pressed.
/// "BackButton" returns to the character panel.
/// </summary>
public static class EnvironmentPanelBuilder
{
    public const string PanelName = "EnvironmentPanel";

    public static string ButtonName(int environment) => MenuEnvironments.Names[environment] + "Button";

    public static SceneObject Build(SceneObject canvas, MainMenuController menu)
    {
        var panel = MenuLayout.Panel(canvas, PanelName);
        UiFactory.Label(panel, "Title", MenuLayout.Top, new Vector2(0f, 60f), new Vector2(700f, 70f), "Where to play?", 52);
        UiFactory.SilentButton(panel, "BackButton", MenuLayout.TopLeft, MenuLayout.BackButtonOffset, MenuLayout.BackButtonSize, "Back", menu.BackFromModeSelection);

        var buttons = new UiButton?[MenuEnvironments.Count];
        for (int i = 0; i < MenuEnvironments.Count; i++)
        {
            int environment = i;
            var offset = new Vector2(-380f + 380f * (i % 3), -70f + 190f * (i / 3));
            var button = UiFactory.SilentButton(panel, ButtonName(i), MenuLayout.Centre, offset, new Vector2(340f, 150f), MenuEnvironments.Titles[i],
                () => menu.SelectMode(environment));
            UiFactory.ButtonLabel(button).FontSize = 40;
            if (!MenuEnvironments.HasLevels(i))
                UiFactory.Label(button.SceneObject, "ComingSoon", MenuLayout.Bottom, new Vector2(0f, -24f), new Vector2(300f, 34f), EnvironmentGate.ComingSoon, 24).RaycastTarget = false;
            buttons[i] = button;
        }

        // The progress gate first, then the levels gate, which must have the last word on enable.
        panel.AddComponent(new modeselection { mode2 = buttons[1]!.SceneObject });
        panel.AddComponent(new EnvironmentGate { environmentButtons = buttons });
        return panel;
    }
}
