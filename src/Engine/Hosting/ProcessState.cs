/*
 * Keeps one host's copy of each ProcessWide value, made by the key's own factory on first access
 * and reused afterwards.
 */
namespace FrontlineDelta.Engine.Hosting;

/// <summary>The process-wide values of one host; see <see cref="ProcessWide{T}"/>.</summary>
public sealed class ProcessState
{
    private readonly GameHost _host;
    /// <summary>
    /// Keys compare by reference, so two ProcessWide&lt;int&gt; fields get separate slots.
    /// </summary>
    private readonly Dictionary<object, object> _slots = new(ReferenceEqualityComparer.Instance);

    internal ProcessState(GameHost host)
    {
        _host = host;
    }

    internal Box<T> Slot<T>(ProcessWide<T> key)
    {
        if (_slots.TryGetValue(key, out var slot))
        {
            // The cast holds because a ProcessWide<T> key only ever stores a Box<T>.
            return (Box<T>)slot;
        }

        var created = new Box<T>(key.CreateInitial(_host));
        _slots[key] = created;
        return created;
    }

    internal sealed class Box<T>(T value)
    {
        public T Value { get; set; } = value;
    }
}
