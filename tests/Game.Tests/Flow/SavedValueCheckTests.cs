/*
 * Checks the warnings given for saved numbers outside their allowed range, and the replacement
 * value each one names. Every test fills an in-memory store, and Warnings runs the check against a
 * fresh log and returns only what was logged at warning level. The texts are compared in full, so
 * changing a range, a fallback or the wording means changing the rows here.
 */
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Storage;
using FrontlineDelta.Game.Flow;

namespace FrontlineDelta.Game.Tests.Flow;

public class SavedValueCheckTests
{
    // Level ranges follow the level tables: {infantry} is the infantry level count (winning the last level reaches it).
    // Values of the right type but out of range stayed in the file and were clamped where read, with no word.
    [Theory]
    [InlineData("TMS", -5, "Saved TMS is -5, outside 0 to {tank}: 0 is used instead.")]
    [InlineData("AMS", int.MinValue, "Saved AMS is -2147483648, outside 0 to {air}: 0 is used instead.")]
    [InlineData("MS", 99, "Saved MS is 99, outside 0 to {infantry}: {infantry} is used instead.")]
    [InlineData("LS", 99, "Saved LS is 99, outside 0 to {last infantry}: {last infantry} is used instead.")]
    [InlineData("V", -5, "Saved V is -5, outside 0 to 5: 0 is used instead.")]
    [InlineData("W1", int.MaxValue, "Saved W1 is 2147483647, outside 0 to 1: 0 is used instead.")]
    [InlineData("C", -20, "Saved C is -20, outside 0 or more: 0 is used instead.")]
    [InlineData("GameName.QualityLevel", 40, "Saved GameName.QualityLevel is 40, outside 0 to 8: 8 is used instead.")]
    [InlineData("GameName.ShowFPS", 2, "Saved GameName.ShowFPS is 2, outside 0 to 1: 0 is used instead.")]
    public void An_int_out_of_range_is_named_with_what_is_used_instead(string key, int value, string warning)
    {
        var store = KeyValueStore.InMemory();
        store.SetInt(key, value);

        var modes = MissionModes.Default;
        // Attribute arguments must be constants, so the rows carry placeholders that are filled
        // from the level tables here. With N infantry levels, MS may reach N, but LS, an index,
        // stops at N - 1.
        var expected = warning
            .Replace("{tank}", $"{modes.Tank.LevelCount}", StringComparison.Ordinal)
            .Replace("{air}", $"{modes.Air.LevelCount}", StringComparison.Ordinal)
            .Replace("{infantry}", $"{modes.Infantry.LevelCount}", StringComparison.Ordinal)
            .Replace("{last infantry}", $"{modes.Infantry.LevelCount - 1}", StringComparison.Ordinal);
        // The one-element list also fails on a second warning for the same key.
        Assert.Equal([expected], Warnings(store));
    }

    /// <summary>
    /// A value beyond an end is replaced by that end, as 7 becomes 1 and -1 becomes 0.01. NaN has
    /// no nearest end, since it compares false with both, so a value inside the range, 40, is named
    /// instead.
    /// </summary>
    [Theory]
    [InlineData("GameName.Volumen", 7f, "Saved GameName.Volumen is 7, outside 0 to 1: 1 is used instead.")]
    [InlineData("GameName.ShadowDistance", float.NaN, "Saved GameName.ShadowDistance is NaN, outside 0 to 100: 40 is used instead.")]
    [InlineData("GameName.LoadBias", -1f, "Saved GameName.LoadBias is -1, outside 0.01 to 3: 0.01 is used instead.")]
    public void A_float_out_of_range_is_named_with_what_is_used_instead(string key, float value, string warning)
    {
        var store = KeyValueStore.InMemory();
        store.SetFloat(key, value);

        Assert.Equal([warning], Warnings(store));
    }

    // One warning per key, none for values in range, ends included, nor for keys of another type (told elsewhere).
    [Fact]
    public void In_range_values_and_other_types_say_nothing_and_each_bad_key_is_told_once()
    {
        var store = KeyValueStore.InMemory();
        // The level count itself is still in range: it is what winning the last level stores. The
        // next lines cover other ends, such as 0 and int.MaxValue.
        store.SetInt("MS", MissionModes.Default.Infantry.LevelCount);
        store.SetInt("TMS", 0);
        store.SetInt("W2", 1);
        store.SetInt("C", int.MaxValue);
        store.SetFloat("GameName.Volumen", 1f);
        // Text under a number's key must be passed over here, even though it reads like an
        // out-of-range number.
        store.SetString("V", "-5");
        store.SetInt("GameName.QualityLevel", -1);
        store.SetInt("AMS", -1);

        // Sorted before comparing, so the test doesn't depend on the order in which the keys are
        // checked.
        Assert.Equal(
            [$"Saved AMS is -1, outside 0 to {MissionModes.Default.Air.LevelCount}: 0 is used instead.", "Saved GameName.QualityLevel is -1, outside 0 to 8: 0 is used instead."],
            Warnings(store).Order(StringComparer.Ordinal));
    }

    private static IReadOnlyList<string> Warnings(KeyValueStore store)
    {
        // A new log and sink for each call keep one store's warnings from reaching another's
        // result.
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        SavedValueCheck.WarnOutOfRange(store, log, MissionModes.Default);
        return [.. sink.Messages(LogLevel.Warning)];
    }
}
