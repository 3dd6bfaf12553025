using FrontlineDelta.Engine.Storage;

namespace FrontlineDelta.Game.Settings;

/// <summary>
/// One option of the catalogue: its store key, range and the two defaults an absent key reads as (the options
/// screen's and the mission scenes'). Values are kept as doubles so one table holds ints, floats and flags.
/// </summary>
public abstract class GameOption
{
    private protected GameOption(int index, string key, double min, double max, double screenDefault, double missionDefault)
    {
        Index = index;
        Key = key;
        Min = min;
        Max = max;
        Default = screenDefault;
        MissionDefault = missionDefault;
    }

    /// <summary>Position in <see cref="GameOptions.All"/>, the order options are saved in.</summary>
    public int Index { get; }

    public string Key { get; }

    public double Min { get; }

    public double Max { get; }

    /// <summary>What an absent key reads as on the options screen.</summary>
    public double Default { get; }

    /// <summary>What an absent key reads as where a scene applies the options without a screen.</summary>
    public double MissionDefault { get; }

    /// <summary>Reads the stored value brought into range; <paramref name="fallback"/> when absent or not a number.</summary>
    internal abstract double Read(KeyValueStore store, double fallback);

    internal abstract void Write(KeyValueStore store, double value);

    internal abstract double Clamp(double value);
}

/// <summary>An index or count stored as an int; values outside the range take the nearest end.</summary>
public sealed class IntOption : GameOption
{
    internal IntOption(int index, string key, int min, int max, int screenDefault, int? missionDefault = null)
        : base(index, key, min, max, screenDefault, missionDefault ?? screenDefault)
    {
    }

    internal override double Read(KeyValueStore store, double fallback) => Clamp(store.GetInt(Key, (int)fallback));

    internal override void Write(KeyValueStore store, double value) => store.SetInt(Key, (int)Clamp(value));

    internal override double Clamp(double value) => Math.Clamp(Math.Round(value), Min, Max);
}

/// <summary>A float; NaN or an infinity reads as the fallback, values outside the range take the nearest end.</summary>
public sealed class FloatOption : GameOption
{
    internal FloatOption(int index, string key, float min, float max, float screenDefault, float? missionDefault = null)
        : base(index, key, min, max, screenDefault, missionDefault ?? screenDefault)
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
public sealed class FlagOption : GameOption
{
    internal FlagOption(int index, string key, bool screenDefault, bool? missionDefault = null)
        : base(index, key, 0, 1, screenDefault ? 1 : 0, (missionDefault ?? screenDefault) ? 1 : 0)
    {
    }

    internal override double Read(KeyValueStore store, double fallback) =>
        AllOptionsKeyPro.IntToBool(store.GetInt(Key, fallback >= 0.5 ? 1 : 0)) ? 1 : 0;

    internal override void Write(KeyValueStore store, double value) => store.SetInt(Key, AllOptionsKeyPro.BoolToInt(value >= 0.5));

    internal override double Clamp(double value) => value >= 0.5 ? 1 : 0;
}
