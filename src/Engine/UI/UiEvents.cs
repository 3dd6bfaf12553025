using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.UI;

/// <summary>Finds and calls event handlers on objects; a handler that throws is logged and the others still run.</summary>
public static class UiEvents
{
    /// <summary>The first object from <paramref name="start"/> upward with an enabled handler of type T.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? start)
        where T : class, IEventHandler
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.GameObject))
            {
                return t.GameObject;
            }
        }

        return null;
    }

    public static bool HasHandler<T>(GameObject obj)
        where T : class, IEventHandler
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Calls <paramref name="call"/> on every enabled handler of type T on <paramref name="target"/>; true if any ran.</summary>
    public static bool Execute<T, TData>(GameObject? target, TData data, Action<T, TData> call)
        where T : class, IEventHandler
        where TData : BaseEventData
    {
        if (target is null || target.IsDestroyed)
        {
            return false;
        }

        var handled = false;
        var components = target.Components;

        // Indexed so a handler that adds or removes components does not break the loop.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is not T handler || !component.IsActiveAndEnabled)
            {
                continue;
            }

            handled = true;
            try
            {
                call(handler, data);
            }
            catch (Exception ex)
            {
                target.Scene.Host.ReportException(component, typeof(T).Name, ex);
            }
        }

        return handled;
    }

    /// <summary>Sends the event to the first object from <paramref name="start"/> upward that handles it; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T, TData>(GameObject? start, TData data, Action<T, TData> call)
        where T : class, IEventHandler
        where TData : BaseEventData
    {
        var target = GetEventHandler<T>(start);
        Execute(target, data, call);
        return target;
    }
}
