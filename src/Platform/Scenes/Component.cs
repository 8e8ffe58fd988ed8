using System.Numerics;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scheduling;

namespace Pawsome.Platform.Scenes;

/// <summary>
/// A behaviour attached to a scene object. The engine calls it, always on the main thread, in this order:
/// <list type="number">
/// <item><see cref="OnCreate"/> once, when its object is first active in the scene (at once for a scene load or an
/// instantiation, after every component of that load or instantiation was attached);</item>
/// <item><see cref="OnEnable"/> right after creation and whenever it becomes enabled and active again;</item>
/// <item><see cref="OnStart"/> once, at the next start point of a frame (before its first <see cref="FixedUpdate"/> or <see cref="Update"/>);</item>
/// <item>every physics step <see cref="FixedUpdate"/> then the contact calls; every frame <see cref="Update"/>, then <see cref="LateUpdate"/>;</item>
/// <item><see cref="OnDisable"/> when it stops being enabled and active, and before <see cref="OnDestroy"/>.</item>
/// </list>
/// A disabled component, or one whose object is inactive, gets no frame, step or contact call. Its sequences and
/// delayed calls end when its object becomes inactive or is destroyed; disabling only the component leaves them running.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private SceneObject? sceneObject;

    internal ComponentPhase Phase;
    internal bool EnableCallsInEffect;
    internal bool DestroyRequested;
    internal bool StartQueued;
    internal long Serial;
    internal int SequenceCount;
    internal int DelayedCallCount;
    internal RepeatedCalls SwitchedOffCalls;
    internal ComponentCallbacks Callbacks = ComponentTypeInfo.AllCallbacks;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => SceneObject.Transform;

    /// <summary>The engine that runs this component; only valid once its object is in a scene.</summary>
    public Engine Engine => SceneObject.Engine ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Name}' is not in a scene yet.");

    public string Tag => SceneObject.Tag;

    public string Name => SceneObject.Name;

    /// <summary>The component's own switch. Changing it calls <see cref="OnEnable"/> or <see cref="OnDisable"/> when that changes whether it runs.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            // A component built with its switch off (new Foo { Enabled = false }) has no object yet: nothing to tell.
            sceneObject?.Engine?.Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>True when the component's own flag is on and its object is active in the hierarchy, and it is alive.</summary>
    public bool IsActiveAndEnabled => enabled && sceneObject is { ActiveInHierarchy: true } && IsAlive;

    /// <summary>False from the moment this component or its object is destroyed.</summary>
    public bool IsAlive => !DestroyRequested && sceneObject is { IsAlive: true };

    internal void AttachTo(SceneObject owner)
    {
        if (sceneObject is not null)
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{sceneObject.Name}'.");
        sceneObject = owner;
        Callbacks = ComponentTypeInfo.For(GetType());
    }

    /// <summary>A fresh, detached copy of this component with the same field values; the copier re-points its references.</summary>
    internal Component CloneDetached()
    {
        var copy = (Component)MemberwiseClone();
        copy.sceneObject = null;
        copy.Phase = ComponentPhase.Attached;
        copy.EnableCallsInEffect = false;
        copy.DestroyRequested = false;
        copy.StartQueued = false;
        copy.Serial = 0;
        copy.SequenceCount = 0;
        copy.DelayedCallCount = 0;
        copy.SwitchedOffCalls = RepeatedCalls.None; // A copy is a new instance: it starts clean.
        return copy;
    }

    // ---- engine calls ----

    /// <summary>Once, when the object is first active in a scene. Designer-set fields are filled in by then.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, before the first step or frame call, after every creation of the same load.</summary>
    protected virtual void OnStart() { }

    protected virtual void Update() { }

    /// <summary>After every <see cref="Update"/> of the frame; cameras follow here.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Before every physics step (0.02 s of game time).</summary>
    protected virtual void FixedUpdate() { }

    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerStay(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    protected virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>When the component or its object is destroyed (after <see cref="OnDisable"/>); only if it was created.</summary>
    protected virtual void OnDestroy() { }


    // ---- how the engine reaches the calls above (they stay protected so every component overrides them the same way) ----

    internal void CallOnCreate() => OnCreate();

    internal void CallOnEnable() => OnEnable();

    internal void CallOnDisable() => OnDisable();

    internal void CallOnStart() => OnStart();

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallOnDestroy() => OnDestroy();

    internal void CallOnTriggerEnter(Collider other) => OnTriggerEnter(other);

    internal void CallOnTriggerStay(Collider other) => OnTriggerStay(other);

    internal void CallOnTriggerExit(Collider other) => OnTriggerExit(other);

    internal void CallOnCollisionEnter(Collision collision) => OnCollisionEnter(collision);

    // ---- conveniences the game's components use all the time ----

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    public SequenceHandle StartSequence(IEnumerator<Wait> routine) => Engine.Sequences.Start(this, routine);

    public void StopSequence(SequenceHandle handle) => Engine.Sequences.Stop(handle);

    public void StopAllSequences() => Engine.Sequences.StopAll(this);

    /// <summary>Runs the parameterless method <paramref name="methodName"/> of this component after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => Engine.DelayedCalls.Schedule(this, methodName, delay, period: 0f, repeating: false);

    /// <summary>Runs <paramref name="methodName"/> after <paramref name="delay"/> seconds, then every <paramref name="period"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float period) =>
        Engine.DelayedCalls.Schedule(this, methodName, delay, period, repeating: true);

    public void CancelInvoke() => Engine.DelayedCalls.Cancel(this, null);

    public void CancelInvoke(string methodName) => Engine.DelayedCalls.Cancel(this, methodName);

    public bool IsInvoking() => Engine.DelayedCalls.IsPending(this, null);

    public bool IsInvoking(string methodName) => Engine.DelayedCalls.IsPending(this, methodName);

    public SceneObject Instantiate(ObjectTemplate template) => Engine.Instantiate(template);

    public SceneObject Instantiate(ObjectTemplate template, Vector3 position, Quaternion rotation) =>
        Engine.Instantiate(template, position, rotation);

    public SceneObject Instantiate(ObjectTemplate template, Transform parent) => Engine.Instantiate(template, parent);

    public void Destroy(SceneObject target) => Engine.Destroy(target);

    public void Destroy(SceneObject target, float delay) => Engine.Destroy(target, delay);

    public void Destroy(Component target) => Engine.Destroy(target);

    public override string ToString() => sceneObject is null ? GetType().Name : $"{sceneObject.Name} ({GetType().Name})";
}

/// <summary>Where a component stands in its life; it only moves forward.</summary>
internal enum ComponentPhase
{
    /// <summary>Attached, but its object has not been active in a scene yet.</summary>
    Attached,
    /// <summary><see cref="Component.OnCreate"/> ran; waiting to be enabled and started.</summary>
    Created,
    /// <summary><see cref="Component.OnStart"/> ran; it gets frame and step calls while enabled and active.</summary>
    Started,
    /// <summary>Gone; it gets no call any more.</summary>
    Destroyed,
}
