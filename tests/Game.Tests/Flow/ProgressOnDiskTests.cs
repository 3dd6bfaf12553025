/*
 * Proves that a menu choice reaches the save file during play and survives quitting. The test runs
 * the game on a temporary data folder, clicks a language, steps a frame, then reads store.json
 * from outside the game through SavedLanguage.
 */
using System.Text.Json;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Game.Scenes;

namespace FrontlineDelta.Game.Tests.Flow;

public class ProgressOnDiskTests
{
    private static string? SavedLanguage(string folder)
    {
        try
        {
            var root = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "store.json"))).RootElement;
            return root.GetProperty("strings").TryGetProperty("Language", out var language) ? language.GetString() : null;
        }
        catch (Exception ex) when (ex is IOException or JsonException)
        {
            // A file that is missing, busy or only partly written counts as not saved yet, so the
            // polling tries again.
            return null;
        }
    }

    // A choice must reach the disk through the per-frame commit, not only at quit: a killed game would lose it.
    [Fact]
    public void A_choice_reaches_the_file_while_the_game_runs_and_stays_after_it_quits()
    {
        var folder = Directory.CreateTempSubdirectory("frontline-progress-").FullName;
        try
        {
            using (var test = new TestHost(options: new HostOptions { DataFolder = folder }))
            {
                GameScenes.Register(test.Host);
                test.Start("MainMenu");
                test.Step();
                Assert.True(Engine.UI.UiSystem.Of(test.Host).Click("Language English").Clicked);
                test.Step();

                // No frame runs while this waits, so the write must already have been set going by
                // the step above.
                Assert.True(System.Threading.SpinWait.SpinUntil(() => SavedLanguage(folder) == "English", TimeSpan.FromSeconds(30)), "not on disk while running");
                Assert.True(test.Host.IsRunning);
                test.Host.Quit(0);
                test.Step();
            }

            Assert.Equal("English", SavedLanguage(folder));
        }
        finally
        {
            // Runs after the host is disposed, even when a check fails.
            Directory.Delete(folder, recursive: true);
        }
    }
}
