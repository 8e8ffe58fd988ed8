/*
 * Walks the scene tree from its roots, checking each object and component, and gathers an object
 * count and a component set on the way. Those totals are then held against the engine's own count
 * and its list of tracked components, which exposes bookkeeping that has drifted from the tree.
 */
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Tests.Support;

/// <summary>Checks what must hold between two changes of a scene, whatever the callbacks did in between.</summary>
internal static class SceneConsistency
{
    public static void AssertConsistent(Engine engine)
    {
        int objects = 0;
        var inScene = new HashSet<Component>();
        foreach (var root in engine.Roots)
        {
            Assert.Null(root.Parent);
            Check(root, ref objects, inScene);
        }
        Assert.Equal(objects, engine.ObjectCount);
        foreach (var component in engine.Lifecycle.AllComponents)
        {
            if (component.Phase != ComponentPhase.Destroyed)
                Assert.True(inScene.Contains(component), $"{component} is tracked but its object has left the scene");
        }
    }

    private static void Check(SceneObject obj, ref int objects, HashSet<Component> inScene)
    {
        objects++;
        // A child must share its parent's engine; for a root this compares the engine with itself,
        // so the null check below is what tests it.
        Assert.Same(obj.Parent?.Engine ?? obj.Engine, obj.Engine);
        Assert.NotNull(obj.Engine);
        // An object that is itself switched on still counts as inactive under an inactive parent.
        bool shouldBeActive = obj.ActiveSelf && (obj.Parent is null || obj.Parent.ActiveInHierarchy);
        Assert.True(shouldBeActive == obj.ActiveInHierarchy, $"'{obj.Path}' reads {(obj.ActiveInHierarchy ? "active" : "inactive")}");
        foreach (var component in obj.Components)
        {
            // Added before the alive check, so a dead component still attached here is not
            // reported as having left the scene.
            inScene.Add(component);
            if (!component.IsAlive)
                continue;
            if (obj.ActiveInHierarchy)
                Assert.True(component.Phase != ComponentPhase.Attached, $"{component} on an active object was never created");
            else
                Assert.True(component.SequenceCount == 0 && component.DelayedCallCount == 0, $"{component} keeps its sequences or delayed calls on an inactive object");
            if (component.Phase != ComponentPhase.Attached)
                Assert.True(component.IsActiveAndEnabled == component.EnableCallsInEffect, $"{component} got the wrong last enable or disable call");
        }
        foreach (var child in obj.Children)
            Check(child, ref objects, inScene);
    }
}
