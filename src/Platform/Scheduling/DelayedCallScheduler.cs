using System.Collections.Concurrent;
using System.Reflection;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Scheduling;

/// <summary>
/// Delayed and repeating calls by name ("ShakeIt", "LoadBannerAd" ...): a parameterless method of the component,
/// run once game time reaches its due time. A repeat advances its due time by its period, so it keeps its rhythm
/// however long the frames are (several runs in one long frame). Calls of a component end when its object becomes
/// inactive or is destroyed, and none can be scheduled on an inactive object. They run after the frame calls, in the
/// order they were scheduled. Main thread only.
/// </summary>
public sealed class DelayedCallScheduler
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> MethodCache = new();

    private readonly Engine engine;
    private readonly List<DelayedCall> calls = new();
    private bool anyFinished;

    internal DelayedCallScheduler(Engine engine) => this.engine = engine;

    public int PendingCount { get; private set; }

    internal void Schedule(Component owner, string methodName, float delay, float period, bool repeating)
    {
        // Calls end when their object goes inactive, so none may begin on one (a parent's disable call sees its children inactive).
        if (!owner.IsAlive || !owner.SceneObject.ActiveInHierarchy)
        {
            engine.Log.Warning($"Delayed call {methodName} couldn't be scheduled because the object '{owner.SceneObject.Name}' is inactive.");
            return;
        }
        var method = MethodCache.GetOrAdd((owner.GetType(), methodName), static key => FindMethod(key.Item1, key.Item2));
        if (method is null)
        {
            engine.Log.Error($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        // Some delayed calls are queries ("IsRewardedAdAvailable"); their answer is dropped.
        Action action = method.ReturnType == typeof(void)
            ? method.CreateDelegate<Action>(owner)
            : () => method.Invoke(owner, null);
        Add(new DelayedCall(owner, methodName, action, null, engine.Time.TimeAsDouble + Math.Max(0f, delay), period, repeating));
    }

    /// <summary>Destroys an object after a delay of game time; not tied to any component.</summary>
    internal void ScheduleDestroy(SceneObject target, float delay) =>
        Add(new DelayedCall(null, "Destroy", null, target, engine.Time.TimeAsDouble + Math.Max(0f, delay), 0f, false));

    internal void Cancel(Component owner, string? methodName)
    {
        if (owner.DelayedCallCount == 0)
            return;
        foreach (var call in calls)
        {
            if (call.Active && call.Owner == owner && (methodName is null || call.Name == methodName))
                Finish(call);
        }
    }

    internal bool IsPending(Component owner, string? methodName)
    {
        if (owner.DelayedCallCount == 0)
            return false;
        foreach (var call in calls)
        {
            if (call.Active && call.Owner == owner && (methodName is null || call.Name == methodName))
                return true;
        }
        return false;
    }

    /// <summary>Runs every call that is due. Calls scheduled during this pass wait for the next one.</summary>
    internal void RunDue()
    {
        double now = engine.Time.TimeAsDouble;
        int count = calls.Count;
        for (int i = 0; i < count; i++)
        {
            var call = calls[i];
            while (call.Active && call.DueAt <= now)
            {
                if (call.Repeating && call.Period > 0f)
                    call.DueAt += call.Period;
                else if (call.Repeating)
                    call.DueAt = now + 1e-9; // A period of zero runs once a frame.
                else
                    Finish(call);
                Run(call);
                if (call.Repeating && call.Period <= 0f)
                    break;
            }
        }
        Compact();
    }

    internal void Clear()
    {
        foreach (var call in calls)
        {
            if (call.Active)
                Finish(call);
        }
        Compact();
    }

    private void Run(DelayedCall call)
    {
        if (call.Target is not null)
        {
            engine.Destroy(call.Target);
            return;
        }
        var owner = call.Owner!;
        if (!owner.IsAlive)
        {
            Finish(call);
            return;
        }
        try
        {
            call.Action!();
        }
        catch (Exception ex)
        {
            string what = $"delayed call {call.Name}";
            engine.ReportComponentError(owner, what, ex);
            if (call.Repeating && call.Active)
            {
                // A repeat would fail at every period, up to every frame.
                Finish(call);
                engine.Errors.SwitchedOff(owner, what);
            }
        }
    }

    private void Add(DelayedCall call)
    {
        calls.Add(call);
        PendingCount++;
        if (call.Owner is not null)
            call.Owner.DelayedCallCount++;
    }

    private void Finish(DelayedCall call)
    {
        if (!call.Active)
            return;
        call.Active = false;
        PendingCount--;
        if (call.Owner is not null)
            call.Owner.DelayedCallCount--;
        anyFinished = true;
    }

    private void Compact()
    {
        if (!anyFinished)
            return;
        anyFinished = false;
        calls.RemoveAll(static c => !c.Active);
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t is not null; t = t.BaseType)
        {
            var method = t.GetMethod(name, flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null)
                return method;
        }
        return null;
    }

    private sealed class DelayedCall(Component? owner, string name, Action? action, SceneObject? target, double dueAt, float period, bool repeating)
    {
        public readonly Component? Owner = owner;
        public readonly string Name = name;
        public readonly Action? Action = action;
        public readonly SceneObject? Target = target;
        public readonly float Period = period;
        public readonly bool Repeating = repeating;
        public double DueAt = dueAt;
        public bool Active = true;
    }
}
