using System.Diagnostics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Storage;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.App.Tests.Localization;

public class SaveNoticeTextTests
{
    // The save notice comes up only on a disk that refuses: here a small disk filled to the brim under the running game.
    // In every language it says so in the table's words, and each cause's text fits its strip, in any window.
    [MountFact]
    public void The_save_notice_says_each_cause_in_the_chosen_language_and_fits()
    {
        var faults = new List<string>();
        foreach (var language in Language.All)
        {
            var disk = Path.Combine(AppProcess.NewDataFolder(), "disk");
            Directory.CreateDirectory(disk);
            if (!ReadOnlyFolderTests.Mount("-t", "tmpfs", "-o", "size=256k", "tmpfs", disk))
            {
                return; // root without the right to mount: the notice's texts are still in the tables' other checks
            }

            try
            {
                faults.AddRange(Play(disk, language));
            }
            finally
            {
                ReadOnlyFolderTests.Mount("-o", "remount,rw", disk);
                using var umount = Process.Start(new ProcessStartInfo("umount", [disk]) { UseShellExecute = false })!;
                umount.WaitForExit(TimeSpan.FromSeconds(10));
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    private static List<string> Play(string disk, Language language)
    {
        var faults = new List<string>();
        using (var test = new TestHost(options: new HostOptions { DataFolder = disk }, throwOnComponentException: false))
        {
            GameScenes.Register(test.Host);
            test.Host.Store.SetString(Localizer.SettingKey, language.Name);
            test.Host.Store.SetInt(ProgressKeys.Language, 0);
            var ui = UiSystem.Of(test.Host);
            ui.TextMeasurer = TextAudit.Metrics;
            test.Start(SceneNames.MainMenu);
            test.Step(3);
            var localizer = Localizer.Of(test.Host);

            FullDiskTests.Fill(disk);
            test.Host.Store.SetInt("Probe", 1);
            var full = localizer.Text("ads.save.full");
            Assert.True(
                test.Host.StepUntil(() => test.Scene.Find("Save Notice Text")?.GetComponent<Text>()?.Value == full, 30f),
                $"{language.Name}: the notice should say \"{full}\"");

            // The other causes need a disk that turns read-only under open files: their texts go on the same strip.
            var label = test.Scene.Find("Save Notice Text")!.GetComponent<Text>()!;
            foreach (var cause in Enum.GetValues<SaveFailureKind>().Where(k => k != SaveFailureKind.None))
            {
                label.Say(SaveNotice.Describe(cause));
                foreach (var (width, height) in new[] { (800, 600), (3840, 2160) })
                {
                    ui.SetScreenSize(width, height);
                    test.Step();
                    faults.AddRange(TextAudit.Faults(test.Scene, $"{language.Name} {cause} {width}x{height}")
                        .Where(f => f.Contains($": {SaveNotice.ObjectName}/", StringComparison.Ordinal)));
                }
            }

            File.Delete(Path.Combine(disk, "filler"));
        }

        return faults;
    }
}
