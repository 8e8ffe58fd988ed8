using System.Numerics;
using Pawsome.Content.Audio;
using Pawsome.Content.Behaviours;
using Pawsome.Content.Ui;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Scenes;

/// <summary>
/// The main menu: the sunny yard with the eight animals, the game's title, and for now the Settings and Quit
/// buttons. The menu music starts when it comes up. Object paths the scripted input clicks:
/// "Canvas/MainPanel/SettingsButton", "Canvas/MainPanel/QuitButton" and the settings panel's (see <see cref="SettingsPanelBuilder"/>).
/// </summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    public static void Build(Scene scene)
    {
        var engine = scene.Engine;
        engine.Time.TimeScale = 1f;

        scene.Add("MenuMusic").AddComponent(new PlayMusicOnCreate { track = GameSounds.MenuMusic });
        MenuYard.Build(scene);

        var canvas = scene.Add(UiFactory.Canvas("Canvas"));
        var mainPanel = UiFactory.Stretched(canvas, "MainPanel");
        SceneObject? settingsPanel = null;
        settingsPanel = SettingsPanelBuilder.Build(canvas, onClose: () =>
        {
            mainPanel.SetActive(true);
            settingsPanel?.SetActive(false);
        });
        settingsPanel.SetActive(false);

        UiFactory.Label(mainPanel, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 95f), new Vector2(900f, 140f), SplashScreen.Title, 112);
        var corner = new Vector2(1f, 0f);
        var buttonSize = new Vector2(200f, 66f);
        UiFactory.Button(mainPanel, "SettingsButton", corner, new Vector2(-125f, 70f), buttonSize, "Settings", () =>
        {
            mainPanel.SetActive(false);
            settingsPanel.SetActive(true);
        });
        UiFactory.Button(mainPanel, "QuitButton", corner, new Vector2(-125f, 152f), buttonSize, "Quit", () => engine.Device.Quit());
    }
}
