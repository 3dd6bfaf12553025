namespace FrontlineDelta.Engine.Storage;

/// <summary>
/// One typed value as the store holds it. Floats compare by their bits, so that setting NaN over NaN is no change
/// and setting -0 over 0 is one.
/// </summary>
internal readonly struct StoreValue : IEquatable<StoreValue>
{
    private StoreValue(StoreValueKind kind, int intValue, float floatValue, string stringValue)
    {
        Kind = kind;
        IntValue = intValue;
        FloatValue = floatValue;
        StringValue = stringValue;
    }

    public StoreValueKind Kind { get; }

    public int IntValue { get; }

    public float FloatValue { get; }

    public string StringValue { get; }

    public static StoreValue Of(int value) => new(StoreValueKind.Int, value, 0f, "");

    public static StoreValue Of(float value) => new(StoreValueKind.Float, 0, value, "");

    public static StoreValue Of(string value) => new(StoreValueKind.String, 0, 0f, value);

    public bool Equals(StoreValue other) =>
        Kind == other.Kind
        && IntValue == other.IntValue
        && BitConverter.SingleToInt32Bits(FloatValue) == BitConverter.SingleToInt32Bits(other.FloatValue)
        && string.Equals(StringValue, other.StringValue, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is StoreValue other && Equals(other);

    public override int GetHashCode() =>
        HashCode.Combine(Kind, IntValue, BitConverter.SingleToInt32Bits(FloatValue), StringValue);
}
