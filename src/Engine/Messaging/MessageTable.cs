using System.Collections.Concurrent;
using System.Reflection;

namespace FrontlineDelta.Engine.Messaging;

/// <summary>
/// Finds, once per type and name, the methods a named message calls: instance methods of that
/// name, public or private, declared anywhere in the type's ancestry, taking zero or one parameter.
/// </summary>
internal static class MessageTable
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<(Type Type, string Name), MessageReceiver[]> s_cache = new();

    public static MessageReceiver[] Receivers(Type type, string name) => s_cache.GetOrAdd((type, name), static key => Find(key.Type, key.Name));

    private static MessageReceiver[] Find(Type type, string name)
    {
        var found = new List<MessageReceiver>();
        var seen = new HashSet<MethodInfo>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(Flags))
            {
                if (method.Name != name || method.IsGenericMethodDefinition || method.GetParameters().Length > 1)
                {
                    continue;
                }

                // An override is found once, through the most derived declaration.
                var root = method.GetBaseDefinition();
                if (seen.Add(root))
                {
                    var parameters = method.GetParameters();
                    found.Add(new MessageReceiver(method, parameters.Length == 0 ? null : parameters[0].ParameterType));
                }
            }
        }

        return [.. found];
    }
}

/// <summary>A method a message calls, with the type of its one parameter (null when it takes none).</summary>
internal readonly record struct MessageReceiver(MethodInfo Method, Type? Parameter);
