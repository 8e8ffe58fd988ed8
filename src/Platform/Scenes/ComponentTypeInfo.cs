/*
 * Works out by reflection, once a type is first attached, which engine calls it overrides, and
 * caches the answer per type. Component.AttachTo stores the flags, and Lifecycle reads them at
 * registration to choose the component's frame lists.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pawsome.Platform.Scenes;

/// <summary>Which engine calls a component type overrides, so that the frame loop only visits the components that do something.</summary>
[Flags]
internal enum ComponentCallbacks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    Contacts = 8,
}

internal static class ComponentTypeInfo
{
    public const ComponentCallbacks AllCallbacks =
        ComponentCallbacks.Update | ComponentCallbacks.LateUpdate | ComponentCallbacks.FixedUpdate | ComponentCallbacks.Contacts;

    private static readonly ConcurrentDictionary<Type, ComponentCallbacks> Cache = new();

    public static ComponentCallbacks For(Type type) => Cache.GetOrAdd(type, Inspect);

    /// <summary>
    /// The names must match Component's virtual methods: an unmatched one sets no flag, so that
    /// call is never made. Overriding Update and OnTriggerExit gives 1 | 8 = 9.
    /// </summary>
    private static ComponentCallbacks Inspect(Type type)
    {
        var result = ComponentCallbacks.None;
        if (Overrides(type, "Update"))
            result |= ComponentCallbacks.Update;
        if (Overrides(type, "LateUpdate"))
            result |= ComponentCallbacks.LateUpdate;
        if (Overrides(type, "FixedUpdate"))
            result |= ComponentCallbacks.FixedUpdate;
        if (Overrides(type, "OnTriggerEnter") || Overrides(type, "OnTriggerStay")
            || Overrides(type, "OnTriggerExit") || Overrides(type, "OnCollisionEnter"))
            result |= ComponentCallbacks.Contacts;
        return result;
    }

    private static bool Overrides(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in type.GetMethods(flags))
        {
            // An override inherited from an intermediate base class counts, since its declaring
            // type is not Component. The base definition check rejects same-named overloads and
            // methods that hide with new, which the engine's virtual call would not reach.
            if (method.Name == name && method.DeclaringType != typeof(Component)
                && method.GetBaseDefinition().DeclaringType == typeof(Component))
                return true;
        }
        return false;
    }
}
