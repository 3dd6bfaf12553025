/*
 * Sorts a copy, leaving the caller's list in order; even counts average the middle two, empty
 * lists give NaN.
 */
namespace FrontlineDelta.FrameCost;

internal static class Median
{
    public static double Of(List<double> values)
    {
        if (values.Count == 0)
        {
            return double.NaN;
        }

        var sorted = values.Order().ToArray();
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) * 0.5;
    }
}
