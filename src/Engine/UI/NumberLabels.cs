using System.Globalization;

namespace FrontlineDelta.Engine.UI;

/// <summary>
/// The strings of the small whole numbers, made once for the process, so a counter on the screen (kills,
/// enemies left) shows a new value without allocating.
/// </summary>
public static class NumberLabels
{
    public const int Cached = 1000;

    private static readonly string[] s_labels = Build();

    /// <summary>The invariant digits of <paramref name="number"/>; made afresh only outside 0 to 999.</summary>
    public static string Of(int number) =>
        (uint)number < Cached ? s_labels[number] : number.ToString(CultureInfo.InvariantCulture);

    private static string[] Build()
    {
        var labels = new string[Cached];
        for (var i = 0; i < labels.Length; i++)
        {
            labels[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return labels;
    }
}
