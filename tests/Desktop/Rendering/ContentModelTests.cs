/*
 * Loads every registered scene, then every catalogued level, and checks the model ids on the mesh
 * renderers found there against the art catalogue. Collect runs after each load and adds unknown
 * ids to one shared list. The list is asserted empty only at the end, so one failing run reports
 * each bad name with its scene and object path.
 */
using Pawsome.Content;
using Pawsome.Content.Levels;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Desktop.Art;
using Pawsome.Platform.Rendering;

namespace Pawsome.Desktop.Tests.Rendering;

public class ContentModelTests
{
    /// <summary>A model id the art kit does not know draws as nothing: every scene must name real models.</summary>
    [Fact]
    public void Every_model_a_scene_names_exists_in_the_art_kit()
    {
        using var engine = GameSetup.CreateEngine(new GameLaunch { LogToConsole = false, ThrowComponentErrors = true });
        var unknown = new List<string>();
        // The names are copied before the loop, which loads scenes while it walks them.
        foreach (var scene in engine.Scenes.Names.ToArray())
        {
            engine.Scenes.LoadSceneNow(scene);
            Collect(engine, scene, unknown);
        }
        // Every level of every environment, each built by the gameplay scene in turn.
        foreach (var table in LevelCatalog.Game.Tables)
        {
            for (int level = 0; level < table.Count; level++)
            {
                // The choice of level goes through the prefs, so both keys must be set before the
                // scene is loaded.
                engine.Prefs.SetInt("SelectedEnvironment", table.Environment);
                engine.Prefs.SetInt("SelectedLevelWRTEnv" + table.Environment, level);
                engine.Scenes.LoadSceneNow(GamePlayScene.Name);
                Collect(engine, table[level].Name, unknown);
            }
        }
        Assert.Empty(unknown);
    }

    private static void Collect(Pawsome.Platform.Engine engine, string where, List<string> unknown)
    {
        foreach (var renderer in engine.FindObjectsOfType<MeshRenderer>())
        {
            // A renderer with no model set has no id to check and is passed over.
            if (renderer.HasModel && !ArtCatalog.Contains(renderer.model))
                unknown.Add($"{where}: {renderer.SceneObject.Path} -> {renderer.model}");
        }
    }
}
