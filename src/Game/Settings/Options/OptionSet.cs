using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Storage;

namespace FrontlineDelta.Game.Settings;

/// <summary>
/// The options in force in one host: the one reader and the one writer of the catalogue over the store, and
/// <see cref="Changed"/>, which the renderer's, audio's, input's and interface's bindings listen to
/// (<see cref="OptionBindings"/>). Setting a value changes memory only; <see cref="Save"/> writes.
/// </summary>
public sealed class OptionSet
{
    private readonly double[] _values = [.. GameOptions.All.Select(o => o.Default)];

    /// <summary>Raised after an option took a new value, and for every option on <see cref="Load"/>.</summary>
    public event Action<GameOption>? Changed;

    public static OptionSet Of(GameHost host) => host.GetOrAddService(static h =>
    {
        var options = new OptionSet();
        OptionBindings.Listen(h, options);
        return options;
    });

    public int Get(IntOption option) => (int)_values[option.Index];

    public float Get(FloatOption option) => (float)_values[option.Index];

    public bool Get(FlagOption option) => _values[option.Index] >= 0.5;

    public void Set(IntOption option, int value) => Set((GameOption)option, value);

    public void Set(FloatOption option, float value) => Set((GameOption)option, value);

    public void Set(FlagOption option, bool value) => Set((GameOption)option, value ? 1 : 0);

    /// <summary>
    /// Reads every option from <paramref name="store"/> (absent keys as <paramref name="defaultOf"/> says, the
    /// screen's defaults when not given), then announces each one, so listeners apply the whole set.
    /// </summary>
    public void Load(KeyValueStore store, Func<GameOption, double>? defaultOf = null)
    {
        foreach (var option in GameOptions.All)
        {
            _values[option.Index] = option.Read(store, defaultOf?.Invoke(option) ?? option.Default);
        }

        foreach (var option in GameOptions.All)
        {
            Changed?.Invoke(option);
        }
    }

    /// <summary>Reads the options without announcing them: for start-up, before anything listens.</summary>
    public static OptionSet Peek(KeyValueStore store)
    {
        var options = new OptionSet();
        foreach (var option in GameOptions.All)
        {
            options._values[option.Index] = option.Read(store, option.Default);
        }

        return options;
    }

    /// <summary>Puts the settings beyond the nineteen of the options screen's fields back to their defaults.</summary>
    public void ResetDesktopSettings()
    {
        for (var i = GameOptions.PartCount; i < GameOptions.All.Count; i++)
        {
            Set(GameOptions.All[i], GameOptions.All[i].Default);
        }
    }

    /// <summary>Writes every option of the catalogue, changed or not, in saving order.</summary>
    public void Save(KeyValueStore store)
    {
        foreach (var option in GameOptions.All)
        {
            option.Write(store, _values[option.Index]);
        }
    }

    private void Set(GameOption option, double value)
    {
        var clamped = option.Clamp(value);
        if (_values[option.Index] == clamped)
        {
            return;
        }

        _values[option.Index] = clamped;
        Changed?.Invoke(option);
    }
}
