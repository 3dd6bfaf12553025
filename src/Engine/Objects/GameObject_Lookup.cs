/*
 * Answers component queries by scanning _components in the order they were attached, afresh on
 * each call, so the earliest match wins. The type test also accepts base classes and interfaces,
 * and a component flagged IsDestroyed is passed over even while it is still in the list. Downward
 * searches recurse through Transform.Children, upward ones follow Transform.Parent. The static
 * lookups ask the active scene of ThreadHost.Current and give null when there is none.
 */
using System.Diagnostics.CodeAnalysis;
using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.Engine.Objects;

public sealed partial class GameObject
{
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>
    /// For a type known only at run time; IsInstanceOfType matches derived types and interfaces
    /// just as the generic overload does.
    /// </summary>
    public Component? GetComponent(Type type)
    {
        foreach (var component in _components)
        {
            if (type.IsInstanceOfType(component) && !component.IsDestroyed)
            {
                return component;
            }
        }

        return null;
    }

    /// <summary>
    /// The list is separate from _components, so a caller may add or remove components while
    /// looping over it.
    /// </summary>
    public List<T> GetComponents<T>()
        where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results;
    }

    /// <summary>Fills <paramref name="results"/> without allocating a new list.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        results.Clear();
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first component of type T on this object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // An object is active in the hierarchy only if its parents are, so stopping here drops the
        // whole branch without visiting it.
        if (!includeInactive && !_activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        // A child's whole branch is searched before its next sibling: with children A and B, a
        // match on A's own child is returned ahead of one on B.
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Fills <paramref name="results"/> (emptied first) instead of making a list: for lookups during play.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        // Emptied here and not in CollectInChildren, which recurses with the same list and would
        // lose the matches already gathered.
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        // The walk starts at this object and tests no active flag, so matches on inactive objects
        // count too.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The active object with exactly this name in the current host's scene, or null.</summary>
    public static GameObject? Find(string name) => ThreadHost.Current.Scenes.ActiveScene?.Find(name);

    /// <summary>The first active object with this tag in the current host's scene, or null.</summary>
    public static GameObject? FindWithTag(string tag) => ThreadHost.Current.Scenes.ActiveScene?.FindWithTag(tag);

    private void CollectInChildren<T>(List<T> results, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return;
        }

        // Repeats the GetComponents loop because that method clears the list it is given.
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }

        foreach (var child in Transform.Children)
        {
            child.GameObject.CollectInChildren(results, includeInactive);
        }
    }
}
