using System.Text;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Raylib.Ui;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Scenes;

namespace FrontlineDelta.App.Tests.Localization;

/// <summary>
/// What a player could read wrong on a screen: a label whose text does not come from the language tables, a label
/// wider or taller than its control, a glyph the font atlas does not hold.
/// </summary>
internal static class TextAudit
{
    private static readonly Lazy<FontMetrics?> s_metrics = new(FontMetrics.Load);

    /// <summary>The real faces' metrics, so "fits" means what the window draws.</summary>
    public static FontMetrics Metrics => s_metrics.Value ?? throw new InvalidOperationException("The shipped DejaVu Sans faces were not found.");

    /// <summary>
    /// Starts the game's <paramref name="scene"/> on <paramref name="test"/> in <paramref name="language"/> (null: the
    /// store's default) at the window's size, laid out with the real font's widths. <paramref name="languageChosen"/>
    /// false leaves the first-start language dialog to come up; <paramref name="before"/> runs just before the start.
    /// </summary>
    public static void StartGame(TestHost test, string scene, string? language, int width, int height, bool languageChosen = true, Action? before = null)
    {
        GameScenes.Register(test.Host);
        if (language is not null)
        {
            test.Host.Store.SetString(Localizer.SettingKey, language);
            if (languageChosen)
            {
                test.Host.Store.SetInt(ProgressKeys.Language, 0);
            }
        }

        before?.Invoke();
        var ui = UiSystem.Of(test.Host);
        ui.TextMeasurer = Metrics;
        ui.SetScreenSize(width, height);
        test.Start(scene);
        test.Step(3);
    }

    /// <summary>Every label of the scene, shown or not, with each fault found, one line each.</summary>
    public static List<string> Faults(Scene scene, string where)
    {
        var faults = new List<string>();
        foreach (var label in scene.FindObjectsOfType<Text>(includeInactive: true))
        {
            var value = label.Value;
            if (value.Length == 0)
            {
                continue;
            }

            var name = ObjectPath.Of(label.GameObject);
            if (!FromTable(label) && HasLetters(label.PlainText))
            {
                faults.Add($"{where}: {name} shows \"{label.PlainText}\", not from the language tables");
            }

            if (MissingGlyphs(label.PlainText) is { Length: > 0 } missing)
            {
                faults.Add($"{where}: {name} needs glyphs the atlas lacks: {missing}");
            }

            var rect = label.RectTransform.ScreenRect;
            var (width, height) = label.LaidOutSize;
            if (rect.Width > 0f && rect.Height > 0f && (width > rect.Width + 1f || height > rect.Height + 1f))
            {
                faults.Add($"{where}: {name} \"{label.PlainText}\" is {width:F0}x{height:F0} px in a {rect.Width:F0}x{rect.Height:F0} control");
            }
        }

        return faults;
    }

    /// <summary>Shows every hidden interface element (dialogs, panels, windows), so the texts they set on showing are set.</summary>
    public static void ShowEverything(Scene scene)
    {
        for (var pass = 0; pass < 4; pass++)
        {
            var hidden = scene.FindObjectsOfType<RectTransform>(includeInactive: true).Where(r => !r.GameObject.ActiveSelf).ToList();
            if (hidden.Count == 0)
            {
                return;
            }

            foreach (var element in hidden)
            {
                element.GameObject.SetActive(true);
            }
        }
    }

    public static string MissingGlyphs(string text)
    {
        var missing = new StringBuilder();
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value != '\n' && !FontMetrics.AtlasCodepoints.Contains(rune.Value) && !missing.ToString().Contains(rune.ToString(), StringComparison.Ordinal))
            {
                missing.Append(rune.ToString());
            }
        }

        return missing.ToString();
    }

    private static bool FromTable(Text label) =>
        label.GetComponent<LocalizedText>() is { } localized && localized.Shown == label.Value;

    private static bool HasLetters(string text) => text.Any(char.IsLetter);
}
