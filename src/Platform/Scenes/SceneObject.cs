using System.Text;

namespace Pawsome.Platform.Scenes;

/// <summary>
/// An object of a scene: a name, a tag, an active flag, a place in the hierarchy, a transform and components.
/// An object built outside a scene (by a template's builder) is detached: its components wait, and run their
/// creation calls when the tree is put into a scene. Active in the hierarchy means its own flag and every
/// ancestor's are on.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    internal bool DestroyRequested;
    internal bool SurvivesSceneLoads;
    internal long Serial;

    /// <summary>A detached object; it joins a scene with its parent, or when a scene or instantiation adds it.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        ActiveInHierarchy = true;
        if (parent is not null)
            SetParent(parent, keepWorldPose: false);
    }

    public string Name { get; set; }

    /// <summary>The label compared on contacts, such as "Player" or "Enemy".</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The physics layer (0 to 31) that decides which colliders meet.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public SceneObjectList Children => new(children);

    internal List<SceneObject> ChildList => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The engine running the scene this object is in, or nothing while it is detached.</summary>
    public Engine? Engine { get; internal set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>False from the moment the object or one of its ancestors is destroyed.</summary>
    public bool IsAlive
    {
        get
        {
            for (var o = this; o is not null; o = o.Parent)
            {
                if (o.DestroyRequested)
                    return false;
            }
            return true;
        }
    }

    /// <summary>The names from the root down, joined by '/': "Canvas/MainPanel/PlayButton".</summary>
    public string Path
    {
        get
        {
            if (Parent is null)
                return Name;
            var builder = new StringBuilder(Name);
            for (var o = Parent; o is not null; o = o.Parent)
                builder.Insert(0, '/').Insert(0, o.Name);
            return builder.ToString();
        }
    }

    public SceneObject Root
    {
        get
        {
            var o = this;
            while (o.Parent is not null)
                o = o.Parent;
            return o;
        }
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component built with its designer-set fields filled in. In a scene it is created at once.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        Engine?.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.DestroyRequested)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var found = GetComponent<T>();
        component = found!;
        return found is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.DestroyRequested)
                results.Add(match);
        }
    }

    public List<T> GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results;
    }

    /// <summary>The first component of type T on this object or its descendants, depth first; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            if (o.GetComponent<T>() is { } found)
                return found;
        }
        return null;
    }

    // ---- hierarchy ----

    /// <summary>A descendant by its path below this object ("Panel/Button"), or nothing.</summary>
    public SceneObject? Find(string path) => Find(path.AsSpan());

    /// <summary>A descendant by its path below this object; reads the path in place, so a lookup every frame allocates nothing.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        var current = this;
        foreach (var range in path.Split('/'))
        {
            var part = path[range];
            if (part.IsEmpty)
                continue;
            var next = current.FindChild(part);
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    private SceneObject? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name) && !child.DestroyRequested)
                return child;
        }
        return null;
    }

    /// <summary>
    /// Moves the object under <paramref name="parent"/> (nothing makes it a root). With <paramref name="keepWorldPose"/>
    /// the object stays where it is in the world; otherwise its local placement is kept and it moves with the new parent.
    /// A detached object put under an object in a scene joins that scene.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException($"'{Name}' cannot be put under its own descendant '{parent!.Name}'.");
        }

        var worldPosition = Transform.Position;
        var worldRotation = Transform.Rotation;
        var worldScale = Transform.LossyScale;

        Parent?.children.Remove(this);
        var oldEngine = Engine;
        Parent = parent;
        parent?.children.Add(this);

        if (keepWorldPose)
        {
            Transform.Rotation = worldRotation;
            var parentScale = parent?.Transform.LossyScale ?? Vector3One;
            Transform.LocalScale = new System.Numerics.Vector3(
                SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
            Transform.Position = worldPosition;
        }
        else
        {
            Transform.MarkDirty();
        }

        if (oldEngine is null && parent?.Engine is { } engine)
            engine.Lifecycle.AttachTree(this);
        else if (oldEngine is not null && parent is not null && parent.Engine is null)
            throw new InvalidOperationException($"'{Name}' is in a scene and cannot be put under the detached object '{parent.Name}'.");
        else
            RefreshActiveInHierarchy();
        oldEngine?.Lifecycle.RootsChanged(this);
    }

    public override string ToString() => Name;

    internal void RemoveComponentEntry(Component component) => components.Remove(component);

    internal void DetachFromParentForDestroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    internal void RefreshActiveInHierarchy()
    {
        // In a scene the whole tree first reads its new state, then the engine tells the components (top down).
        if (Engine is { } engine)
            engine.Lifecycle.RefreshActiveInHierarchy(this);
        else
            ApplyActiveInHierarchy(null);
    }

    /// <summary>Sets the active state of this object and of those below it from their flags; lists those that changed, parents first.</summary>
    internal void ApplyActiveInHierarchy(List<SceneObject>? changed)
    {
        bool now = activeSelf && (Parent is null || Parent.ActiveInHierarchy);
        if (now == ActiveInHierarchy)
            return;
        ActiveInHierarchy = now;
        changed?.Add(this);
        for (int i = 0; i < children.Count; i++)
            children[i].ApplyActiveInHierarchy(changed);
    }

    private static readonly System.Numerics.Vector3 Vector3One = System.Numerics.Vector3.One;

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(results);
        foreach (var child in children)
            child.CollectInChildren(results, includeInactive);
    }
}
