namespace FrontlineDelta.Engine.Hosting;

/// <summary>
/// A value that lives as long as the game process, such as a manager's shared instance or a
/// clock's running flag. Each host holds its own copy, so tests can run many independent
/// "processes" side by side. Declare as a static readonly field and read <see cref="Value"/>
/// while a host is current on this thread.
/// </summary>
public sealed class ProcessWide<T>
{
    private readonly Func<T> _initial;

    public ProcessWide(T initial)
        : this(() => initial)
    {
    }

    public ProcessWide(Func<T> initial)
    {
        _initial = initial;
    }

    public T Value
    {
        get => GameHost.Current.ProcessState.Slot(this).Value;
        set => GameHost.Current.ProcessState.Slot(this).Value = value;
    }

    internal T CreateInitial() => _initial();
}
