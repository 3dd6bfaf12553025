namespace FrontlineDelta.Game.Flow;

/// <summary>Int sums for stored totals that stop at the int limits instead of wrapping to the other sign.</summary>
public static class SaturatingMath
{
    public static int Add(int a, int b) => Clamp((long)a + b);

    public static int Subtract(int a, int b) => Clamp((long)a - b);

    private static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
