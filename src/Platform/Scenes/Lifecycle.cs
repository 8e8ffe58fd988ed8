namespace Pawsome.Platform.Scenes;

/// <summary>
/// The engine's bookkeeping of objects and components: who is in the scene, in what order they were created,
/// who waits for its start call and who is to be destroyed at the end of the frame. Nothing here changes a list
/// while the frame loop walks it: additions append, removals are swept at the end of the frame (and never while the
/// frame calls are being walked). The game's calls may change the scene while the engine is changing it (an enable
/// call that deactivates, destroys or instantiates objects, adds components or starts sequences): every walk that
/// makes such calls walks its own copy or re-reads what it walks.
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
    private readonly ScratchLists<Component> componentLists = new();
    private readonly ScratchLists<SceneObject> objectLists = new();
    private long nextSerial;
    private bool sweepNeeded;
    private int frameCallWalks;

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
        var batch = componentLists.Rent();
        try
        {
            foreach (var root in newRoots)
            {
                Register(root, batch);
                if (root.Parent is null)
                    roots.Add(root);
            }
            foreach (var root in newRoots)
                root.RefreshActiveInHierarchy();
            // Creations in creation order; a creation call may attach further trees, which run their own batch at once.
            foreach (var component in batch)
                BringToLife(component);
        }
        finally
        {
            componentLists.Return(batch);
        }
    }

    public void ComponentAdded(Component component)
    {
        RegisterComponent(component);
        BringToLife(component);
    }

    private void Register(SceneObject obj, List<Component> batch)
    {
        obj.Engine = engine;
        obj.Serial = nextSerial++;
        ObjectCount++;
        foreach (var component in obj.Components)
        {
            RegisterComponent(component);
            batch.Add(component);
        }
        foreach (var child in obj.Children)
            Register(child, batch);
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

    /// <summary>
    /// The object's own flag or its parent changed. Every object of its tree whose active state changes reads its new
    /// state first; then the components of those objects are told, top down, so that an enable or disable call sees the
    /// whole tree as it now is.
    /// </summary>
    public void RefreshActiveInHierarchy(SceneObject top)
    {
        var changed = objectLists.Rent();
        try
        {
            top.ApplyActiveInHierarchy(changed);
            foreach (var obj in changed)
                TellComponents(obj);
        }
        finally
        {
            objectLists.Return(changed);
        }
    }

    /// <summary>
    /// Brings the object's components in line with whether it is active now: creation, enable or disable calls where
    /// that changed, and on an inactive object the end of their sequences and delayed calls. It goes by the state at
    /// the time of each call, because an earlier call may have switched the object back (and told them already).
    /// </summary>
    private void TellComponents(SceneObject obj)
    {
        if (obj.Engine != engine)
            return; // It left the scene during an earlier call.
        var components = componentLists.Rent();
        try
        {
            components.AddRange(obj.Components); // A call may add components; they come to life on their own.
            foreach (var component in components)
            {
                if (component.Phase == ComponentPhase.Attached)
                    BringToLife(component);
                else
                    RefreshEnabled(component);
            }
            // What belongs to the components of an inactive object stops with it.
            foreach (var component in components)
            {
                if (obj.ActiveInHierarchy)
                    break;
                engine.Sequences.StopAll(component);
                engine.DelayedCalls.Cancel(component, null);
            }
        }
        finally
        {
            componentLists.Return(components);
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

    /// <summary>True while the frame calls (<c>Update</c>) are being walked.</summary>
    public bool RunningUpdates { get; private set; }

    public void RunUpdates()
    {
        RunningUpdates = true;
        try
        {
            RunFrameCalls(updateList, RepeatedCalls.Update, static c => c.CallUpdate(), "frame");
        }
        finally
        {
            RunningUpdates = false;
        }
    }

    public void RunLateUpdates() => RunFrameCalls(lateUpdateList, RepeatedCalls.LateUpdate, static c => c.CallLateUpdate(), "late frame");

    public void RunFixedUpdates() => RunFrameCalls(fixedUpdateList, RepeatedCalls.FixedUpdate, static c => c.CallFixedUpdate(), "physics step");

    private void RunFrameCalls(List<Component> list, RepeatedCalls which, Action<Component> call, string what)
    {
        // Components added during the walk wait for their start call, so walking the count taken now is enough. The
        // list is not swept while it is walked (a call may replace the scene at once), so the indices hold.
        int count = list.Count;
        frameCallWalks++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var component = list[i];
                if (component.Phase != ComponentPhase.Started || !component.EnableCallsInEffect || component.DestroyRequested)
                    continue;
                if (!component.SceneObject.IsAlive)
                    continue;
                engine.Errors.GuardRepeated(component, which, what, call);
            }
        }
        finally
        {
            frameCallWalks--;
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
            DestroyComponentsOfTree(obj);
            LeaveScene(obj);
            obj.DetachFromParentForDestroy();
            roots.Remove(obj);
        }
        pendingObjectDestroys.Clear();
        for (int i = 0; i < pendingComponentDestroys.Count; i++)
            DestroyComponentNow(pendingComponentDestroys[i]);
        pendingComponentDestroys.Clear();

        if (sweepNeeded && frameCallWalks == 0)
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

    /// <summary>
    /// Destroys every component of the tree, children before parents, so that a parent's destroy call finds its
    /// subtree already destroyed (but still in the scene). A destroy call may add objects or components to the dying
    /// tree: they are destroyed with it.
    /// </summary>
    private void DestroyComponentsOfTree(SceneObject obj)
    {
        obj.DestroyRequested = true;
        do
        {
            var children = obj.ChildList;
            for (int i = 0; i < children.Count; i++)
                DestroyComponentsOfTree(children[i]);
            var components = obj.Components;
            while (components.Count > 0)
                DestroyComponentNow(components[0]); // It leaves the object's list.
        }
        while (AnyComponentIn(obj));
    }

    private static bool AnyComponentIn(SceneObject obj)
    {
        if (obj.Components.Count > 0)
            return true;
        var children = obj.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (AnyComponentIn(children[i]))
                return true;
        }
        return false;
    }

    /// <summary>The destroyed tree leaves the scene as a whole, once no call can run in it any more.</summary>
    private void LeaveScene(SceneObject obj)
    {
        if (obj.Engine is null)
            return;
        obj.Engine = null;
        ObjectCount--;
        var children = obj.ChildList;
        for (int i = 0; i < children.Count; i++)
            LeaveScene(children[i]);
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
