using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Storage;

namespace FrontlineDelta.Engine.Options;

/// <summary>
/// One player option: its store key, range, the two defaults an absent key reads as (where an options screen
/// reads it, and where a scene applies options without one), and what it does to the host when it changes.
/// Values are kept as doubles so one table holds ints, floats and flags.
/// </summary>
public abstract class Option
{
    private protected Option(string key, double min, double max, double screenDefault, double missionDefault, Action<GameHost, OptionSet>? effect)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(key);
        Key = key;
        Min = min;
        Max = max;
        Default = screenDefault;
        MissionDefault = missionDefault;
        Effect = effect;
    }

    public string Key { get; }

    public double Min { get; }

    public double Max { get; }

    /// <summary>What an absent key reads as on the options screen.</summary>
    public double Default { get; }

    /// <summary>What an absent key reads as where a scene applies the options without a screen.</summary>
    public double MissionDefault { get; }

    /// <summary>Applies the option's value to the host's systems; runs on every change and on every load.</summary>
    public Action<GameHost, OptionSet>? Effect { get; }

    /// <summary>Reads the stored value brought into range; <paramref name="fallback"/> when absent or not a number.</summary>
    internal abstract double Read(KeyValueStore store, double fallback);

    internal abstract void Write(KeyValueStore store, double value);

    /// <summary>Stores <paramref name="value"/>, brought into range, under this option's key as its type is stored.</summary>
    public void WriteTo(KeyValueStore store, double value) => Write(store, value);

    internal abstract double Clamp(double value);

    public override string ToString() => Key;
}

/// <summary>An index or count stored as an int; values outside the range take the nearest end.</summary>
public sealed class IntOption : Option
{
    public IntOption(string key, int min, int max, int screenDefault, int? missionDefault = null, Action<GameHost, OptionSet>? effect = null)
        : base(key, min, max, screenDefault, missionDefault ?? screenDefault, effect)
    {
    }

    internal override double Read(KeyValueStore store, double fallback) => Clamp(store.GetInt(Key, (int)fallback));

    internal override void Write(KeyValueStore store, double value) => store.SetInt(Key, (int)Clamp(value));

    internal override double Clamp(double value) => double.IsFinite(value) ? Math.Clamp(Math.Round(value), Min, Max) : Default;
}

/// <summary>A float; NaN or an infinity reads as the fallback, values outside the range take the nearest end.</summary>
public sealed class FloatOption : Option
{
    public FloatOption(string key, float min, float max, float screenDefault, float? missionDefault = null, Action<GameHost, OptionSet>? effect = null)
        : base(key, min, max, screenDefault, missionDefault ?? screenDefault, effect)
    {
    }

    internal override double Read(KeyValueStore store, double fallback)
    {
        var value = store.GetFloat(Key, (float)fallback);
        return Clamp(float.IsFinite(value) ? value : fallback);
    }

    internal override void Write(KeyValueStore store, double value) => store.SetFloat(Key, (float)Clamp(value));

    internal override double Clamp(double value) => double.IsFinite(value) ? Math.Clamp(value, Min, Max) : Default;
}

/// <summary>A flag stored as 1 or 0: exactly 1 reads as true, any other value as false.</summary>
public sealed class FlagOption : Option
{
    public FlagOption(string key, bool screenDefault, bool? missionDefault = null, Action<GameHost, OptionSet>? effect = null)
        : base(key, 0, 1, screenDefault ? 1 : 0, (missionDefault ?? screenDefault) ? 1 : 0, effect)
    {
    }

    internal override double Read(KeyValueStore store, double fallback) => store.GetInt(Key, fallback >= 0.5 ? 1 : 0) == 1 ? 1 : 0;

    internal override void Write(KeyValueStore store, double value) => store.SetInt(Key, value >= 0.5 ? 1 : 0);

    internal override double Clamp(double value) => value >= 0.5 ? 1 : 0;
}
