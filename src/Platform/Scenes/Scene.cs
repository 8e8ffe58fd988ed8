namespace Pawsome.Platform.Scenes;

/// <summary>What a scene's builder fills in: the root objects of the scene, in the order their components are created.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    internal Scene(string name, Engine engine)
    {
        Name = name;
        Engine = engine;
    }

    public string Name { get; }

    /// <summary>The engine the scene is built for: its resources, settings and store are already there.</summary>
    public Engine Engine { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Adds a detached root object (with everything below it) to the scene being built.</summary>
    public SceneObject Add(SceneObject root)
    {
        if (root.Parent is not null)
            throw new ArgumentException($"'{root.Name}' has a parent; only root objects are added to a scene.", nameof(root));
        roots.Add(root);
        return root;
    }

    /// <summary>A new, empty root object.</summary>
    public SceneObject Add(string name) => Add(new SceneObject(name));
}
