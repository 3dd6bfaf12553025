/*
 * Listeners sit in an array that is replaced, not modified, on each change, so an Invoke in
 * progress keeps looping over the array it started with. Controls reach their event through For,
 * which creates it on first use.
 */
namespace FrontlineDelta.Engine.UI;

/// <summary>A list of callbacks taking the new value (a slider's or toggle's change); see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private Action<T>[] _listeners = [];

    private UiEvent(object owner)
    {
        Owner = owner;
    }

    public int ListenerCount => _listeners.Length;

    private object Owner { get; }

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    public void RemoveListener(Action<T> listener)
    {
        var index = Array.LastIndexOf(_listeners, listener);
        if (index >= 0)
        {
            _listeners = [.. _listeners.AsSpan(0, index), .. _listeners.AsSpan(index + 1)];
        }
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T value)
    {
        foreach (var listener in _listeners)
        {
            listener(value);
        }
    }

    internal static UiEvent<T> For(ref UiEvent<T>? field, object owner)
    {
        // A different owner means the field was copied from another control. The new event can
        // share that listener array, since later additions or removals on either side build a new
        // one.
        if (field is null || !ReferenceEquals(field.Owner, owner))
        {
            field = new UiEvent<T>(owner) { _listeners = field?._listeners ?? [] };
        }

        return field;
    }
}
