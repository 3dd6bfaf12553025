using FrontlineDelta.Engine.Options;
using FrontlineDelta.Engine.Storage;
using O = FrontlineDelta.Game.Settings.GameOptions;

namespace FrontlineDelta.Game.Settings;

/// <summary>
/// What each quality level sets together, lowest first: choosing a level on the options screen sets these
/// options with it (the player may change any of them afterwards). The level itself sets the draw distance,
/// the point lights and the shadow map's size; these set everything else that costs but antialiasing, which only
/// a restart applies, so a level never changes the next start's window behind the player's back.
/// </summary>
public static class QualityPresets
{
    private static readonly (Option Option, double[] ByLevel)[] s_table =
    [
        (O.TextureLimit, [3, 2, 1, 0, 0, 0]),
        (O.AnisoTropic, [0, 0, 1, 1, 2, 2]),
        (O.BlendWeight, [0, 1, 1, 2, 2, 2]),
        (O.ShadowEnable, [0, 0, 1, 1, 1, 1]),
        (O.ShadowDistance, [20, 30, 30, 40, 60, 100]),
        (O.ShadowCascade, [0, 0, 1, 1, 2, 2]),
        (O.RealtimeReflection, [0, 0, 0, 1, 1, 1]),
        (O.LodBias, [0.4, 0.7, 1, 1.5, 2, 3]),
    ];

    /// <summary>The option values of level <paramref name="level"/> (brought into the table).</summary>
    public static IEnumerable<(Option Option, double Value)> Of(int level) =>
        s_table.Select(row => (row.Option, row.ByLevel[Math.Clamp(level, 0, row.ByLevel.Length - 1)]));

    /// <summary>Stores level <paramref name="level"/> and its options, as the options screen would save them.</summary>
    public static void Store(KeyValueStore store, int level)
    {
        O.Quality.WriteTo(store, level);
        foreach (var (option, value) in Of(level))
        {
            option.WriteTo(store, value);
        }
    }
}
