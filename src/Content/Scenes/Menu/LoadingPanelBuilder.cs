using System.Numerics;
using Pawsome.Content.Ui;
using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Scenes.Menu;

/// <summary>
/// The menu's loading panel, "LoadingPanel": hidden until Play on the level panel shows it and loads the gameplay
/// scene; it covers the whole screen with "BarBackground/BarFill" and "LoadingText" while the level loads.
/// </summary>
public static class LoadingPanelBuilder
{
    public const string PanelName = "LoadingPanel";

    /// <summary>How long the panel stays up at least, in seconds of game time.</summary>
    public const float WaitTimeToLoad = 2f;

    public static SceneLoader Build(SceneObject canvas)
    {
        var panel = MenuLayout.Panel(canvas, PanelName);
        UiFactory.Image(panel, new UiColor(0.99f, 0.82f, 0.5f));
        UiFactory.Label(panel, "Title", MenuLayout.Centre, new Vector2(0f, -120f), new Vector2(1000f, 170f), SplashScreen.Title, 140);

        var (bar, text) = UiFactory.LoadingBar(panel, MenuLayout.Centre, new Vector2(0f, 140f), new Vector2(0f, 190f));

        return panel.AddComponent(new SceneLoader
        {
            loadingBar_I = bar,
            loadingValue_T = text,
            autoLoadNextSceneOnComplete = true,
            waitTimeToLoad = WaitTimeToLoad,
        });
    }
}
