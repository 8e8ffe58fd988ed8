/*
 * Duplicates a tree of scene objects in two passes. CopyTree walks the source depth first,
 * building detached objects and cloned components, and records each source with its copy in two
 * dictionaries. Copy then runs RemapFields on each recorded component pair, and Remap uses those
 * dictionaries to translate the references found by reflection. The remap has to wait for the
 * complete walk, because a field may point at something copied later. Reflection results are
 * cached per type in static dictionaries.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Pawsome.Platform.Scenes;

/// <summary>
/// Copies an object tree with its components. Field values are copied; a reference to an object, transform or
/// component inside the copied tree is re-pointed at its copy, references outside the tree are kept, and arrays and
/// lists are copied so the two trees never share a collection.
/// </summary>
internal static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly ConcurrentDictionary<Type, bool> StructCache = new();

    public static SceneObject Copy(SceneObject original)
    {
        var objects = new Dictionary<SceneObject, SceneObject>();
        var components = new Dictionary<Component, Component>();
        var copy = CopyTree(original, null, objects, components);
        // A component on the first child may refer to one on the second, which is only in the
        // dictionary once CopyTree has returned.
        foreach (var (source, target) in components)
            RemapFields(source, target, objects, components);
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, SceneObject? parent, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        var target = new SceneObject(source.Name, parent) { Tag = source.Tag, Layer = source.Layer };
        target.Transform.CopyLocalFrom(source.Transform);
        // Done before components and children are added, so children created below read the
        // inactive state from their parent.
        if (!source.ActiveSelf)
            target.SetActive(false);
        objects[source] = target;
        foreach (var component in source.Components)
        {
            // A component left out here has no dictionary entry, so references to it stay as they
            // are.
            if (component.DestroyRequested)
                continue;
            var clone = component.CloneDetached();
            bool enabled = component.Enabled;
            target.AddComponent(clone);
            clone.Enabled = enabled;
            components[component] = clone;
        }
        foreach (var child in source.Children)
        {
            if (!child.DestroyRequested)
                CopyTree(child, target, objects, components);
        }
        return target;
    }

    private static void RemapFields(Component source, Component target, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        foreach (var field in FieldsOf(source.GetType()))
        {
            var value = field.GetValue(source);
            if (value is null)
                continue;
            var mapped = Remap(value, objects, components);
            // Remap returns the same instance when nothing needs replacing, and the write is
            // skipped. A struct is re-pointed inside its own box, so it also compares equal and
            // needs the second test to be written back.
            if (!ReferenceEquals(mapped, value) || (field.FieldType.IsValueType && CarriesReferences(field.FieldType)))
                field.SetValue(target, mapped);
        }
    }

    private static object? Remap(object? value, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject obj:
                return objects.TryGetValue(obj, out var o) ? o : obj;
            case Transform transform:
                // Transforms have no dictionary of their own; the owner's copy leads to the
                // matching one.
                return objects.TryGetValue(transform.SceneObject, out var t) ? t.Transform : transform;
            case Component component:
                return components.TryGetValue(component, out var c) ? c : component;
            case Array array:
            {
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (int i = 0; i < array.Length; i++)
                    copy.SetValue(Remap(array.GetValue(i), objects, components), i);
                return copy;
            }
            // Matches List<T> itself only; a dictionary, say, reaches the default case and comes
            // back as the same instance.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                // The argument is the capacity, not the count: the new list starts empty and is
                // filled with Add.
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                    copy.Add(Remap(item, objects, components));
                return copy;
            }
            case ValueType when CarriesReferences(value.GetType()):
            {
                // A struct such as a constraint source holds a transform: copy it with its references re-pointed.
                object boxed = value;
                // For a struct-typed field, GetValue has boxed a fresh copy, so writing into the
                // box leaves the source component unchanged.
                foreach (var field in FieldsOf(value.GetType()))
                    field.SetValue(boxed, Remap(field.GetValue(boxed), objects, components));
                return boxed;
            }
            default:
                return value;
        }
    }

    private static bool CarriesReferences(Type type) => StructCache.GetOrAdd(type, static t =>
    {
        // Answers for types such as int or Vector3 without scanning their fields.
        if (t.IsPrimitive || t.IsEnum || t.Namespace == "System.Numerics" || t.Namespace == "System")
            return false;
        foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var f = field.FieldType;
            if (f == typeof(SceneObject) || f == typeof(Transform) || typeof(Component).IsAssignableFrom(f))
                return true;
        }
        return false;
    });

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // GetFields on a derived type omits private fields of its bases, so each level is read
        // separately, with DeclaredOnly preventing duplicates. Stopping at Component keeps that
        // class's own fields out of the remap.
        for (var current = t; current is not null && current != typeof(Component) && current != typeof(ValueType); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Primitives, strings and enums cannot hold a reference into the tree.
                if (!field.FieldType.IsPrimitive && field.FieldType != typeof(string) && !field.FieldType.IsEnum)
                    fields.Add(field);
            }
        }
        return fields.ToArray();
    });
}
