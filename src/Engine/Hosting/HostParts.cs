namespace FrontlineDelta.Engine.Hosting;

/// <summary>
/// What a host is built with: its systems, one per <see cref="SystemSlot"/>, built with the host in slot
/// order, and the services it hands out by type, each built the first time it is asked for (sound banks
/// synthesise their clips, so a host that never plays them never pays for them).
/// </summary>
public sealed class HostParts
{
    private readonly SystemPart[] _systems;
    private readonly ServicePart[] _services;

    private HostParts(SystemPart[] systems, ServicePart[] services)
    {
        _systems = systems;
        _services = services;
    }

    public static HostParts None { get; } = new([], []);

    /// <summary>The systems' slots and types, in the order the frame runs them.</summary>
    public IEnumerable<(SystemSlot Slot, Type Type)> Systems => _systems.Select(static s => (s.Slot, s.Type));

    public HostParts WithSystem<T>(SystemSlot slot, Func<GameHost, T> build)
        where T : class, IHostSystem
    {
        if (Array.Exists(_systems, s => s.Slot == slot))
        {
            throw new InvalidOperationException($"The {slot} slot already holds a system.");
        }

        SystemPart[] systems = [.. _systems, new SystemPart(slot, typeof(T), build)];
        Array.Sort(systems, static (a, b) => a.Slot.CompareTo(b.Slot));
        return new HostParts(systems, _services);
    }

    public HostParts WithService<T>(Func<GameHost, T> build)
        where T : class =>
        new(_systems, [.. _services, new ServicePart(typeof(T), build)]);

    internal void BuildSystems(GameHost host, Action<SystemSlot, Type, IHostSystem> add)
    {
        foreach (var part in _systems)
        {
            add(part.Slot, part.Type, part.Build(host));
        }
    }

    internal void DeclareServices(Dictionary<Type, Func<GameHost, object>> declared)
    {
        foreach (var part in _services)
        {
            declared[part.Type] = part.Build;
        }
    }

    private sealed record SystemPart(SystemSlot Slot, Type Type, Func<GameHost, IHostSystem> Build);

    private sealed record ServicePart(Type Type, Func<GameHost, object> Build);
}
