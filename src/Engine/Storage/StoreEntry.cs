using System.Globalization;

namespace FrontlineDelta.Engine.Storage;

/// <summary>One entry of the store, for dumps and debugging tools; only the value of <see cref="Kind"/> is meaningful.</summary>
public readonly record struct StoreEntry(string Key, StoreValueKind Kind, int IntValue, float FloatValue, string StringValue)
{
    /// <summary>The value as text: invariant culture, floats in their shortest form that reads back exactly.</summary>
    public string ValueText => Kind switch
    {
        StoreValueKind.Int => IntValue.ToString(CultureInfo.InvariantCulture),
        StoreValueKind.Float => FloatValue.ToString("R", CultureInfo.InvariantCulture),
        _ => StringValue,
    };

    public override string ToString() => $"{Key} ({Kind}) = {ValueText}";

    internal static StoreEntry From(string key, StoreValue value) =>
        new(key, value.Kind, value.IntValue, value.FloatValue, value.StringValue);
}
