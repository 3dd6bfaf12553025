using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Settings;

namespace FrontlineDelta.App.Tests.Localization;

/// <summary>
/// The options screen played in each language at the smallest and the largest window: every value each control can
/// show, the key prompts and the frame counter come from the tables, fit their controls and have their glyphs. The
/// walk of every screen sees only the values a screen is built with.
/// </summary>
public class OptionsTextTests
{
    private static readonly string[] s_ours = [$": {OptionsScreen.Canvas}/", $": {SettingsOverlays.FrameCounter}/"];

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Spanish")]
    public void Every_value_prompt_and_reading_is_translated_fits_and_has_its_glyphs(string language)
    {
        var faults = new List<string>();
        foreach (var (width, height) in new[] { (800, 600), (3840, 2160) })
        {
            using var test = new TestHost(throwOnComponentException: false);
            TextAudit.StartGame(test, SceneNames.MainMenu, language, width, height);
            test.Host.MakeCurrent();
            var play = new Player(test, faults, $"{width}x{height}");

            play.Click("Settings Button");
            foreach (var window in OptionsScreen.Windows)
            {
                if (test.Scene.Find(window) is null)
                {
                    play.Click(OptionsScreen.Tab(window));
                }

                var controls = test.Scene.Find(window)!.GetComponentsInChildren<Button>()
                    .Select(b => b.GameObject.Name)
                    .Where(n => (n.EndsWith(" Next", StringComparison.Ordinal) || n.EndsWith(" Toggle", StringComparison.Ordinal))
                        && !n.StartsWith(OptionsWindows.Language, StringComparison.Ordinal))
                    .ToList();
                foreach (var control in controls)
                {
                    // Seven steps pass every entry of the longest table (six quality levels) and come back.
                    for (var i = 0; i < (control.EndsWith(" Next", StringComparison.Ordinal) ? 7 : 2); i++)
                    {
                        play.Click(control);
                    }
                }
            }

            play.Click("Jump");
            play.Press(KeyCode.S);
            play.Press(KeyCode.F12);
            play.Click(KeyBindingWindow.PromptCancel);
            Assert.False(test.Scene.FindIncludingInactive(KeyBindingWindow.Prompt)!.ActiveSelf);
        }

        var distinct = faults.Distinct().ToList();
        Assert.True(distinct.Count == 0, $"{language}, {distinct.Count} faults:\n{string.Join("\n", distinct)}");
    }

    /// <summary>Plays the screen and audits the options' and the frame counter's labels after each action.</summary>
    private sealed class Player(TestHost test, List<string> faults, string size)
    {
        public void Click(string name)
        {
            var click = UiSystem.Of(test.Host).Click(name);
            Assert.True(click.Clicked, click.ToString());
            test.Host.StepSeconds(0.4f);
            Audit($"after {name}");
        }

        public void Press(KeyCode key)
        {
            test.Host.Input.Raw.SetKey(key, true);
            test.Step();
            test.Host.Input.Raw.SetKey(key, false);
            test.Step();
            Audit($"after {key}");
        }

        private void Audit(string when) =>
            faults.AddRange(TextAudit.Faults(test.Scene, $"{size} {when}").Where(f => s_ours.Any(o => f.Contains(o, StringComparison.Ordinal))));
    }
}
