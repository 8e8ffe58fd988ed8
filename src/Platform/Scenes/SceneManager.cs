namespace Pawsome.Platform.Scenes;

/// <summary>
/// Scenes by name. Loading is asynchronous: a load takes <see cref="LoadFrames"/> frames to reach 0.9, then waits
/// for activation; the activation happens at the end of the frame, after the destroys: every object not marked to
/// survive scene loads leaves, the new scene's builder runs, and its objects' creations and enables run before any of
/// their starts. When a load activates, any other load still waiting is superseded. Main thread only.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine engine;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> pending = new();

    internal SceneManager(Engine engine) => this.engine = engine;

    /// <summary>The name of the scene now shown, or empty before the first load.</summary>
    public string ActiveSceneName { get; private set; } = string.Empty;

    /// <summary>How many frames a load takes to be ready (at least one).</summary>
    public int LoadFrames { get; set; } = 3;

    /// <summary>Raised after a new scene has been built and its creations ran.</summary>
    public event Action<string>? SceneActivated;

    public IEnumerable<string> Names => builders.Keys;

    public void Register(string name, Action<Scene> build) => builders[name] = build;

    public bool Has(string name) => builders.ContainsKey(name);

    public SceneLoadOperation LoadSceneAsync(string name)
    {
        bool known = builders.ContainsKey(name);
        var operation = new SceneLoadOperation(name, known);
        if (!known)
            engine.Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build settings.");
        else
            pending.Add(operation);
        return operation;
    }

    /// <summary>Loads a scene without waiting: it takes over at the end of this frame.</summary>
    public SceneLoadOperation LoadScene(string name)
    {
        var operation = LoadSceneAsync(name);
        if (operation.Known)
            operation.Progress = 0.9f;
        return operation;
    }

    /// <summary>Replaces the scene at once; for start-up and tests.</summary>
    public void LoadSceneNow(string name)
    {
        if (!builders.ContainsKey(name))
            throw new ArgumentException($"No scene is registered under '{name}'.", nameof(name));
        Activate(name);
    }

    /// <summary>Advances the background loads; called once a frame.</summary>
    internal void AdvanceLoads()
    {
        float step = 0.9f / Math.Max(1, LoadFrames);
        foreach (var operation in pending)
        {
            if (operation.Progress < 0.9f)
                operation.Progress = Math.Min(0.9f, operation.Progress + step + 1e-6f);
        }
    }

    /// <summary>At the end of the frame: the first ready load that may activate takes over.</summary>
    internal void ActivateIfReady()
    {
        SceneLoadOperation? ready = null;
        foreach (var operation in pending)
        {
            if (operation.Progress >= 0.9f && operation.AllowSceneActivation)
            {
                ready = operation;
                break;
            }
        }
        if (ready is null)
            return;
        foreach (var operation in pending)
        {
            if (operation != ready)
                operation.Superseded = true;
        }
        pending.Clear();
        Activate(ready.SceneName);
        ready.Progress = 1f;
        ready.IsDone = true;
    }

    private void Activate(string name)
    {
        engine.Lifecycle.DestroyAllExceptSurvivors();
        ActiveSceneName = name;
        var scene = new Scene(name, engine);
        builders[name](scene);
        engine.Lifecycle.AttachTrees(scene.Roots);
        SceneActivated?.Invoke(name);
    }
}
