namespace FrontlineDelta.Game.Flow;

/// <summary>Int sums for stored totals that stop at the int limits instead of wrapping to the other sign.</summary>
public static class SaturatingMath
{
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
