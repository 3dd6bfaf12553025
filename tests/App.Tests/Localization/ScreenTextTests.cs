using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Scenes;

namespace FrontlineDelta.App.Tests.Localization;

/// <summary>
/// Every screen of every scene in every language, at the smallest and the largest window: each drawn text comes from
/// the language tables, fits its control, and has its glyphs in the atlas.
/// </summary>
public class ScreenTextTests
{
    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in Language.All)
        {
            foreach (var scene in GameScenes.Names)
            {
                data.Add(language.Name, scene);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_text_is_translated_fits_and_has_its_glyphs(string language, string sceneName)
    {
        var faults = new List<string>();
        foreach (var (width, height) in new[] { (800, 600), (3840, 2160) })
        {
            using var test = new TestHost(throwOnComponentException: false);
            TextAudit.StartGame(test, sceneName, language, width, height, languageChosen: false);
            faults.AddRange(TextAudit.Faults(test.Scene, $"{sceneName} {width}x{height} as built"));
            TextAudit.ShowEverything(test.Scene);
            test.Step(3);
            faults.AddRange(TextAudit.Faults(test.Scene, $"{sceneName} {width}x{height} all shown"));
            faults.AddRange(test.Errors.Where(e => e.Contains("No text has the key", StringComparison.Ordinal)));
        }

        var distinct = faults.Distinct().ToList();
        Assert.True(distinct.Count == 0, $"{language}, {distinct.Count} faults:\n{string.Join("\n", distinct)}");
    }
}

