using Pawsome.Platform;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Scenes;

/// <summary>The start-up scene: the controllers that live for the whole run, then the splash.</summary>
public static class StartupScene
{
    public static void Build(Scene scene) => AddSurvivors(scene.Add);

    /// <summary>Creates, straight into the running scene, the objects the start-up scene keeps alive across loads.</summary>
    public static void CreateSurvivors(Engine engine) => AddSurvivors(root => engine.Instantiate(new ObjectTemplate(root.Name, () => root)));

    private static void AddSurvivors(Func<SceneObject, SceneObject> add)
    {
        // The long-lived controllers (coins, ads, reminders, analytics) join here as they are built.
        _ = add;
    }
}
