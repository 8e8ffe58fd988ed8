using System.Numerics;
using Pawsome.Content.Ui;
using Pawsome.Game.Core;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Scenes;

/// <summary>
/// What the player sees while the game starts: the sliding splash picture, the game's name and a tagline, and the
/// loading panel that brings up the main menu by itself after a few seconds.
/// </summary>
public static class SplashScreen
{
    public const string Title = "Pawsome";
    public const string Tagline = "Fetch, chase and cause a little chaos!";

    /// <summary>How long the splash stays up at least, in seconds of game time.</summary>
    public const float WaitTimeToLoad = 3f;

    // How far the picture slides either way; it is made that much wider than the screen on both sides.
    private const float SlideRange = 100f;

    public static void Build(Scene scene)
    {
        var camera = scene.Add("SplashCamera");
        camera.AddComponent(new Camera { clear = CameraClear.SolidColor, backgroundColor = new ColorRgba(0.99f, 0.82f, 0.5f) });

        var canvas = scene.Add(UiFactory.Canvas("Canvas"));
        AddPicture(canvas);
        UiFactory.Label(canvas, "Title", new Vector2(0.5f, 0.34f), Vector2.Zero, new Vector2(1000f, 170f), Title, 140);
        UiFactory.Label(canvas, "Tagline", new Vector2(0.5f, 0.34f), new Vector2(0f, 110f), new Vector2(1000f, 50f), Tagline, 36);
        AddLoadingPanel(canvas);
    }

    private static void AddPicture(SceneObject canvas)
    {
        var picture = new SceneObject("SplashImage", canvas);
        picture.AddComponent(new UiRect
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.One,
            SizeDelta = new Vector2(SlideRange * 2f, 0f),
            AnchoredPosition = new Vector2(-SlideRange, 0f),
        });
        UiFactory.Image(picture, UiColor.White, UiSprites.Splash).RaycastTarget = false;
        picture.AddComponent(new slideSplashImage
        {
            HorizontalSpeed = 12f,
            MaxHorizontalPosition = SlideRange,
            MinHorizontalPosition = -SlideRange,
        });
    }

    private static void AddLoadingPanel(SceneObject canvas)
    {
        var panel = UiFactory.Element(canvas, "LoadingPanel", new Vector2(0.5f, 0.86f), Vector2.Zero, new Vector2(660f, 110f));

        var (bar, text) = UiFactory.LoadingBar(panel, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(0f, 72f));

        panel.AddComponent(new SceneLoader
        {
            sceneName_s = MainMenuScene.Name,
            loadingBar_I = bar,
            loadingValue_T = text,
            executeInStart = true,
            autoLoadNextSceneOnComplete = true,
            waitTimeToLoad = WaitTimeToLoad,
        });
    }
}
