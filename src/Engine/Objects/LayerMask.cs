/*
 * Packs layer numbers 0 to 31 into an int, bit n standing for layer n, and converts implicitly to
 * and from plain int masks.
 */
namespace FrontlineDelta.Engine.Objects;

/// <summary>A set of layers as a 32-bit mask.</summary>
public readonly record struct LayerMask(int Value)
{
    public static LayerMask Everything => new(-1);

    public static LayerMask Nothing => new(0);

    /// <summary>
    /// Layers 8 and 11 give 256 | 2048 = 2304.
    /// </summary>
    public static LayerMask Of(params int[] layers)
    {
        var value = 0;
        foreach (var layer in layers)
        {
            Layers.Validate(layer);
            value |= 1 << layer;
        }

        return new LayerMask(value);
    }

    /// <summary>A mask of the named layers; unknown names add nothing.</summary>
    public static LayerMask GetMask(params string[] layerNames)
    {
        var value = 0;
        foreach (var name in layerNames)
        {
            var layer = Layers.FromName(name);
            // An unknown name comes back as -1, and 1 << -1 would set bit 31.
            if (layer >= 0)
            {
                value |= 1 << layer;
            }
        }

        return new LayerMask(value);
    }

    /// <summary>
    /// C# uses only the low five bits of the shift count, so without the range check layer 32 would
    /// test as layer 0.
    /// </summary>
    public bool Contains(int layer) => layer is >= 0 and < 32 && (Value & (1 << layer)) != 0;

    public LayerMask Without(int layer) => new(Value & ~(1 << layer));

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);
}
