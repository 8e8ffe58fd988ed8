namespace Pawsome.Platform.Scenes;

/// <summary>
/// The engine's bookkeeping of objects and components: who is in the scene, in what order they were created,
/// who waits for its start call and who is to be destroyed at the end of the frame. Nothing here changes a list
/// while the frame loop walks it: additions append, removals are swept at the end of the frame.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Engine engine;
    private readonly List<SceneObject> roots = new();
    private readonly List<Component> allComponents = new();
    private readonly List<Component> updateList = new();
    private readonly List<Component> lateUpdateList = new();
    private readonly List<Component> fixedUpdateList = new();
    private readonly List<Component> pendingStarts = new();
    private readonly List<Component> startBatch = new();
    private readonly List<SceneObject> pendingObjectDestroys = new();
    private readonly List<Component> pendingComponentDestroys = new();
    private readonly List<Component> attachBatch = new();
    private long nextSerial;
    private bool sweepNeeded;

    public Lifecycle(Engine engine) => this.engine = engine;

    public SceneObjectList Roots => new(roots);

    public IReadOnlyList<Component> AllComponents => allComponents;

    public int ObjectCount { get; private set; }

    // ---- joining the scene ----

    /// <summary>Puts a detached tree into the scene: registers every object and component first, then runs the creations and enables.</summary>
    public void AttachTree(SceneObject root) => AttachTrees([root]);

    /// <summary>Puts several detached trees into the scene at once (a scene load): every component of all of them is registered before the first creation call.</summary>
    public void AttachTrees(IReadOnlyList<SceneObject> newRoots)
    {
        attachBatch.Clear();
        foreach (var root in newRoots)
        {
            Register(root);
            if (root.Parent is null)
                roots.Add(root);
        }
        var batch = attachBatch.ToArray();
        attachBatch.Clear();
        foreach (var root in newRoots)
            root.RefreshActiveInHierarchy();
        // Creations in creation order; a creation call may attach further trees, which run their own batch at once.
        foreach (var component in batch)
            BringToLife(component);
    }

    public void ComponentAdded(Component component)
    {
        RegisterComponent(component);
        BringToLife(component);
    }

    private void Register(SceneObject obj)
    {
        obj.Engine = engine;
        obj.Serial = nextSerial++;
        ObjectCount++;
        foreach (var component in obj.Components)
        {
            RegisterComponent(component);
            attachBatch.Add(component);
        }
        foreach (var child in obj.Children)
            Register(child);
    }

    private void RegisterComponent(Component component)
    {
        component.Serial = nextSerial++;
        allComponents.Add(component);
        var callbacks = component.Callbacks;
        if ((callbacks & ComponentCallbacks.Update) != 0)
            updateList.Add(component);
        if ((callbacks & ComponentCallbacks.LateUpdate) != 0)
            lateUpdateList.Add(component);
        if ((callbacks & ComponentCallbacks.FixedUpdate) != 0)
            fixedUpdateList.Add(component);
    }

    /// <summary>Creation, then enable, for a component whose object is active; an inactive one waits for its first activation.</summary>
    private void BringToLife(Component component)
    {
        if (component.Phase != ComponentPhase.Attached || component.DestroyRequested)
            return;
        if (!component.SceneObject.ActiveInHierarchy)
            return;
        component.Phase = ComponentPhase.Created;
        engine.Guard(component, "creation", static c => c.CallOnCreate());
        RefreshEnabled(component);
    }

    // ---- enable and disable ----

    /// <summary>Fires the enable or disable call when whether the component runs has changed.</summary>
    public void RefreshEnabled(Component component)
    {
        if (component.Phase is ComponentPhase.Attached or ComponentPhase.Destroyed)
            return;
        bool shouldRun = component.IsActiveAndEnabled;
        if (shouldRun == component.EnableCallsInEffect)
            return;
        component.EnableCallsInEffect = shouldRun;
        if (shouldRun)
        {
            engine.Guard(component, "enable", static c => c.CallOnEnable());
            if (component.Phase == ComponentPhase.Created && !component.StartQueued)
            {
                component.StartQueued = true;
                pendingStarts.Add(component);
            }
        }
        else
        {
            engine.Guard(component, "disable", static c => c.CallOnDisable());
        }
    }

    public void ActiveChanged(SceneObject obj, bool active)
    {
        if (obj.Engine is null)
            return;
        foreach (var component in obj.Components.ToArray())
        {
            if (active && component.Phase == ComponentPhase.Attached)
                BringToLife(component);
            else
                RefreshEnabled(component);
        }
        if (!active)
        {
            // What belongs to the object's components stops with it.
            foreach (var component in obj.Components)
            {
                engine.Sequences.StopAll(component);
                engine.DelayedCalls.Cancel(component, null);
            }
        }
    }

    public void RootsChanged(SceneObject obj)
    {
        if (obj.Engine is null)
            return;
        if (obj.Parent is null)
        {
            if (!roots.Contains(obj))
                roots.Add(obj);
        }
        else
        {
            roots.Remove(obj);
        }
    }

    // ---- start ----

    /// <summary>Runs the start call of every component that is waiting for it and runs now, in creation order.</summary>
    public void RunPendingStarts()
    {
        while (pendingStarts.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            if (startBatch.Count > 1)
                startBatch.Sort(static (a, b) => a.Serial.CompareTo(b.Serial));
            foreach (var component in startBatch)
            {
                component.StartQueued = false;
                if (component.Phase != ComponentPhase.Created)
                    continue;
                if (!component.IsActiveAndEnabled)
                    continue; // It comes back to the list when it is enabled again.
                component.Phase = ComponentPhase.Started;
                engine.Guard(component, "start", static c => c.CallOnStart());
            }
        }
    }

    // ---- frame calls ----

    public void RunUpdates() => RunFrameCalls(updateList, static c => c.CallUpdate(), "frame");

    public void RunLateUpdates() => RunFrameCalls(lateUpdateList, static c => c.CallLateUpdate(), "late frame");

    public void RunFixedUpdates() => RunFrameCalls(fixedUpdateList, static c => c.CallFixedUpdate(), "physics step");

    private void RunFrameCalls(List<Component> list, Action<Component> call, string what)
    {
        // Components added during the walk wait for their start call, so walking the count taken now is enough.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var component = list[i];
            if (component.Phase != ComponentPhase.Started || !component.EnableCallsInEffect || component.DestroyRequested)
                continue;
            if (!component.SceneObject.IsAlive)
                continue;
            engine.Guard(component, what, call);
        }
    }

    // ---- find ----

    /// <summary>The first component of type T, in creation order, that is enabled on an active, living object.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var component in allComponents)
        {
            if (component is T match && component.IsActiveAndEnabled)
                return match;
        }
        return null;
    }

    public List<T> FindAll<T>() where T : class
    {
        var results = new List<T>();
        foreach (var component in allComponents)
        {
            if (component is T match && component.IsActiveAndEnabled)
                results.Add(match);
        }
        return results;
    }

    // ---- destroy ----

    public void RequestDestroy(SceneObject obj)
    {
        if (obj.DestroyRequested)
            return;
        obj.DestroyRequested = true;
        pendingObjectDestroys.Add(obj);
    }

    public void RequestDestroy(Component component)
    {
        if (component.DestroyRequested)
            return;
        component.DestroyRequested = true;
        pendingComponentDestroys.Add(component);
    }

    /// <summary>Carries out the destroys asked for during the frame: disable calls, then destroy calls, then the object leaves the scene.</summary>
    public void FlushDestroys()
    {
        // A destroy call may ask for more destroys; they are carried out in the same pass.
        for (int i = 0; i < pendingComponentDestroys.Count; i++)
            DestroyComponentNow(pendingComponentDestroys[i]);
        pendingComponentDestroys.Clear();

        for (int i = 0; i < pendingObjectDestroys.Count; i++)
        {
            var obj = pendingObjectDestroys[i];
            if (obj.Engine is null)
                continue; // Already gone with an ancestor.
            DestroyTree(obj);
            obj.DetachFromParentForDestroy();
            roots.Remove(obj);
        }
        pendingObjectDestroys.Clear();
        for (int i = 0; i < pendingComponentDestroys.Count; i++)
            DestroyComponentNow(pendingComponentDestroys[i]);
        pendingComponentDestroys.Clear();

        if (sweepNeeded)
        {
            Sweep(allComponents);
            Sweep(updateList);
            Sweep(lateUpdateList);
            Sweep(fixedUpdateList);
            pendingStarts.RemoveAll(static c => c.Phase == ComponentPhase.Destroyed);
            sweepNeeded = false;
        }
    }

    /// <summary>Everything not marked to survive scene loads leaves, as if destroyed: used when a new scene takes over.</summary>
    public void DestroyAllExceptSurvivors()
    {
        foreach (var root in roots.ToArray())
        {
            if (!root.SurvivesSceneLoads)
                RequestDestroyTree(root);
        }
        FlushDestroys();
    }

    /// <summary>The engine shuts down: every object leaves, survivors included.</summary>
    public void DestroyEverything()
    {
        foreach (var root in roots.ToArray())
            RequestDestroyTree(root);
        FlushDestroys();
    }

    private void RequestDestroyTree(SceneObject root)
    {
        root.DestroyRequested = true;
        pendingObjectDestroys.Add(root);
    }

    private void DestroyTree(SceneObject obj)
    {
        // Children go first so that a parent's destroy call still finds a consistent (empty) subtree.
        foreach (var child in obj.Children.ToArray())
            DestroyTree(child);
        foreach (var component in obj.Components.ToArray())
            DestroyComponentNow(component);
        obj.DestroyRequested = true;
        obj.Engine = null;
        ObjectCount--;
    }

    private void DestroyComponentNow(Component component)
    {
        if (component.Phase == ComponentPhase.Destroyed)
            return;
        component.DestroyRequested = true;
        var wasCreated = component.Phase != ComponentPhase.Attached;
        if (component.EnableCallsInEffect)
        {
            component.EnableCallsInEffect = false;
            engine.Guard(component, "disable", static c => c.CallOnDisable());
        }
        engine.Sequences.StopAll(component);
        engine.DelayedCalls.Cancel(component, null);
        component.Phase = ComponentPhase.Destroyed;
        if (wasCreated)
            engine.Guard(component, "destroy", static c => c.CallOnDestroy());
        component.SceneObject.RemoveComponentEntry(component);
        sweepNeeded = true;
    }

    private static void Sweep(List<Component> list) => list.RemoveAll(static c => c.Phase == ComponentPhase.Destroyed);
}
