using System.Globalization;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Options;
using FrontlineDelta.Engine.Storage;
using FrontlineDelta.Game.Armoury;
using FrontlineDelta.Game.Settings;

namespace FrontlineDelta.Game.Flow;

/// <summary>
/// Saved values of the right type that lie outside what the game can use (TMS -5, W1 int.MaxValue, a quality of
/// 40): they were kept in silence and brought into range only where read. When a host starts, each is told in one
/// warning naming the key, the value and what the game uses instead. The values themselves are left as they are.
/// </summary>
public static class SavedValueCheck
{
    public static void WarnOutOfRange(KeyValueStore store, Log log, MissionModes modes)
    {
        var saved = new Dictionary<string, StoreEntry>(StringComparer.Ordinal);
        foreach (var entry in store.Entries)
        {
            saved[entry.Key] = entry;
        }

        if (saved.Count == 0)
        {
            return;
        }

        foreach (var mode in modes.All)
        {
            // Winning the last level reaches one past it; the menu opens levels up to the reached one.
            Range(mode.ReachedKey, 0, mode.LevelCount);
            Range(mode.SelectedKey, 0, Math.Max(0, mode.LevelCount - 1));
        }

        Range(ProgressKeys.Coins, 0, int.MaxValue);
        Range(ProgressKeys.ChosenWeapon, 0, ArmouryLoadout.LastKeyedItem);
        for (var item = ArmouryLoadout.FirstKeyedItem; item <= ArmouryLoadout.LastKeyedItem; item++)
        {
            // Only 1 means bought.
            Check(ProgressKeys.Owned(item), StoreValueKind.Int, "0 to 1", value => value == 1 ? 1 : 0);
        }

        foreach (var option in GameOptions.All)
        {
            var kind = option is FloatOption ? StoreValueKind.Float : StoreValueKind.Int;
            Check(option.Key, kind, $"{Number(option.Min)} to {Number(option.Max)}", _ => OptionSet.Peek(store, option));
        }

        void Range(string key, int min, int max) =>
            Check(key, StoreValueKind.Int, max == int.MaxValue ? $"{min} or more" : $"{min} to {max}", value => Math.Clamp(value, min, max));

        void Check(string key, StoreValueKind kind, string range, Func<double, double> used)
        {
            if (!saved.TryGetValue(key, out var entry) || entry.Kind != kind)
            {
                return;
            }

            var value = kind == StoreValueKind.Int ? entry.IntValue : (double)entry.FloatValue;
            var instead = used(value);
            if (instead.Equals(value))
            {
                return;
            }

            log.Warning($"Saved {key} is {entry.ValueText}, outside {range}: {Number(instead)} is used instead.");
        }
    }

    private static string Number(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
