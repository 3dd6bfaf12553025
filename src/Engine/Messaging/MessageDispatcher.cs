using System.Reflection;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scenes;

namespace FrontlineDelta.Engine.Messaging;

/// <summary>Delivers named messages to the components of objects.</summary>
public static class MessageDispatcher
{
    /// <summary>
    /// Whether any component of <paramref name="target"/> would receive <paramref name="name"/>, so callers can skip
    /// boxing an argument; allocates nothing once each kind of component was looked up (see <see cref="Prepare"/>).
    /// </summary>
    public static bool HasReceiver(GameObject target, string name)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return false;
        }

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (!components[i].IsDestroyed && MessageTable.Receivers(components[i].GetType(), name).Length > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether <paramref name="component"/> has a method that receives <paramref name="name"/>.</summary>
    public static bool HasReceiver(Component component, string name) =>
        !component.IsDestroyed && MessageTable.Receivers(component.GetType(), name).Length > 0;

    /// <summary>Calls every method named <paramref name="name"/> on <paramref name="component"/> alone, as <see cref="Send(GameObject, string, object?, bool, Log, Action{Component, string, Exception})"/> does on each.</summary>
    public static bool Send(Component component, string name, object? argument, bool hasArgument, Log log, Action<Component, string, Exception> onError) =>
        Deliver(component, name, argument, hasArgument, log, onError);

    /// <summary>
    /// Looks up, for every kind of component now in <paramref name="scene"/>, what would receive
    /// <paramref name="name"/>: the lookup is made once per kind, and made here, while a level loads, the first
    /// delivery (or <see cref="HasReceiver"/>) during play finds it made.
    /// </summary>
    public static void Prepare(Scene scene, string name)
    {
        foreach (var component in scene.FindObjectsOfType<Component>(includeInactive: true))
        {
            MessageTable.Receivers(component.GetType(), name);
        }
    }

    /// <summary>
    /// Calls every method named <paramref name="name"/> on every component of <paramref name="target"/>.
    /// A method with one parameter receives <paramref name="argument"/> (or its type's default when none is given);
    /// a method without parameters ignores it. Returns whether anything received the message.
    /// </summary>
    public static bool Send(GameObject target, string name, object? argument, bool hasArgument, Log log, Action<Component, string, Exception> onError)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return false;
        }

        var received = false;
        // A snapshot in reused scratch memory: a receiver may add or remove components, and shots send this mid-fight.
        var components = target.Components;
        var count = components.Count;
        var snapshot = SnapshotBuffers<Component>.RentCopyOf(components);
        try
        {
            for (var i = 0; i < count; i++)
            {
                received |= Deliver(snapshot[i], name, argument, hasArgument, log, onError);
            }
        }
        finally
        {
            SnapshotBuffers<Component>.Return(snapshot, count);
        }

        return received;
    }

    private static bool Deliver(Component component, string name, object? argument, bool hasArgument, Log log, Action<Component, string, Exception> onError)
    {
        if (component.IsDestroyed)
        {
            return false;
        }

        var received = false;
        foreach (var receiver in MessageTable.Receivers(component.GetType(), name))
        {
            if (!TryBuildArguments(receiver.Parameter, argument, hasArgument, out var args))
            {
                log.Error($"Message {name} on {component} cannot take an argument of type {argument?.GetType().Name ?? "null"}.");
                continue;
            }

            received = true;
            try
            {
                receiver.Method.Invoke(component, args);
            }
            catch (TargetInvocationException ex) when (ex.InnerException is not null)
            {
                onError(component, name, ex.InnerException);
            }
        }

        return received;
    }

    private static bool TryBuildArguments(Type? type, object? argument, bool hasArgument, out object?[]? args)
    {
        if (type is null)
        {
            args = null;
            return true;
        }

        if (!hasArgument || argument is null)
        {
            args = [type.IsValueType ? Activator.CreateInstance(type) : null];
            return !hasArgument || !type.IsValueType || Nullable.GetUnderlyingType(type) is not null || argument is null;
        }

        args = [argument];
        return type.IsInstanceOfType(argument);
    }
}
