/*
 * Copies an object tree in two passes. CloneTree first builds inactive copies of the objects and
 * components and records each source and its copy in a shared map; Remap then uses the finished
 * map to redirect the reference fields of the copied components. Placement happens between the
 * passes, and activation comes last, so wake-up code sees a complete, placed clone.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using FrontlineDelta.Engine.Scenes;

namespace FrontlineDelta.Engine.Objects;

/// <summary>
/// Clones a template object with its subtree. Component fields are copied member by member;
/// references to objects, transforms and components inside the template point at their
/// clones, references outside it stay; arrays and lists are copied so clones never share them.
/// The clone wakes up only once it is complete.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// Remappable fields per component type, kept because listing them by reflection on each clone
    /// would be slow.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();
    private static readonly MethodInfo s_memberwiseClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static GameObject Clone(GameObject template, Transform? parent, bool worldPositionStays, Vector3? position = null, Quaternion? rotation = null)
    {
        if (template.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot clone destroyed object '{template.Name}'.");
        }

        var scene = parent?.GameObject.Scene ?? template.Scene;
        // Keys are compared by identity, so a type with its own Equals can't be mistaken for
        // another entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var components = new List<Component>();

        // Built inactive, so that no component wakes up before every reference is remapped.
        var root = CloneTree(template, scene, map, components);
        if (parent is not null)
        {
            root.Transform.SetParent(parent, worldPositionStays);
        }

        // Set after the parent, so that an explicit position or rotation overrides what SetParent
        // leaves.
        if (position is not null)
        {
            root.Transform.Position = position.Value;
        }

        if (rotation is not null)
        {
            root.Transform.Rotation = rotation.Value;
        }

        // Must wait for the whole tree: a component may refer to an object copied after it, which
        // enters the map only then.
        foreach (var copy in components)
        {
            Remap(copy, map);
        }

        root.SetActive(template.ActiveSelf);
        return root;
    }

    private static GameObject CloneTree(GameObject source, Scene scene, Dictionary<object, object> map, List<Component> components)
    {
        var copy = new GameObject(source.Name, scene)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        // Must come before any component is added, because in a live scene an active object
        // activates a component as soon as it is attached.
        copy.SetActive(false);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        map[source.Transform] = copy.Transform;

        foreach (var component in source.Components)
        {
            // A destroyed component gets no copy and no map entry.
            if (component.IsDestroyed)
            {
                continue;
            }

            // Copies all fields without running a constructor; reference fields still point at the
            // template's objects until Remap runs.
            var cloned = (Component)s_memberwiseClone.Invoke(component, null)!;
            cloned.ResetForClone();
            map[component] = cloned;
            components.Add(cloned);
            copy.Add(cloned);
        }

        foreach (var child in source.Transform.Children)
        {
            var childCopy = CloneTree(child.GameObject, scene, map, components);
            childCopy.Transform.SetParent(copy.Transform, worldPositionStays: false);
            // Restores the child's own flag only after parenting: under the inactive copy it stays
            // inactive in the hierarchy, whereas a parentless child would wake up here.
            childCopy.SetActive(child.GameObject.ActiveSelf);
        }

        return copy;
    }

    private static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value is null)
            {
                continue;
            }

            var mapped = MapValue(value, map);
            if (!ReferenceEquals(mapped, value))
            {
                field.SetValue(copy, mapped);
            }
        }
    }

    /// <summary>
    /// Gives the clone's counterpart of a value: the mapped copy if there is one, a new array or
    /// list with its elements mapped, or else the same reference. With A inside the template and X
    /// outside, [A, X] becomes [copy of A, X].
    /// </summary>
    private static object MapValue(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var inside))
        {
            return inside;
        }

        if (value is Array array && array.Rank == 1)
        {
            var copy = (Array)array.Clone();
            for (var i = 0; i < copy.Length; i++)
            {
                var item = copy.GetValue(i);
                if (item is not null && map.TryGetValue(item, out var mapped))
                {
                    copy.SetValue(mapped, i);
                }
            }

            return copy;
        }

        var type = value.GetType();
        // Matches List<T> itself only, not classes derived from it; the new list has the same
        // element type.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && value is IList list)
        {
            var copy = (IList)Activator.CreateInstance(type, list.Count)!;
            foreach (var item in list)
            {
                copy.Add(item is not null && map.TryGetValue(item, out var mapped) ? mapped : item);
            }

            return copy;
        }

        return value;
    }

    private static FieldInfo[] FieldsOf(Type type) => s_fields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Climbs the base types one by one because GetFields doesn't return a base type's private
        // fields; DeclaredOnly keeps inherited ones from being listed twice. Stops before
        // Component, whose own fields are never remapped.
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Value-type fields are left out, as the memberwise copy has already carried their
                // values over.
                if (!field.FieldType.IsValueType || field.FieldType.IsArray)
                {
                    fields.Add(field);
                }
            }
        }

        return [.. fields];
    });
}
