using System.Globalization;
using System.Numerics;
using Pawsome.Content.Ui;
using Pawsome.Game.Menus;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Scenes.Menu;

/// <summary>
/// The level panel, "LevelPanel": one button per level of the chosen environment, "Level1", "Level2" ... in rows of
/// five, each with "Glow" (the highlighted level), "Lock" (locked) and "Unlocked" (a paw print) below it. Tapping a
/// level picks it; "PlayButton" loads the gameplay scene through the loading panel; "BackButton" returns to the
/// environment panel.
/// </summary>
public static class LevelPanelBuilder
{
    public const string PanelName = "LevelPanel";
    private const int Columns = 5;
    private static readonly UiColor GlowColour = new(1f, 0.85f, 0.3f, 0.4f);

    public static string ButtonName(int levelIndex) => "Level" + (levelIndex + 1).ToString(CultureInfo.InvariantCulture);

    public static SceneObject Build(SceneObject canvas, SceneObject environmentPanel, int buttonCount)
    {
        var panel = MenuLayout.Panel(canvas, PanelName);
        UiFactory.Label(panel, "Title", MenuLayout.Top, new Vector2(0f, 60f), new Vector2(700f, 70f), "Pick a level", 52);

        var buttons = new SceneObject?[buttonCount];
        var glows = new SceneObject?[buttonCount];
        var locks = new SceneObject?[buttonCount];
        var markers = new SceneObject?[buttonCount];
        var handler = new LevelSelectionHandler
        {
            previousPannel = environmentPanel,
            levelsButtons = buttons,
            glowImages_levelsButtons = glows,
            LockImages_levelsButtons = locks,
            LevelCompelete_levelsButtons = markers,
            totalNoOfLevels = buttonCount,
        };
        var size = new Vector2(150f, 150f);
        for (int i = 0; i < buttonCount; i++)
        {
            int level = i;
            var offset = new Vector2(-400f + 200f * (i % Columns), -90f + 190f * (i / Columns));
            // Picking a level is silent; only Play and Back click.
            var button = UiFactory.SilentButton(panel, ButtonName(i), MenuLayout.Centre, offset, size,
                (i + 1).ToString(CultureInfo.InvariantCulture), () => handler.SelectLevel(level)).SceneObject;
            glows[i] = UiFactory.Decoration(button, "Glow", MenuLayout.Centre, Vector2.Zero, size + new Vector2(30f, 30f), GlowColour, UiSprites.Glow);
            locks[i] = UiFactory.Decoration(button, "Lock", MenuLayout.Centre, Vector2.Zero, new Vector2(70f, 84f), UiColor.White, UiSprites.Lock);
            markers[i] = UiFactory.Decoration(button, "Unlocked", MenuLayout.Bottom, new Vector2(0f, -24f), new Vector2(40f, 40f), UiColor.White, UiSprites.PawPrint);
            buttons[i] = button;
        }

        // The fitter shows the chosen environment's buttons before the handler redraws them on enable.
        panel.AddComponent(new LevelPanelFitter { levels = handler });
        panel.AddComponent(handler);

        UiFactory.SilentButton(panel, "PlayButton", MenuLayout.Bottom, new Vector2(0f, -85f), new Vector2(300f, 90f), "Play", handler.Play);
        UiFactory.SilentButton(panel, "BackButton", MenuLayout.TopLeft, MenuLayout.BackButtonOffset, MenuLayout.BackButtonSize, "Back", handler.Back);
        return panel;
    }
}
