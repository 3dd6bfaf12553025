namespace FrontlineDelta.Engine.Hosting;

/// <summary>
/// A value that lives as long as the game process, such as a manager's shared instance or a
/// clock's running flag. Each host holds its own copy, so tests can run many independent
/// "processes" side by side. Declare as a static readonly field and read <see cref="Value"/>
/// while a host is current on this thread. A value made from its host (an adapter holding the host's
/// advertising platform, say) is how a static facade reaches that host without reading the thread's.
/// </summary>
public sealed class ProcessWide<T>
{
    private readonly Func<GameHost, T> _initial;

    public ProcessWide(T initial)
        : this(_ => initial)
    {
    }

    public ProcessWide(Func<T> initial)
        : this(_ => initial())
    {
    }

    /// <summary>The value starts as what <paramref name="initial"/> makes for the host it belongs to.</summary>
    public ProcessWide(Func<GameHost, T> initial)
    {
        _initial = initial;
    }

    public T Value
    {
        get => ThreadHost.Current.ProcessState.Slot(this).Value;
        set => ThreadHost.Current.ProcessState.Slot(this).Value = value;
    }

    internal T CreateInitial(GameHost host) => _initial(host);
}
