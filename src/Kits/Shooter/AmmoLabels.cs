using System.Collections.Concurrent;
using System.Globalization;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// Every "AMMO / RESERVE" a gun can show, made once per magazine size and starting reserve for the
/// process (the reserve only ever falls), so the counter changes with each shot and reload without
/// allocating. Counts outside the table are formatted on the spot.
/// </summary>
public sealed class AmmoLabels
{
    private static readonly ConcurrentDictionary<(int Magazine, int Reserve), AmmoLabels> s_tables = new();

    private readonly string[] _labels;
    private readonly int _columns;

    private AmmoLabels(int magazine, int reserve)
    {
        _columns = magazine + 1;
        _labels = new string[_columns * (reserve + 1)];
        for (var r = 0; r <= reserve; r++)
        {
            for (var a = 0; a <= magazine; a++)
            {
                _labels[(r * _columns) + a] = Compose(a, r);
            }
        }
    }

    /// <summary>The table for a gun; ask for it while the level loads, so the first shot finds it made.</summary>
    public static AmmoLabels For(int magazine, int reserve) =>
        s_tables.GetOrAdd((Math.Max(0, magazine), Math.Max(0, reserve)), static key => new AmmoLabels(key.Magazine, key.Reserve));

    public string Of(int ammo, int reserve)
    {
        var index = (reserve * _columns) + ammo;
        return ammo >= 0 && ammo < _columns && reserve >= 0 && index < _labels.Length ? _labels[index] : Compose(ammo, reserve);
    }

    private static string Compose(int ammo, int reserve) => string.Create(CultureInfo.InvariantCulture, $"{ammo} / {reserve}");
}
