using System.Numerics;
using Pawsome.Platform.Devices;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Input;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Net;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;
using Pawsome.Platform.Storage;
using Pawsome.Platform.Threading;
using Pawsome.Platform.Timing;
using Pawsome.Platform.UI;

namespace Pawsome.Platform;

/// <summary>
/// Our stand-in for a component-based 3D engine: it holds the loaded scene and the services, and runs one frame at a
/// time on the calling (main) thread. The order of a frame (<see cref="RunFrame"/>):
/// <list type="number">
/// <item>time advances; the main-thread queue runs; input is read; the user interface handles the pointer (clicks run here);</item>
/// <item>pending start calls; then each physics step: start calls, step calls, the physics step, its contact calls;</item>
/// <item>pending start calls; frame calls; sequences and delayed calls that are due; late frame calls;</item>
/// <item>background scene loads advance; the host draws;</item>
/// <item>end-of-frame sequences; destroys are carried out; a ready scene load takes over; the store is saved if written.</item>
/// </list>
/// </summary>
public sealed class Engine : IDisposable
{
    private readonly IFrameClock clock;
    private readonly Action<Exception> reportQueuedTaskError;
    private bool disposed;

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        clock = options.Clock;
        Log = options.Log;
        Errors = new ComponentErrors(Log, options.ThrowComponentErrors);
        reportQueuedTaskError = ex => Log.Error($"A queued main-thread task failed: {ex}");
        Prefs = options.Prefs;
        Autosave = new PrefsAutosave(Prefs, Log);
        Settings = options.Settings;
        DataDirectory = options.DataDirectory;
        Random = new GameRandom(options.Seed);
        Time = new GameTime();
        Lifecycle = new Lifecycle(this);
        Sequences = new SequenceRunner(this);
        DelayedCalls = new DelayedCallScheduler(this);
        Scenes = new SceneManager(this);
        Resources = new ResourceRegistry();
        MainThread = new MainThreadQueue();
        Quality = new GraphicsQuality();
        Input = new TouchInput();
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationSystem(this);
        Audio = new AudioPlayer(this);
        Fracture = new MeshFracture(this);
        Ui = new UiSystem(this);
        Device = new DeviceServices(this);
        Http = new HttpService(this);
        Current = this;
    }

    /// <summary>
    /// The engine the game's static accessors (single instances, the preferences facade) reach. The latest engine
    /// built is current; a game runs one engine at a time.
    /// </summary>
    public static Engine? Current { get; private set; }

    public GameTime Time { get; }
    public GameLog Log { get; }
    public IPrefsStore Prefs { get; }

    /// <summary>Saves <see cref="Prefs"/> at the end of a frame that wrote to it, and tells when saving fails.</summary>
    public PrefsAutosave Autosave { get; }
    public LaunchSettings Settings { get; }
    public string DataDirectory { get; }
    public GameRandom Random { get; }
    public SceneManager Scenes { get; }
    public ResourceRegistry Resources { get; }
    public MainThreadQueue MainThread { get; }
    public GraphicsQuality Quality { get; }
    public TouchInput Input { get; }
    public PhysicsWorld Physics { get; }
    public NavigationSystem Navigation { get; }
    public AudioPlayer Audio { get; }
    public MeshFracture Fracture { get; }
    public UiSystem Ui { get; }
    public DeviceServices Device { get; }
    public HttpService Http { get; }
    public SequenceRunner Sequences { get; }
    public DelayedCallScheduler DelayedCalls { get; }

    internal Lifecycle Lifecycle { get; }

    internal ComponentErrors Errors { get; }

    /// <summary>The root objects of the loaded scene and the surviving ones, in creation order.</summary>
    public SceneObjectList Roots => Lifecycle.Roots;

    public int ObjectCount => Lifecycle.ObjectCount;

    /// <summary>How long the parts of the last frame took, for the frame-time report.</summary>
    public FrameTimings LastFrame { get; } = new();

    // ---- the frame ----

    /// <summary>Runs one frame; <paramref name="draw"/> is the host's drawing, between the late frame calls and the end of the frame.</summary>
    public void RunFrame(Action? draw = null)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        int steps = Time.BeginFrame(clock.Tick());
        MainThread.Drain(reportQueuedTaskError);
        Input.BeginFrame();
        Ui.ProcessPointer();
        Lifecycle.RunPendingStarts();

        long physicsStarted = System.Diagnostics.Stopwatch.GetTimestamp();
        for (int i = 0; i < steps; i++)
        {
            Time.BeginStep(i, steps);
            Lifecycle.RunPendingStarts();
            Lifecycle.RunFixedUpdates();
            Physics.Step(Time.FixedDeltaTime);
            Physics.DispatchContacts();
            Time.EndStep();
        }
        long updateStarted = System.Diagnostics.Stopwatch.GetTimestamp();

        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdates();
        Sequences.ResumeFrameWaits();
        DelayedCalls.RunDue();
        Lifecycle.RunLateUpdates();
        Scenes.AdvanceLoads();

        long drawStarted = System.Diagnostics.Stopwatch.GetTimestamp();
        draw?.Invoke();
        long drawEnded = System.Diagnostics.Stopwatch.GetTimestamp();

        Sequences.ResumeEndOfFrameWaits();
        Lifecycle.FlushDestroys();
        Scenes.ActivateIfReady();
        Autosave.SaveIfDue(Time.UnscaledTimeAsDouble);
        long ended = System.Diagnostics.Stopwatch.GetTimestamp();

        LastFrame.Record(steps,
            physics: physicsStarted, update: updateStarted, draw: drawStarted, drawEnd: drawEnded, start: started, end: ended);
    }

    /// <summary>Runs <paramref name="count"/> frames; for tests and headless runs.</summary>
    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
            RunFrame();
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds, at most <paramref name="maxFrames"/>; answers whether it came true.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 60 * 60)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            RunFrame();
        }
        return condition();
    }

    // ---- objects ----

    /// <summary>A new, empty object in the scene (under <paramref name="parent"/> if given, at its local origin).</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name);
        if (parent is not null)
            obj.SetParent(parent, keepWorldPose: false);
        if (obj.Engine is null)
            Lifecycle.AttachTree(obj);
        return obj;
    }

    /// <summary>Builds the template and puts it into the scene at the template's own pose; its creations and enables run before this returns.</summary>
    public SceneObject Instantiate(ObjectTemplate template)
    {
        var root = template.Build();
        Lifecycle.AttachTree(root);
        return root;
    }

    public SceneObject Instantiate(ObjectTemplate template, Vector3 position, Quaternion rotation)
    {
        var root = template.Build();
        root.Transform.LocalPosition = position;
        root.Transform.LocalRotation = rotation;
        Lifecycle.AttachTree(root);
        return root;
    }

    /// <summary>Builds the template under <paramref name="parent"/>, keeping the template's pose as its local placement.</summary>
    public SceneObject Instantiate(ObjectTemplate template, Transform parent)
    {
        var root = template.Build();
        root.SetParent(parent.SceneObject, keepWorldPose: false);
        return root;
    }

    /// <summary>Copies a scene object with its whole tree and components; references inside the tree point to the copies.</summary>
    public SceneObject Instantiate(SceneObject original)
    {
        var copy = ObjectCopier.Copy(original);
        Lifecycle.AttachTree(copy);
        return copy;
    }

    public SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation)
    {
        var copy = ObjectCopier.Copy(original);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation;
        Lifecycle.AttachTree(copy);
        return copy;
    }

    public SceneObject Instantiate(SceneObject original, Transform parent)
    {
        var copy = ObjectCopier.Copy(original);
        copy.SetParent(parent.SceneObject, keepWorldPose: false);
        return copy;
    }

    /// <summary>Destroys the object and its tree at the end of the frame; it is not alive from now on. A second destroy does nothing.</summary>
    public void Destroy(SceneObject target)
    {
        if (target.Engine is null)
        {
            target.DestroyRequested = true;
            return;
        }
        Lifecycle.RequestDestroy(target);
    }

    /// <summary>Destroys the object once <paramref name="delay"/> seconds of game time have passed.</summary>
    public void Destroy(SceneObject target, float delay)
    {
        if (delay <= 0f)
            Destroy(target);
        else
            DelayedCalls.ScheduleDestroy(target, delay);
    }

    public void Destroy(Component target) => Lifecycle.RequestDestroy(target);

    /// <summary>Keeps a root object (and all below it) alive across scene loads. An object under a parent is made a root first.</summary>
    public void DontDestroyOnLoad(SceneObject target)
    {
        if (target.Parent is not null)
            target.SetParent(null, keepWorldPose: true);
        target.SurvivesSceneLoads = true;
    }

    /// <summary>The first component of type T, in creation order, that is enabled on an active object; or nothing.</summary>
    public T? FindObjectOfType<T>() where T : class => Lifecycle.FindFirst<T>();

    public List<T> FindObjectsOfType<T>() where T : class => Lifecycle.FindAll<T>();

    /// <summary>An active object by path from a root ("Canvas/MainPanel/PlayButton"), or nothing. Allocates nothing.</summary>
    public SceneObject? Find(string path)
    {
        var whole = path.AsSpan();
        int slash = whole.IndexOf('/');
        var rootName = slash < 0 ? whole : whole[..slash];
        foreach (var root in Lifecycle.Roots)
        {
            if (!rootName.SequenceEqual(root.Name) || !root.IsAlive)
                continue;
            var found = slash < 0 ? root : root.Find(whole[(slash + 1)..]);
            if (found is not null && found.ActiveInHierarchy)
                return found;
        }
        return null;
    }

    /// <summary>The first active object with the tag, in creation order, or nothing.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in Lifecycle.Roots)
        {
            if (FindWithTag(root, tag) is { } found)
                return found;
        }
        return null;
    }

    // ---- errors and shutdown ----

    internal void Guard(Component component, string what, Action<Component> call) => Errors.Guard(component, what, call);

    internal void ReportComponentError(Component component, string what, Exception ex) => Errors.Report(component, what, ex);

    /// <summary>Saves the store now if anything was written since the last save (a failure is logged and kept in <see cref="Autosave"/>).</summary>
    public void SavePrefsIfWritten() => Autosave.SaveNow();

    /// <summary>Destroys every object (survivors too), saves the store and releases the services.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        Lifecycle.DestroyEverything();
        Sequences.Clear();
        DelayedCalls.Clear();
        SavePrefsIfWritten();
        Physics.Dispose();
        Http.Dispose();
        disposed = true;
        if (Current == this)
            Current = null;
    }

    private static SceneObject? FindWithTag(SceneObject obj, string tag)
    {
        if (!obj.ActiveInHierarchy || !obj.IsAlive)
            return null;
        if (obj.CompareTag(tag))
            return obj;
        foreach (var child in obj.Children)
        {
            if (FindWithTag(child, tag) is { } found)
                return found;
        }
        return null;
    }
}

/// <summary>A component threw while the engine called it (only raised when the engine is told to throw, as in tests).</summary>
public sealed class ComponentException(string message, Exception inner) : Exception(message, inner);
