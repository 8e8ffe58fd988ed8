using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Menus;

/// <summary>
/// Shows one of its child models at a time. On creation it takes its direct children, in child order, and shows
/// only the first; <see cref="EnableModel"/> shows the one asked for and hides the rest. Main thread only.
/// </summary>
public sealed class ModelController : Component
{
    private List<Transform> Models = new();

    /// <summary>Shows the child whose transform is <paramref name="model"/>, hiding every other one.</summary>
    public void EnableModel(Transform model)
    {
        foreach (var child in Models)
            child.SceneObject.SetActive(ReferenceEquals(child, model));
    }

    /// <summary>A copy of the child models' transforms; changing it leaves the component alone.</summary>
    public List<Transform> GetModels() => new(Models);

    protected override void OnCreate()
    {
        Models = new List<Transform>();
        foreach (var child in SceneObject.Children)
            Models.Add(child.Transform);
        for (int i = 0; i < Models.Count; i++)
            Models[i].SceneObject.SetActive(i == 0);
    }
}
