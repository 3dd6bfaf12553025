using System.Collections.Concurrent;
using System.Reflection;

namespace FrontlineDelta.Engine.Objects;

/// <summary>Which per-frame callbacks a component type overrides, so the frame loop only visits those that do.</summary>
internal static class LifecycleInfo
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> s_cache = new();

    public static (bool Update, bool LateUpdate) Of(Type type) => s_cache.GetOrAdd(type, static t =>
        (Overrides(t, "Update"), Overrides(t, "LateUpdate")));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
