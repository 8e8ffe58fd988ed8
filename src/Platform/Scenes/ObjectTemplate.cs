namespace Pawsome.Platform.Scenes;

/// <summary>
/// A named recipe for an object tree (a level, a character, a coin): every instantiation runs the builder and gets a
/// fresh, detached tree, which the engine then puts into the scene. The root's pose as built is the template's own pose.
/// </summary>
public sealed class ObjectTemplate(string name, Func<SceneObject> build)
{
    public string Name { get; } = name;

    /// <summary>Builds a new detached tree; the engine's instantiation calls this, game code does not need to.</summary>
    public SceneObject Build()
    {
        var root = build();
        if (root.Engine is not null)
            throw new InvalidOperationException($"Template '{Name}' returned an object that is already in a scene.");
        return root;
    }

    public override string ToString() => Name;
}
