using Pawsome.Content;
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
        foreach (var scene in engine.Scenes.Names.ToArray())
        {
            engine.Scenes.LoadSceneNow(scene);
            foreach (var renderer in engine.FindObjectsOfType<MeshRenderer>())
            {
                if (renderer.HasModel && !ArtCatalog.Contains(renderer.model))
                    unknown.Add($"{scene}: {renderer.SceneObject.Path} -> {renderer.model}");
            }
        }
        Assert.Empty(unknown);
    }
}
