namespace FrontlineDelta.Engine.UI;

/// <summary>
/// A list of callbacks a control fires (a button's click). Listeners may add or remove listeners
/// while it fires; the change applies from the next time. Invoking allocates nothing.
/// A cloned control starts with a copy of its template's listeners, like listeners wired when the scene is built.
/// </summary>
public sealed class UiEvent
{
    private Action[] _listeners = [];

    private UiEvent(object owner)
    {
        Owner = owner;
    }

    public int ListenerCount => _listeners.Length;

    private object Owner { get; }

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    /// <summary>Removes one registration of <paramref name="listener"/> (the last one added); no error if absent.</summary>
    public void RemoveListener(Action listener)
    {
        var index = Array.LastIndexOf(_listeners, listener);
        if (index >= 0)
        {
            _listeners = [.. _listeners.AsSpan(0, index), .. _listeners.AsSpan(index + 1)];
        }
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke()
    {
        foreach (var listener in _listeners)
        {
            listener();
        }
    }

    /// <summary>The event <paramref name="field"/> holds for <paramref name="owner"/>; made (or copied from a clone's template) on first use.</summary>
    internal static UiEvent For(ref UiEvent? field, object owner)
    {
        if (field is null || !ReferenceEquals(field.Owner, owner))
        {
            field = new UiEvent(owner) { _listeners = field?._listeners ?? [] };
        }

        return field;
    }
}
