using Pawsome.Content.Promo;
using Pawsome.Content.Ui;
using Pawsome.Game.Analytics;
using Pawsome.Game.Core;
using Pawsome.Game.Rewards;
using Pawsome.Platform;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Scenes;

/// <summary>
/// The start-up scene: the controllers that live for the whole run, the splash and its loading panel, and the
/// ad-consent question. The question is made with the scene, so its answer reaches the ad network before the
/// network starts; on a first start it stops time, which holds the splash until the player answers. A run begun in
/// another scene (<c>--scene</c>) skips the question with the splash.
/// </summary>
public static class StartupScene
{
    public static void Build(Scene scene)
    {
        AddSurvivors(scene);
        // Nothing has stopped time yet on a fresh start, but a run that comes back here must not stay frozen.
        scene.Engine.Time.TimeScale = 1f;
        SplashScreen.Build(scene);
        ConsentPanel.Build(scene);
    }

    /// <summary>Creates, straight into the running scene, the objects the start-up scene keeps alive across loads.</summary>
    public static void CreateSurvivors(Engine engine) => AddSurvivors(engine, root => engine.Instantiate(new ObjectTemplate(root.Name, () => root)));

    private static void AddSurvivors(Scene scene) => AddSurvivors(scene.Engine, scene.Add);

    private static void AddSurvivors(Engine engine, Func<SceneObject, SceneObject> add)
    {
        // The long-lived controllers live for the whole run; copies a later visit here brings destroy themselves.
        var coins = new SceneObject("Data_Container");
        coins.AddComponent(new Data_Container { dontDestroyOnLoad = true });
        add(coins);

        var analytics = new SceneObject("GameAnalytics");
        analytics.AddComponent(new GameAnalyticsController());
        analytics.AddComponent(new DontDestroyOnLoadInstance());
        add(analytics);

        add(SaveProblemNotice.Create());
        add(MessageCanvas.Create());

        foreach (var survivor in HouseAds.BuildSurvivors(engine))
            add(survivor);
    }
}
