using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Storage;

namespace FrontlineDelta.Engine.Options;

/// <summary>
/// The options in force in one host: the one reader and the one writer of an option catalogue over the store,
/// and <see cref="Changed"/>. Each change first runs the option's own effect on the host's systems (renderer,
/// audio, input, window), then tells the listeners (the options screen's rows). Setting a value changes memory
/// only; <see cref="Save"/> writes. An option never set reads as its screen default.
/// </summary>
public sealed class OptionSet
{
    private readonly GameHost _host;
    private readonly Dictionary<Option, double> _values = [];

    public OptionSet(GameHost host)
    {
        _host = host;
    }

    /// <summary>Raised after an option took a new value, and for every option on <see cref="Load"/>.</summary>
    public event Action<Option>? Changed;

    public static OptionSet Of(GameHost host) => host.Service<OptionSet>();

    public int Get(IntOption option) => (int)Value(option);

    public float Get(FloatOption option) => (float)Value(option);

    public bool Get(FlagOption option) => Value(option) >= 0.5;

    public void Set(IntOption option, int value) => Set((Option)option, value);

    public void Set(FloatOption option, float value) => Set((Option)option, value);

    public void Set(FlagOption option, bool value) => Set((Option)option, value ? 1 : 0);

    /// <summary>Sets <paramref name="option"/> to <paramref name="value"/> brought into its range; nothing happens when it already holds it.</summary>
    public void Set(Option option, double value)
    {
        var clamped = option.Clamp(value);
        if (Value(option) == clamped)
        {
            return;
        }

        _values[option] = clamped;
        Announce(option);
    }

    /// <summary>
    /// Reads every option of <paramref name="catalogue"/> from <paramref name="store"/> (absent keys as
    /// <paramref name="defaultOf"/> says, the screen's defaults when not given), then applies and announces each
    /// one, so the host follows the whole set whatever it held before.
    /// </summary>
    public void Load(KeyValueStore store, IReadOnlyList<Option> catalogue, Func<Option, double>? defaultOf = null)
    {
        foreach (var option in catalogue)
        {
            _values[option] = option.Read(store, defaultOf?.Invoke(option) ?? option.Default);
        }

        foreach (var option in catalogue)
        {
            Announce(option);
        }
    }

    /// <summary>Writes every option of <paramref name="catalogue"/>, changed or not, in its order.</summary>
    public void Save(KeyValueStore store, IReadOnlyList<Option> catalogue)
    {
        foreach (var option in catalogue)
        {
            option.Write(store, Value(option));
        }
    }

    /// <summary>What <paramref name="option"/> reads as in <paramref name="store"/> with the screen's default, without a host: for start-up, before the window exists.</summary>
    public static double Peek(KeyValueStore store, Option option) => option.Read(store, option.Default);

    private double Value(Option option) => _values.TryGetValue(option, out var value) ? value : option.Default;

    private void Announce(Option option)
    {
        option.Effect?.Invoke(_host, this);
        Changed?.Invoke(option);
    }
}
