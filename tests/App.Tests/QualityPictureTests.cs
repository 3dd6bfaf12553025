/*
 * Runs the game in a window once with a setting at its lowest and once at its highest, and
 * requires the two screenshots to differ clearly. Each name in the case table becomes one theory
 * run: its two delegates write to a fresh store, Shot plays the game on that folder, and
 * Difference reduces the two pictures to one number. The bar comes from a shared pair of runs with
 * no setting changed.
 */
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Storage;
using FrontlineDelta.Game.Settings;
using FrontlineDelta.Testing;

namespace FrontlineDelta.App.Tests;

/// <summary>
/// Each quality setting at its lowest and highest gives a different picture of the same infantry frame: a setting
/// that changes nothing on screen is a placebo. Enemies move, so two runs at the same settings set the bar.
/// </summary>
public sealed class QualityPictureTests
{
    /// <summary>
    /// Lazy, so the two extra game runs happen once, when the first case asks for the value, and
    /// later cases reuse it.
    /// </summary>
    private static readonly Lazy<double> s_sameSettings = new(() => Difference(Shot(_ => { }), Shot(_ => { })));

    /// <summary>
    /// Must stay a computed property: as a field initialised here, above s_cases, it would read the
    /// table while it is still null.
    /// </summary>
    public static TheoryData<string> Settings => [.. s_cases.Keys];

    /// <summary>
    /// Texture limit runs from 3 down to 0 because its larger number is the lower quality.
    /// </summary>
    private static readonly Dictionary<string, (Action<KeyValueStore> Lowest, Action<KeyValueStore> Highest)> s_cases = new()
    {
        ["texture limit"] = (s => s.SetInt(AllOptionsKeyPro.TextureLimit, 3), s => s.SetInt(AllOptionsKeyPro.TextureLimit, 0)),
        ["anisotropic filtering"] = (s => s.SetInt(AllOptionsKeyPro.AnisoTropic, 0), s => s.SetInt(AllOptionsKeyPro.AnisoTropic, 2)),
        ["level-of-detail bias"] = (s => s.SetFloat(AllOptionsKeyPro.LodBias, 0.01f), s => s.SetFloat(AllOptionsKeyPro.LodBias, 3f)),
        ["shadows"] = (Shadows(on: false, 40f, stable: false), Shadows(on: true, 40f, stable: false)),
        ["shadow distance"] = (Shadows(on: true, 10f, stable: false), Shadows(on: true, 100f, stable: false)),
        ["shadow projection"] = (Shadows(on: true, 40f, stable: false), Shadows(on: true, 40f, stable: true)),
        ["shadow cascades"] = (Cascades(0), Cascades(2)),
        ["quality level"] = (s => QualityPresets.Store(s, 0), s => QualityPresets.Store(s, 5)),
        ["antialiasing"] = (s => s.SetInt(AllOptionsKeyPro.AntiAliasing, 0), s => s.SetInt(AllOptionsKeyPro.AntiAliasing, 3)),
        ["field of view"] = (s => s.SetFloat(GameOptions.FieldOfView.Key, 60f), s => s.SetFloat(GameOptions.FieldOfView.Key, 100f)),
    };

    [DisplayTheory]
    [MemberData(nameof(Settings))]
    public void The_lowest_and_highest_value_give_different_pictures(string setting)
    {
        var (lowest, highest) = s_cases[setting];
        var difference = Difference(Shot(lowest), Shot(highest));

        // With 0.40 between equal runs, a setting must move the picture by more than 0.85; the
        // 0.05 keeps a bar above zero if equal runs match exactly.
        Assert.True(difference > (2.0 * s_sameSettings.Value) + 0.05, $"{setting}: {difference:F3} levels apart, two runs at the same settings {s_sameSettings.Value:F3}");
    }

    /// <summary>
    /// Writes all four shadow values whichever one a case varies, so its two sides differ only in
    /// the argument that changes.
    /// </summary>
    private static Action<KeyValueStore> Shadows(bool on, float distance, bool stable) => s =>
    {
        s.SetInt(AllOptionsKeyPro.Quality, 3);
        s.SetInt(AllOptionsKeyPro.ShadowEnable, on ? 1 : 0);
        s.SetFloat(AllOptionsKeyPro.ShadowDistance, distance);
        s.SetInt(AllOptionsKeyPro.ShadownProjection, stable ? 1 : 0);
    };

    private static Action<KeyValueStore> Cascades(int index) => s =>
    {
        Shadows(on: true, 60f, stable: false)(s);
        s.SetInt(AllOptionsKeyPro.ShadowCascade, index);
    };

    // The second infantry level (no instructions holding the game), a few seconds in, in a window of its own.
    private static PngPixels Shot(Action<KeyValueStore> settings)
    {
        var folder = AppProcess.NewDataFolder();
        try
        {
            using (var store = KeyValueStore.Open(folder, Log.Silent()))
            {
                store.SetInt("LAN", 0);
                store.SetInt("MS", 1);
                store.SetInt("LS", 1);
                // Runs after the fixed values, so a case may override them; the store is then
                // closed before the game opens the same folder.
                settings(store);
            }

            var shot = Path.Combine(folder, "frame.png");
            var (code, _, error) = AppProcess.RunInWindow("--scene", "GamePlay", "--screenshot", shot, "--at", "4", "--data-dir", folder);
            Assert.True(code == 0, error);
            return PngPixels.Read(shot);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Mean absolute luma difference over the 3D view, below the top HUD bar.
    private static double Difference(PngPixels a, PngPixels b)
    {
        // Leaves out 80 rows at the top and 80 at the bottom.
        var first = a.Lumas(0, 80, a.Width, a.Height - 160);
        var second = b.Lumas(0, 80, b.Width, b.Height - 160);
        return first.Zip(second, (x, y) => Math.Abs(x - y)).Average();
    }
}
